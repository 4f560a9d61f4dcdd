/*
 * Checks how Transform combines local and world placement, changes parents and orders children, on
 * objects made in a headless world. World positions are read, written back and read again after a
 * parent has moved, and Near compares them with room for float rounding.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_points_go_through_parent_scale_and_rotation()
    {
        var host = new HeadlessHost();
        var parent = host.World.CreateObject("p").Transform;
        parent.LocalPosition = new Vector3(1, 2, 0);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = host.World.CreateObject("c", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        // Scale comes first, then rotation, then the parent's position: (1, 0) becomes (2, 0),
        // turned by 90 degrees (0, 2), and moved by (1, 2) it is (1, 4).
        Near(new Vector3(1, 4, 0), child.Position);
        Assert.Equal(90, child.Rotation, 3);
        child.Position = new Vector3(3, 2, 0);
        // The setter goes the other way: (3, 2) - (1, 2) = (2, 0), turned back (0, -2), halved (0,
        // -1).
        Near(new Vector3(0, -1, 0), child.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Set_parent_keeps_the_world_position_only_when_asked(bool keep)
    {
        var host = new HeadlessHost();
        var a = host.World.CreateObject("a").Transform;
        a.LocalPosition = new Vector3(5, 0, 0);
        a.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var b = host.World.CreateObject("b").Transform;
        b.LocalPosition = new Vector3(1, 1, 0);
        b.SetParent(a, keep);
        // When not kept, the local position (1, 1) is read in the new parent's space: 5 + 0.5 =
        // 5.5 and 0 + 0.5 = 0.5.
        Near(keep ? new Vector3(1, 1, 0) : new Vector3(5.5f, 0.5f, 0), b.Position);
        Assert.Equal(0, b.GetSiblingIndex());
    }

    [Fact]
    public void Children_keep_their_order_and_sibling_index_moves_them()
    {
        var host = new HeadlessHost();
        var p = host.World.CreateObject("p").Transform;
        var c0 = host.World.CreateObject("0", p).Transform;
        host.World.CreateObject("1", p);
        var c2 = host.World.CreateObject("2", p).Transform;
        c2.SetSiblingIndex(0);
        Assert.Equal("2", p.GetChild(0).Name);
        Assert.Equal(1, c0.GetSiblingIndex());
        Assert.Same(c2, p.Find("2"));
        // Hanging an object below its own child would make a loop, so it is refused.
        Assert.Throws<InvalidOperationException>(() => p.SetParent(c0));
    }

    [Fact]
    public void Moving_a_parent_moves_a_child_whose_world_position_was_read_before()
    {
        var host = new HeadlessHost();
        var p = host.World.CreateObject("p").Transform;
        var c = host.World.CreateObject("c", p).Transform;
        c.LocalPosition = new Vector3(1, 0, 0);
        // Read once so that a cached world position would be out of date after the parent moves.
        _ = c.Position;
        p.LocalPosition = new Vector3(0, 3, 0);
        Near(new Vector3(1, 3, 0), c.Position);
    }
}
