/*
 * Drives a headless physics world and checks when OnTriggerEnter2D is called, on which objects and
 * in what order. Each test builds its own host, places colliders, moves or switches them, and runs
 * frames so that physics can notice the change before anything is asserted. Small PhysicsBehaviour
 * subclasses sit beside the colliders and keep what they were told, as a list, a count or a shared
 * log. The allocation test skips the frame loop and calls the physics system's FixedStep itself.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    private sealed class Probe : PhysicsBehaviour
    {
        public List<Collider2D> Entered { get; } = new();
        protected internal override void OnTriggerEnter2D(Collider2D other) => Entered.Add(other);
    }

    /// <summary>
    /// Counts instead of collecting, because a growing list would itself allocate and spoil the
    /// allocation test.
    /// </summary>
    private sealed class Counter : PhysicsBehaviour
    {
        public int Enters { get; private set; }
        protected internal override void OnTriggerEnter2D(Collider2D other) => Enters++;
    }

    public enum Shape
    {
        Box,
        Circle,
    }

    /// <summary>
    /// Both movers reach about 0.2 from their centre. The box is turned 45 degrees by the caller,
    /// so its corner points along the axes and reaches about 0.28.
    /// </summary>
    private static Collider2D AddShape(GameObject go, Shape shape) => shape == Shape.Box
        ? go.AddComponent(new BoxCollider2D { Size = new Vector2(0.4f, 0.4f) })
        : go.AddComponent(new CircleCollider2D { Radius = 0.2f });

    // A long thin box turned upright, and a circle whose offset and radius go through scale and turn:
    // each inside point overlaps only if the transform is applied, each outside point only if it is not.
    private static Collider2D MakeTrigger(GameObject go, string kind, out float reach)
    {
        // The quarter turn swaps the axes: what was long in x becomes long in y. The caller uses
        // reach upward as the inside point and sideways as the outside point.
        go.Transform.LocalRotation = 90;
        if (kind == "turned box")
        {
            // The case leans on the collider's default Size. For a 1 by 1 box the scaled half
            // extents are 2 and 0.25, so after the turn (0, 1.7) is inside and (1.7, 0) is well
            // outside.
            go.Transform.LocalScale = new Vector3(4, 0.5f, 1);
            reach = 1.7f;
            return go.AddComponent(new BoxCollider2D { IsTrigger = true });
        }
        // offset (1, 0) scaled to (2, 0) then turned to (0, 2); radius 0.5 grows to 1
        go.Transform.LocalScale = new Vector3(2, 1, 1);
        // The turned circle spans y from 1 to 3, so a mover at (0, 2.9) touches it. With the
        // radius left at 0.5 it would end at 2.5, short of the mover's lowest point at about 2.6.
        // Without the turn, (2.9, 0) would be inside instead.
        reach = 2.9f;
        return go.AddComponent(new CircleCollider2D { IsTrigger = true, Radius = 0.5f, Offset = new Vector2(1, 0) });
    }

    [Theory]
    [InlineData("turned box", Shape.Box)]
    [InlineData("turned box", Shape.Circle)]
    [InlineData("scaled circle", Shape.Box)]
    [InlineData("scaled circle", Shape.Circle)]
    public void A_trigger_reports_each_start_of_an_overlap_once_to_both_objects(string trigger, Shape mover)
    {
        var host = new HeadlessHost();
        var zone = host.World.CreateObject("zone");
        var zoneProbe = zone.AddComponent<Probe>();
        var zoneCollider = MakeTrigger(zone, trigger, out var reach);
        var runner = host.World.CreateObject("runner");
        runner.Transform.LocalRotation = 45;
        var runnerProbe = runner.AddComponent<Probe>();
        var runnerCollider = AddShape(runner, mover);

        var inside = new Vector3(0, reach, 0);
        var outside = new Vector3(reach, 0, 0);
        runner.Transform.Position = outside;
        host.RunFrames(3);
        Assert.Empty(zoneProbe.Entered);

        runner.Transform.Position = inside;
        // Ten frames of unbroken overlap must still give one entry on each side, so a repeat for
        // every step would fail here.
        host.RunFrames(10);
        Assert.Equal(new[] { runnerCollider }, zoneProbe.Entered);
        Assert.Equal(new[] { zoneCollider }, runnerProbe.Entered);

        // The frames run outside let physics see the overlap end. Without them the two moves would
        // cancel out and no second entry could be expected.
        runner.Transform.Position = outside;
        host.RunFrames(3);
        runner.Transform.Position = inside;
        host.RunFrames(3);
        Assert.Equal(2, zoneProbe.Entered.Count);
        Assert.Equal(2, runnerProbe.Entered.Count);
    }

    private sealed class Recorder : PhysicsBehaviour
    {
        public List<string>? Log { get; set; }
        /// <summary>
        /// The receiver comes first, so "p0&lt;t1" means that p0 was told about t1.
        /// </summary>
        protected internal override void OnTriggerEnter2D(Collider2D other) => Log!.Add($"{Name}<{other.Name}");
    }

    [Fact]
    public void Pairs_entering_in_one_step_report_in_the_order_their_colliders_came_trigger_or_not()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        // Four circles share the origin, solid and trigger in turn. The fifth is a trigger 50
        // units away that must leave no line in the log.
        foreach (var (name, trigger) in new[] { ("p0", false), ("t1", true), ("p2", false), ("t3", true), ("far", true) })
        {
            var go = host.World.CreateObject(name);
            go.Transform.Position = name == "far" ? new Vector3(50, 0, 0) : Vector3.Zero;
            go.AddComponent<Recorder>().Log = log;
            go.AddComponent(new CircleCollider2D { IsTrigger = trigger });
        }
        host.RunFrames(3);
        // Pairs go by their earlier collider, then by their later one, and within a pair the
        // earlier one is told first. Four circles make six pairs, but p0 with p2 is solid on both
        // sides and stays silent, which leaves five pairs and ten lines.
        Assert.Equal(
            new[] { "p0<t1", "t1<p0", "p0<t3", "t3<p0", "t1<p2", "p2<t1", "t1<t3", "t3<t1", "p2<t3", "t3<p2" },
            log);
    }

    [Fact]
    public void Solid_pairs_never_report_and_a_trigger_switched_back_on_inside_enters_again()
    {
        var host = new HeadlessHost();
        var a = host.World.CreateObject("a");
        var aProbe = a.AddComponent<Probe>();
        var solid = a.AddComponent(new CircleCollider2D());
        var b = host.World.CreateObject("b");
        b.AddComponent(new CircleCollider2D());
        host.RunFrames(3);
        Assert.Empty(aProbe.Entered);

        // The new trigger covers a and b, which already overlap, so only the trigger may show up
        // in a's list.
        var c = host.World.CreateObject("c");
        var trigger = c.AddComponent(new BoxCollider2D { IsTrigger = true });
        host.RunFrames(3);
        Assert.Equal(new Collider2D[] { trigger }, aProbe.Entered);

        // The frames between off and on matter: physics has to run while the trigger is gone for
        // its return to count as a new overlap. One first entry, one after Enabled and one after
        // SetActive make the three expected below.
        trigger.Enabled = false;
        host.RunFrames(3);
        trigger.Enabled = true;
        host.RunFrames(3);
        c.SetActive(false);
        host.RunFrames(3);
        c.SetActive(true);
        host.RunFrames(3);
        Assert.Equal(3, aProbe.Entered.Count);
        Assert.DoesNotContain(solid, aProbe.Entered);
    }

    [Fact]
    public void Fixed_steps_with_contacts_coming_and_going_allocate_nothing_once_warm()
    {
        var host = new HeadlessHost();
        var zones = Enumerable.Range(0, 5).Select(i =>
        {
            var zone = host.World.CreateObject("zone" + i);
            zone.Transform.Position = new Vector3(i * 2, 0, 0);
            zone.AddComponent(new BoxCollider2D { IsTrigger = true });
            return zone.AddComponent<Counter>();
        }).ToList();
        var runners = Enumerable.Range(0, 25).Select(i =>
        {
            var runner = host.World.CreateObject("runner" + i);
            runner.AddComponent(new CircleCollider2D { Radius = 0.2f });
            return runner;
        }).ToList();
        var physics = (IEngineSystem)host.Physics;
        var step = 0;
        // The step counter lives outside this function, so a second call carries on from where the
        // runners stood instead of jumping back.
        void Run(int steps)
        {
            for (var s = 0; s < steps; s++, step++)
            {
                // The 25 runners are 0.4 apart and so fill the 10 units before the wrap. Each step
                // moves them 0.05, which makes a lap 200 steps.
                for (var i = 0; i < runners.Count; i++)
                    runners[i].Transform.Position = new Vector3((step * 0.05f + i * 0.4f) % 10, 0, 0);
                physics.FixedStep();
            }
        }
        // Two full laps bring up the recurring contact patterns before measuring, so buffers that
        // grow on demand have had the chance to reach their size.
        Run(400);

        // The count is for this thread alone, so allocations on other threads don't disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: zero bytes would prove little if no contacts had come
        // and gone. The sum comes after the measurement because LINQ may allocate.
        Assert.True(zones.Sum(z => z.Enters) > 100);
    }
}
