/*
 * Checks loading scenes through the package, by a direct call and by a SceneLoader component. The
 * fixture starts in scene A, and each test moves the host's clock just short of the delay and then
 * past it, comparing the active scene.
 */
using Game.Tests.Utility.Support;
using ZentrikEngine;

namespace Game.Tests.Utility.Navigation;

public class SceneLoadingTests
{
    [Fact]
    public void A_delayed_load_waits_real_seconds_even_while_the_clock_stands_still_and_announces_the_change_once()
    {
        using var package = new PackageFixture();
        var changes = 0;
        // Kept in a variable so that the same delegate can be removed at the end; the event is
        // static and would go on calling it after the test.
        Action heard = () => changes++;
        Zentrik.onSceneChanged += heard;
        try
        {
            package.Host.Time.TimeScale = 0.5f;
            Zentrik.LoadLevelAfterDelay(PackageFixture.SceneB, 2);
            // Asking for the load puts the time scale back to 1 at once. The test then sets it to
            // 0, so the 1.9 + 0.2 seconds can only be real ones.
            Assert.Equal(1f, package.Host.Time.TimeScale);
            package.Host.Time.TimeScale = 0;
            package.Host.Advance(1.9);
            Assert.Equal(PackageFixture.SceneA, package.Host.Scenes.ActiveScene);
            package.Host.Advance(0.2);
            Assert.Equal(PackageFixture.SceneB, package.Host.Scenes.ActiveScene);
            Assert.Equal(1, changes);
        }
        finally
        {
            Zentrik.onSceneChanged -= heard;
        }
    }

    [Fact]
    public void A_scene_loader_loads_its_scene_at_start_after_its_delay_never_below_zero()
    {
        using var package = new PackageFixture();
        var loader = package.Host.World.CreateObject("loader").AddComponent<SceneLoader>();
        loader.scene = new Scene(PackageFixture.SceneB);
        loader.delay = -3;
        // The setter raises a negative delay to zero, so -3 reads back as 0.
        Assert.Equal(0f, loader.delay);
        loader.delay = 0.5f;
        loader.loadOnStart = true;
        Assert.Equal(PackageFixture.SceneB, loader.scene.ToString());
        package.Host.Advance(0.4);
        Assert.Equal(PackageFixture.SceneA, package.Host.Scenes.ActiveScene);
        package.Host.Advance(0.2);
        Assert.Equal(PackageFixture.SceneB, package.Host.Scenes.ActiveScene);
    }

    [Fact]
    public void A_scene_the_game_does_not_have_is_reported_and_nothing_is_loaded()
    {
        using var package = new PackageFixture();
        using var log = new LogCapture();
        Zentrik.LoadLevelAfterDelay("Nowhere", 0);
        package.Host.RunFrames(3);
        Assert.Equal(PackageFixture.SceneA, package.Host.Scenes.ActiveScene);
        // An unknown name is logged once, in quotes, even though three frames run, and the load
        // does not throw.
        Assert.Equal(1, log.Count("'Nowhere'"));
    }
}
