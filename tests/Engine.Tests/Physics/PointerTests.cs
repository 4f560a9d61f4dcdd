/*
 * Checks how the physics side picks the object under the pointer and sends it press, drag and
 * release. Piece builds objects with a box collider and a Probe that counts the calls it gets, and
 * the tests move the pointer in world positions through the host. Pointer events are queued until
 * RunFrames delivers them, so counts are read after a frame has run. The object that took the
 * press keeps the pointer until the release, wherever either of them goes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class PointerTests
{
    private sealed class Probe : PhysicsBehaviour
    {
        public int Downs { get; private set; }
        public int Drags { get; private set; }
        public int Ups { get; private set; }
        protected internal override void OnMouseDown() => Downs++;
        protected internal override void OnMouseDrag() => Drags++;
        protected internal override void OnMouseUp() => Ups++;
    }

    private static HeadlessHost MakeHost()
    {
        var host = new HeadlessHost();
        // Pointer positions are given in world units but travel as screen points, and the camera
        // provides the view for that conversion.
        host.World.CreateObject("camera").AddComponent<Camera>();
        return host;
    }

    private static (Probe probe, Collider2D collider) Piece(HeadlessHost host, string name, int? order, Vector3 at)
    {
        var go = host.World.CreateObject(name);
        go.Transform.Position = at;
        // A null order leaves the object without a renderer, and so without any sorting order.
        if (order is int o)
            go.AddComponent(new SpriteRenderer { SortingOrder = o });
        var collider = go.AddComponent(new BoxCollider2D());
        return (go.AddComponent<Probe>(), collider);
    }

    private static void Tap(HeadlessHost host, Vector3 at)
    {
        host.PressWorld(at);
        // A frame runs between press and release, so the two are delivered in separate frames.
        host.RunFrames(1);
        host.ReleaseWorld(at);
        host.RunFrames(1);
    }

    [Fact]
    public void A_press_goes_to_the_highest_sorting_order_then_the_newest_skipping_what_is_switched_off()
    {
        var host = MakeHost();
        var (older, _) = Piece(host, "older", 5, Vector3.Zero);
        var (newer, newerCollider) = Piece(host, "newer", 5, new Vector3(0.3f, 0, 0));
        var (low, _) = Piece(host, "low", 2, new Vector3(-0.3f, 0, 0));
        var (bare, _) = Piece(host, "bare", null, new Vector3(0, 0.3f, 0));
        var (top, _) = Piece(host, "top", 9, new Vector3(3, 0, 0));
        host.RunFrames(1);

        // This point lies inside every piece except top, which stands at x = 3. Order 5 beats 2,
        // and of the two pieces with order 5 the newer one wins.
        Tap(host, new Vector3(0.1f, 0.1f, 0));
        Assert.Equal((0, 1, 0, 0), (older.Downs, newer.Downs, low.Downs, bare.Downs));

        newerCollider.Enabled = false;
        Tap(host, new Vector3(0.1f, 0.1f, 0));
        Assert.Equal((1, 1), (older.Downs, newer.Downs));

        // With both pieces of order 5 out of play, low takes the press although bare is newer, so
        // an object without a renderer ranks below one with order 2.
        older.GameObject.SetActive(false);
        Tap(host, new Vector3(0.1f, 0.1f, 0));
        Assert.Equal((1, 0), (low.Downs, bare.Downs));
        Assert.Equal(0, top.Downs);
    }

    [Fact]
    public void Drag_comes_every_held_frame_and_the_release_reaches_the_pressed_object_wherever_it_is()
    {
        var host = MakeHost();
        var (runner, _) = Piece(host, "runner", 1, Vector3.Zero);
        var (other, _) = Piece(host, "other", 50, new Vector3(3, 3, 0));
        host.RunFrames(1);

        host.PressWorld(Vector3.Zero);
        host.RunFrames(1);
        for (var i = 1; i <= 4; i++)
        {
            host.MoveWorld(new Vector3(i, i, 0) * 0.75f);
            // The runner is moved away from the pointer, so a new search under the pointer would
            // miss it and the drags would stop.
            runner.Transform.Position = new Vector3(-2, -2, 0);
            host.RunFrames(1);
        }
        host.ReleaseWorld(new Vector3(3, 3, 0));
        host.RunFrames(2);

        // One drag comes in the frame of the press and one in each of the four moves. The release
        // is at (3, 3), where the last move ended, and adds none. The piece lying there gets
        // nothing, despite its order of 50.
        Assert.Equal((1, 5, 1), (runner.Downs, runner.Drags, runner.Ups));
        Assert.Equal((0, 0, 0), (other.Downs, other.Drags, other.Ups));
        Assert.Null(host.Physics.Pressed);
    }

    [Fact]
    public void A_whole_drag_between_two_frames_still_presses_drags_and_releases_in_order()
    {
        var host = MakeHost();
        var (runner, _) = Piece(host, "runner", 1, Vector3.Zero);
        host.RunFrames(1);

        // No frame runs until the release, so all four events have to be kept and replayed in
        // order.
        host.PressWorld(Vector3.Zero);
        host.MoveWorld(new Vector3(1, 1, 0));
        host.MoveWorld(new Vector3(2, 2, 0));
        host.ReleaseWorld(new Vector3(3, 3, 0));
        host.RunFrames(1);

        // the two moves, and the one to where it was let go
        Assert.Equal((1, 3, 1), (runner.Downs, runner.Drags, runner.Ups));
        Assert.Null(host.Physics.Pressed);
    }

    [Fact]
    public void A_press_on_empty_world_is_not_taken_and_overlap_point_finds_the_same_topmost()
    {
        var host = MakeHost();
        Piece(host, "under", 1, Vector3.Zero);
        var (over, _) = Piece(host, "over", 3, Vector3.Zero);
        host.RunFrames(1);

        Assert.False(host.Physics.TryPress(host.WorldToScreen(new Vector3(4, 4, 0))));
        // The box reaches at least 0.4 but less than 0.6 from its centre, so this point hits and
        // the next one misses.
        Assert.Same(over.GameObject, host.Physics.OverlapPoint(new Vector2(0.4f, -0.4f))?.GameObject);
        Assert.Null(host.Physics.OverlapPoint(new Vector2(0.6f, 0)));
    }
}
