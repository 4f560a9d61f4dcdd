/*
 * Checks scene loading and object lookup. Register stores a builder under a name, and a load runs
 * it to fill the world; LoadNow does so at once, LoadScene when the next frame runs.
 */
using Engine.Core;

namespace Engine.Tests.Scenes;

public class SceneManagerTests
{
    private sealed class Probe : Behaviour
    {
        public int Destroys { get; private set; }
        protected internal override void OnDestroy() => Destroys++;
    }

    [Fact]
    public void Loading_a_scene_replaces_its_objects_keeps_the_survivors_and_tells_after_each_load()
    {
        var host = new HeadlessHost();
        var loaded = new List<string>();
        host.Scenes.SceneLoaded += loaded.Add;
        Probe? kept = null, dropped = null;
        host.Scenes.Register("a", w =>
        {
            // A builder runs again each time its scene is loaded, so ??= keeps to one services
            // object. The DontDestroyOnLoad mark is what carries it through the load of b.
            kept ??= w.CreateObject("services").AddComponent<Probe>();
            w.DontDestroyOnLoad(kept.GameObject);
            dropped = w.CreateObject("board").AddComponent<Probe>();
            w.CreateObject("tile", dropped.Transform).Tag = "Tile";
        });
        host.Scenes.Register("b", w => w.CreateObject("other"));

        host.Scenes.LoadNow("a");
        var firstBoard = dropped!;
        host.Scenes.LoadScene("b");
        // The load is still pending here, so the old board must be found until a frame has run.
        Assert.NotNull(host.World.Find("board"));
        host.RunFrames(1);

        Assert.Null(host.World.Find("board"));
        Assert.Empty(host.World.FindAllWithTag("Tile"));
        Assert.Equal(1, firstBoard.Destroys);
        Assert.Same(kept, host.World.Find("services")!.GetComponent<Probe>());
        Assert.Equal(0, kept!.Destroys);
        Assert.NotNull(host.World.Find("other"));
        Assert.Equal(new[] { "a", "b" }, loaded);
        Assert.Equal("b", host.Scenes.ActiveScene);
        // An unknown name fails at the call, not in a later frame.
        Assert.Throws<ArgumentException>(() => host.Scenes.LoadScene("missing"));
    }

    [Fact]
    public void Find_skips_inactive_objects_and_find_by_tag_sees_every_active_one()
    {
        var host = new HeadlessHost();
        var a = host.World.CreateObject("a");
        a.Tag = "Box";
        var b = host.World.CreateObject("b", a.Transform);
        b.Tag = "Box";
        Assert.Equal(2, host.World.FindAllWithTag("Box").Count);
        a.SetActive(false);
        // b was not switched off itself; its inactive parent hides it.
        Assert.Null(host.World.Find("b"));
        Assert.Empty(host.World.FindAllWithTag("Box"));
    }
}
