/*
 * Pins down the order and timing of component callbacks. Probe appends an entry to its own log in
 * each callback, and tests compare that log after creating, toggling or destroying objects and
 * stepping a headless host. Waking and enabling come with creation or activation, Start and the
 * updates come from frames, and destruction is carried out at a frame's end. Spawner runs a given
 * action inside its Update, for objects made in the middle of a frame.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Probe : Behaviour
    {
        public List<string> Log { get; } = new();
        public string Label { get; set; } = "";
        /// <summary>
        /// Overriding as protected internal compiles only because this assembly can see the
        /// engine's internals; elsewhere C# demands plain protected.
        /// </summary>
        protected internal override void Awake() => Log.Add(Label + "awake");
        protected internal override void OnEnable() => Log.Add(Label + "enable");
        protected internal override void Start() => Log.Add(Label + "start");
        protected internal override void Update() => Log.Add(Label + "update");
        protected internal override void FixedUpdate() => Log.Add(Label + "fixed");
        protected internal override void LateUpdate() => Log.Add(Label + "late");
        protected internal override void OnDisable() => Log.Add(Label + "disable");
        protected internal override void OnDestroy() => Log.Add(Label + "destroy");
        protected internal override void OnApplicationPause(bool paused) => Log.Add(Label + "pause:" + paused);
    }

    [Fact]
    public void A_new_component_wakes_at_once_and_starts_before_its_first_update()
    {
        var host = new HeadlessHost();
        var probe = host.World.CreateObject("a").AddComponent<Probe>();
        Assert.Equal(new[] { "awake", "enable" }, probe.Log);
        host.RunFrames(1, 0.02);
        Assert.Equal(new[] { "awake", "enable", "start", "fixed", "update", "late" }, probe.Log);
    }

    [Fact]
    public void A_long_frame_runs_several_fixed_steps_and_a_short_one_may_run_none()
    {
        var host = new HeadlessHost();
        var probe = host.World.CreateObject("a").AddComponent<Probe>();
        host.RunFrames(1, 0.07);
        // The counts fit a fixed step of 0.02 s: 0.07 s holds three steps and leaves 0.01 s over.
        // The next 0.005 s brings that to 0.015 s, still short of a step.
        Assert.Equal(3, probe.Log.Count(l => l == "fixed"));
        probe.Log.Clear();
        host.RunFrames(1, 0.005);
        Assert.DoesNotContain("fixed", probe.Log);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_without_a_second_awake()
    {
        var host = new HeadlessHost();
        var parent = host.World.CreateObject("p");
        var child = host.World.CreateObject("c", parent.Transform);
        var probe = child.AddComponent<Probe>();
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.Equal(new[] { "awake", "enable", "disable", "enable" }, probe.Log);
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_on_first_activation()
    {
        var host = new HeadlessHost();
        var go = host.World.CreateObject("a");
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        Assert.Empty(probe.Log);
        go.SetActive(true);
        Assert.Equal(new[] { "awake", "enable" }, probe.Log);
    }

    [Fact]
    public void A_template_copy_wakes_after_its_whole_tree_is_built()
    {
        var host = new HeadlessHost();
        string? seen = null;
        var template = new Template("Runner", (world, parent) =>
        {
            var go = world.CreateObject("x", parent);
            var p = go.AddComponent<Probe>();
            p.Label = "set-later:";
            // Looks at the log inside the builder: Instantiate holds back waking until the builder
            // returns, so Awake already sees the label set after AddComponent.
            seen = p.Log.Count == 0 ? "not awake yet" : "too early";
            return go;
        });
        var copy = host.World.Instantiate(template);
        Assert.Equal("not awake yet", seen);
        // The copy takes the template's name, not the x given in the builder.
        Assert.Equal("Runner", copy.Name);
        Assert.Equal("set-later:awake", copy.GetComponent<Probe>()!.Log[0]);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_calls_disable_then_destroy()
    {
        var host = new HeadlessHost();
        var go = host.World.CreateObject("a");
        var probe = go.AddComponent<Probe>();
        host.RunFrames(1);
        probe.Log.Clear();
        host.World.Destroy(go);
        // Destroy only marks the object. It still gets its updates in the next frame and is
        // disabled and destroyed after them.
        Assert.Empty(probe.Log);
        host.RunFrames(1);
        // How many fixed steps fall into a default frame isn't the point here, so those entries
        // are left out.
        Assert.Equal(new[] { "update", "late", "disable", "destroy" }, probe.Log.Where(l => l != "fixed"));
        Assert.Null(host.World.Find("a"));
    }

    [Fact]
    public void A_component_added_during_an_update_starts_on_the_next_frame()
    {
        var host = new HeadlessHost();
        Probe? added = null;
        var spawner = host.World.CreateObject("s").AddComponent<Spawner>();
        // The ??= makes only the first update spawn a probe; later updates keep that one.
        spawner.OnUpdate = () => added ??= host.World.CreateObject("late").AddComponent<Probe>();
        host.RunFrames(1, 0.01);
        // The probe woke during the frame, yet it gets no LateUpdate in it, although that phase
        // comes after the spawner's Update. Its Start comes first, in the next frame.
        Assert.Equal(new[] { "awake", "enable" }, added!.Log);
        host.RunFrames(1, 0.01);
        Assert.Equal(new[] { "awake", "enable", "start", "update", "late" }, added.Log.Where(l => l != "fixed"));
    }

    [Fact]
    public void Pause_and_resume_reach_every_active_behaviour_and_a_paused_host_stands_still()
    {
        var host = new HeadlessHost();
        var probe = host.World.CreateObject("a").AddComponent<Probe>();
        host.RunFrames(1);
        host.SetPaused(true);
        var t = host.Time.Time;
        host.RunFrames(10);
        Assert.Equal(t, host.Time.Time);
        host.SetPaused(false);
        Assert.Contains("pause:True", probe.Log);
        // No frame runs after the resume, so this entry comes from SetPaused itself.
        Assert.Equal("pause:False", probe.Log[^1]);
    }

    private sealed class Spawner : Behaviour
    {
        public Action? OnUpdate { get; set; }
        protected internal override void Update() => OnUpdate?.Invoke();
    }
}
