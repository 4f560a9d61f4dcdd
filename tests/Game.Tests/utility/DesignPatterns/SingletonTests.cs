/*
 * Checks how Singleton finds, makes, replaces and destroys its one instance, using the small Probe
 * component. Instance is static while the scene objects belong to a host, so every test works
 * inside its own PackageFixture. Some tests let a lookup create the object, others place probes in
 * the world first and see which one wins. Whether a probe is active when added matters, because an
 * active one wakes and claims the place at once.
 */
using Engine.Core;
using Game.Tests.Utility.Support;
using ZentrikEngine.DesignPatterns;

namespace Game.Tests.Utility.DesignPatterns;

public class SingletonTests
{
    private const string Warning = "[Singleton]- There should never be more than 1 singleton! ";

    public sealed class Probe : Singleton<Probe>
    {
        public bool Awoken { get; private set; }

        protected override void Awake()
        {
            // The base runs first and IsDuplicate is read after it, so a surplus probe leaves
            // Awoken false.
            base.Awake();
            Awoken = !IsDuplicate;
        }
    }

    private static Probe ProbeOn(World world, string name, bool active = true)
    {
        var go = world.CreateObject(name);
        // Set before the component is added, so that an inactive probe does not wake and the first
        // lookup has to find it.
        go.SetActive(active);
        return go.AddComponent<Probe>();
    }

    [Fact]
    public void With_none_in_the_scene_an_object_named_after_the_type_is_made_and_survives_scene_changes()
    {
        using var package = new PackageFixture();
        Assert.True(Probe.IsMissingInScene);
        var probe = Probe.Instance;
        Assert.Equal("Probe (Singleton)", probe.GameObject.Name);
        Assert.False(Probe.IsMissingInScene);
        package.Host.Scenes.LoadNow(PackageFixture.SceneB);
        Assert.False(probe.GameObject.IsDestroyed);
        Assert.Same(probe, Probe.Instance);
    }

    [Fact]
    public void An_enabled_one_in_the_scene_becomes_the_instance_with_the_suffix_once_and_its_root_survives()
    {
        using var package = new PackageFixture();
        var root = package.Host.World.CreateObject("Services");
        // The probe sits on a child, so surviving a scene change means that the root above it must
        // be kept too.
        var go = package.Host.World.CreateObject("Keeper", root.Transform);
        var probe = go.AddComponent<Probe>();
        Assert.Equal("Keeper (Singleton)", go.Name);
        // Switching off and on again would add a second suffix if the name were extended each time
        // the object is enabled.
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal("Keeper (Singleton)", go.Name);
        Assert.Same(probe, Probe.Instance);
        package.Host.Scenes.LoadNow(PackageFixture.SceneB);
        Assert.False(go.IsDestroyed);
    }

    [Fact]
    public void The_first_found_at_the_first_lookup_wins_and_two_found_are_reported()
    {
        using var package = new PackageFixture();
        using var log = new LogCapture();
        // Neither probe is awake, so no instance is known yet and the lookup must search the
        // scene, inactive objects included.
        var first = ProbeOn(package.Host.World, "first", active: false);
        ProbeOn(package.Host.World, "second", active: false);
        Assert.Same(first, Probe.Instance);
        Assert.Equal(1, log.Count(Warning));
        Assert.Same(first, Probe.Instance);
        // The second lookup uses the known instance; a new search would report the pair again.
        Assert.Equal(1, log.Count(Warning));
    }

    [Fact]
    public void Once_the_instance_is_known_another_one_is_destroyed_as_it_wakes()
    {
        using var package = new PackageFixture();
        var known = Probe.Instance;
        var late = ProbeOn(package.Host.World, "late");
        Assert.True(late.GameObject.IsDestroyed);
        Assert.False(late.Awoken);
        Assert.Same(known, Probe.Instance);
    }

    [Fact]
    public void Destroying_the_singleton_removes_its_object_and_the_next_lookup_makes_a_new_one()
    {
        using var package = new PackageFixture();
        var old = Probe.Instance;
        Probe.DestroySingleton();
        Assert.True(old.GameObject.IsDestroyed);
        // The instance must count as gone right after the call, with no frame run in between.
        Assert.True(Probe.IsMissingInScene);
        var fresh = Probe.Instance;
        Assert.NotSame(old, fresh);
        Assert.False(fresh.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_new_host_does_not_get_the_instance_left_in_the_old_one()
    {
        using var package = new PackageFixture();
        var old = Probe.Instance;
        package.Restart();
        var fresh = Probe.Instance;
        Assert.NotSame(old, fresh);
        // Being a different object is not enough: the new instance must live in the world of the
        // restarted host.
        Assert.Same(package.Host.World, fresh.World);
    }
}
