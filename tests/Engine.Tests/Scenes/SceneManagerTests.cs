/*
 * Loads scenes into a headless world and checks what is alive, awake and active after each frame.
 * Scenes are registered by name with a builder, either one that runs whole or an enumerable that
 * is advanced a step at a time. LoadNow swaps scenes within the call, LoadScene waits for a frame,
 * and LoadSceneInSteps spreads the build over frames while the old scene goes on. Probe and Waker
 * components count their own callbacks, and the tests read those counts even after the objects are
 * destroyed.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Tests.Scenes;

public class SceneManagerTests
{
    private sealed class Probe : Behaviour
    {
        public int Destroys { get; private set; }
        protected internal override void OnDestroy() => Destroys++;
    }

    private sealed class Waker : Behaviour
    {
        public int Awakes { get; private set; }
        public int Updates { get; private set; }
        protected internal override void Awake() => Awakes++;
        protected internal override void Update() => Updates++;
    }

    /// <summary>
    /// Two yields make three steps, since the code after the last yield is a step too. The body
    /// runs only as it is enumerated, so each object appears in its own step.
    /// </summary>
    private static IEnumerable ThreeSteps(World w)
    {
        w.CreateObject("track").AddComponent<Waker>();
        yield return null;
        w.CreateObject("board").AddComponent<Waker>();
        yield return null;
        // The parent was made in an earlier step and is still asleep, so this relies on Find
        // seeing objects of a scene under construction.
        w.CreateObject("hud", w.Find("board")!.Transform).AddComponent<Waker>();
    }

    [Fact]
    public void A_scene_built_in_steps_takes_a_frame_a_step_asleep_while_the_old_scene_plays_then_replaces_it()
    {
        var host = new HeadlessHost();
        var loaded = new List<string>();
        host.Scenes.SceneLoaded += loaded.Add;
        Waker? title = null;
        host.Scenes.Register("title", w => title = w.CreateObject("title").AddComponent<Waker>());
        host.Scenes.RegisterInSteps("home", ThreeSteps);
        host.Scenes.LoadNow("title");
        host.RunFrames(1);

        host.Scenes.LoadSceneInSteps("home");
        // Two frames run two of the three steps, so track and board exist, hud doesn't, and the
        // old scene is still the active one.
        host.RunFrames(2);
        Assert.True(host.Scenes.Building);
        Assert.Equal("title", host.Scenes.ActiveScene);
        var track = host.World.Find("track")!.GetComponent<Waker>()!;
        Assert.Equal(0, track.Awakes);
        // made by the old scene while the new one is built: it goes with the old scene
        var effect = host.World.CreateObject("effect");
        // Taken just before the last step to show that the old scene still gets one Update in the
        // very frame that replaces it.
        var updatesBefore = title!.Updates;
        host.RunFrames(1);

        Assert.False(host.Scenes.Building);
        Assert.Equal(new[] { "title", "home" }, loaded);
        Assert.True(title.Destroyed);
        Assert.True(effect.IsDestroyed);
        Assert.Equal(updatesBefore + 1, title.Updates);
        Assert.Equal(1, track.Awakes);
        var hud = host.World.Find("hud")!.GetComponent<Waker>()!;
        Assert.Equal(1, hud.Awakes);
        // The new objects woke in the frame of the swap but were not updated in it. One more frame
        // therefore brings both counts to exactly 1, although track was made two frames before
        // hud.
        host.RunFrames(1);
        Assert.Equal(1, hud.Updates);
        Assert.Equal(1, track.Updates);
    }

    [Fact]
    public void A_scene_in_steps_loads_in_one_go_when_asked_at_once_and_a_load_at_once_drops_a_build_under_way()
    {
        var host = new HeadlessHost();
        host.Scenes.Register("title", w => w.CreateObject("title"));
        host.Scenes.RegisterInSteps("home", ThreeSteps);
        // No frame is run here: hud comes from the last step, so finding it awake shows that all
        // three steps ran inside the call.
        host.Scenes.LoadNow("home");
        Assert.Equal(1, host.World.Find("hud")!.GetComponent<Waker>()!.Awakes);

        host.Scenes.LoadNow("title");
        host.Scenes.LoadSceneInSteps("home");
        // One frame runs one step, which leaves a half-built scene holding only track.
        host.RunFrames(1);
        var track = host.World.Find("track")!.GetComponent<Waker>()!;
        host.Scenes.LoadNow("title");
        Assert.False(host.Scenes.Building);
        Assert.True(track.Destroyed);
        // An object dropped while still asleep is destroyed without its Awake having run.
        Assert.Equal(0, track.Awakes);
        Assert.Null(host.World.Find("track"));
        // Three frames would be enough to finish the dropped build if it were still going, so the
        // missing board shows that it really stopped.
        host.RunFrames(3);
        Assert.Equal("title", host.Scenes.ActiveScene);
        Assert.NotNull(host.World.Find("title"));
        Assert.Null(host.World.Find("board"));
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
            // Made only if there is none yet, so running this builder again would keep the first
            // survivor instead of adding a second.
            kept ??= w.CreateObject("services").AddComponent<Probe>();
            w.DontDestroyOnLoad(kept.GameObject);
            dropped = w.CreateObject("board").AddComponent<Probe>();
            w.CreateObject("tile", dropped.Transform).Tag = "Tile";
        });
        host.Scenes.Register("b", w => w.CreateObject("other"));

        host.Scenes.LoadNow("a");
        var firstBoard = dropped!;
        // The request only takes effect in the next frame, which is why board can still be found
        // on the next line.
        host.Scenes.LoadScene("b");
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
        // An unknown name fails at the call itself, not later when the frame would load it.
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
        // Only the parent is switched off. The child b is hidden through it, though its own active
        // state was not touched.
        a.SetActive(false);
        Assert.Null(host.World.Find("b"));
        Assert.Empty(host.World.FindAllWithTag("Box"));
    }
}
