/*
 * Checks how anchors, pivot, anchored position and size delta turn into a rect, and how a move, a
 * resize or a new parent feeds back into them. Some checks read the result straight after a
 * change, while others run frames first to see that layout leaves the values alone. World
 * positions are checked through the camera, by comparing their screen pixel with the one Screen
 * gives.
 */
using System.Numerics;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class RectTransformTests
{
    // A 1000 × 800 parent centred on the canvas: its rect runs from (-500, -400) to (500, 400).
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, -50, -25, 50, 25)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 0, 0, 100, 50, 0, 0, 100, 50)]
    [InlineData(0, 1, 0, 1, 0, 1, 10, -20, 100, 50, -490, 330, -390, 380)]
    [InlineData(1, 0, 1, 0, 1, 0, -5, 5, 30, 30, 465, -395, 495, -365)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -40, -490, -380, 490, 380)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 30, 0, 0, 0, -470, -400, 530, 400)]
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 120, -500, 280, 500, 400)]
    [InlineData(0.25f, 0, 0.75f, 0.5f, 0, 0, 0, 0, 0, 0, -250, -400, 250, 0)]
    public void Anchors_pivot_offset_and_size_give_the_rect(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float left, float bottom, float right, float top)
    {
        var ui = new UiFixture();
        var parent = ui.Rect("parent", Vector2.Zero, new Vector2(1000, 800));
        var child = RectTransform.Create("child", parent.Transform);
        // In the third case the anchor is the parent's top left corner (-500, 400). The offset
        // (10, -20) puts the pivot at (-490, 380), and as the pivot is the child's own top left,
        // 100 × 50 reaches to (-390, 330). With stretched anchors the size is added to the anchor
        // span: -20 gives 1000 - 20 = 980 wide.
        child.Set(new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY), new(sizeX, sizeY));

        // The local position is that of the pivot and Rect is measured from the pivot, so their
        // sum lies in the parent's space.
        var at = child.Transform.LocalPosition;
        var r = child.Rect;
        Near(new Vector2(left, bottom), new Vector2(at.X + r.XMin, at.Y + r.YMin));
        Near(new Vector2(right, top), new Vector2(at.X + r.XMax, at.Y + r.YMax));
    }

    [Fact]
    public void Resizing_a_parent_moves_and_stretches_children_at_once()
    {
        var ui = new UiFixture();
        var parent = ui.Rect("parent", Vector2.Zero, new Vector2(400, 400));
        var badge = RectTransform.Create("badge", parent.Transform);
        badge.Set(Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(20));
        var fill = RectTransform.Create("fill", parent.Transform);
        fill.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

        parent.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 600);

        // No frame has run, so the values must be up to date as soon as they are read. The parent
        // grows about its centre, which takes its right edge from 200 to 300.
        Assert.Equal(600, parent.Width);
        Assert.Equal(600, fill.Width);
        Near(new Vector2(300, 200), new Vector2(badge.Transform.LocalPosition.X, badge.Transform.LocalPosition.Y));
        var world = badge.Transform.Position;
        Near(Screen(300, 200), ui.Host.WorldToScreen(world));
    }

    [Fact]
    public void A_move_through_the_transform_becomes_the_anchored_position_and_survives_layout()
    {
        var ui = new UiFixture();
        var icon = ui.Rect("icon", new Vector2(100, 0), new Vector2(50));
        var target = ui.Camera;
        icon.Transform.Position = target.ScreenToWorldPoint(Screen(-200, 300));

        // Layout must not put the icon back to (100, 0).
        ui.Host.RunFrames(2);
        ui.Host.Render();

        Near(new Vector2(-200, 300), icon.AnchoredPosition, 0.05f);
        Near(Screen(-200, 300), ui.Host.WorldToScreen(icon.Transform.Position), 0.05f);
    }

    [Theory]
    [InlineData(true, -200, -300)]
    [InlineData(false, 100, 0)]
    public void A_new_parent_keeps_the_world_position_or_the_anchored_position_as_asked(bool worldStays, float x, float y)
    {
        var ui = new UiFixture();
        var panel = ui.Rect("panel", new Vector2(300, 300), new Vector2(200));
        var icon = ui.Rect("icon", new Vector2(100, 0), new Vector2(50));

        // Keeping the world position gives (100, 0) - (300, 300) = (-200, -300). Otherwise the
        // offset stays (100, 0) and the icon moves to (400, 300) on the canvas.
        icon.Transform.SetParent(panel.Transform, worldStays);
        ui.Host.RunFrames(1);

        Near(new Vector2(x, y), icon.AnchoredPosition);
        Near(Screen(new Vector2(300 + x, 300 + y)), ui.Host.WorldToScreen(icon.Transform.Position));
    }

    [Fact]
    public void Offsets_edit_the_edges_of_a_stretched_rect()
    {
        var ui = new UiFixture();
        var parent = ui.Rect("parent", Vector2.Zero, new Vector2(1000, 800));
        var inset = RectTransform.Create("inset", parent.Transform);
        inset.SetAnchors(Vector2.Zero, Vector2.One);
        inset.SizeDelta = Vector2.Zero;
        // Offsets are measured from the anchor corners: the width is 1000 - 20 - 40 = 940 and the
        // height 800 - 10 - 30 = 760. The uneven insets shift the centre by (20 - 40) / 2 and (10
        // - 30) / 2, both -10.
        inset.OffsetMin = new Vector2(20, 10);
        inset.OffsetMax = new Vector2(-40, -30);

        Assert.Equal(new Vector2(940, 760), inset.Rect.Size);
        Near(new Vector2(-10, -10), inset.AnchoredPosition);
    }
}
