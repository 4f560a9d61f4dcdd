/*
 * Checks a canvas from scaling to drawing: its scale factor and size on a given screen, where an
 * element ends up in pixels, and what is drawn in which order. The tests build their elements on a
 * UiFixture, then run a frame or call Draw and look at the outcome. Positions are compared in
 * screen pixels, and the order of panels is read from their colours.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// The ratios are taken against a reference of 1080 by 1920. On a 1080 by 960 screen they are 1
    /// and 0.5; match 0 takes the width's, 1 the height's, and 0.5 gives sqrt(1 * 0.5) = 0.70711,
    /// where a plain average would be 0.75.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.0f, 0.5f)]
    [InlineData(540, 960, 1.0f, 0.5f)]
    [InlineData(1080, 1920, 0.5f, 1.0f)]
    [InlineData(1080, 960, 0.0f, 1.0f)]
    [InlineData(1080, 960, 1.0f, 0.5f)]
    [InlineData(1080, 960, 0.5f, 0.70711f)]
    public void The_scale_blends_width_and_height_ratios_and_the_canvas_covers_the_screen(float w, float h, float match, float scale)
    {
        var ui = new UiFixture(new Vector2(w, h), match);
        ui.Host.RunFrames(1);
        Near(scale, ui.Canvas.ScaleFactor, 1e-4f);

        var rect = ui.Canvas.RectTransform;
        Near(w / scale, rect.Width, 0.05f);
        Near(h / scale, rect.Height, 0.05f);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Screen y grows downwards, so corner 0 is the bottom left and corner 2 the top right.
        Near(new Vector2(0, h), ui.Host.WorldToScreen(corners[0]), 0.05f);
        Near(new Vector2(w, 0), ui.Host.WorldToScreen(corners[2]), 0.05f);
    }

    [Fact]
    public void A_ui_element_is_drawn_where_its_world_position_is()
    {
        var ui = new UiFixture();
        var corner = RectTransform.Create("coin counter", ui.Canvas.Transform);
        // Both anchors are the parent's top right corner, so the offset runs from there to the
        // element's pivot, its centre.
        corner.Set(Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(-150, -100), new Vector2(200, 80));
        var image = corner.GameObject.AddComponent<Image>();

        var quad = Assert.Single(ui.Draw());
        Assert.Same(image.RectTransform, corner);
        // X and Y give the quad's corner, so half the size is added to compare it with the centre
        // pivot.
        var centre = new Vector2(quad.X + quad.Width / 2, quad.Y + quad.Height / 2);
        Near(ui.Host.WorldToScreen(corner.Transform.Position), centre);
        // 150 reference pixels in from the right edge of 1080, 100 down from the top of 1920, at half scale
        Near(new Vector2(540 - 75, 50), centre);
        Near(100, quad.Width);
        Near(40, quad.Height);
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_and_children_over_parents()
    {
        var ui = new UiFixture();
        // Made after the fixture's canvas but given the lower order, so its panel must come first;
        // drawing in order of creation would fail.
        var popup = ui.Host.World.CreateObject("Popup canvas").AddComponent<Canvas>();
        popup.SortingOrder = 5;
        ui.Canvas.SortingOrder = 10;
        var top = ui.Panel("on top", Vector2.Zero, new Vector2(10), color: Color.FromHex(0x0000FF));
        var under = ui.Panel("under", Vector2.Zero, new Vector2(10), parent: popup.Transform, color: Color.FromHex(0xFF0000));
        var child = ui.Panel("child", Vector2.Zero, new Vector2(10), parent: top.Transform, color: Color.FromHex(0x00FF00));

        var tints = ui.Draw().Select(c => c.Tint).ToList();
        Assert.Equal(new[] { under.Color, top.Color, child.Color }, tints);
    }

    [Fact]
    public void Inactive_objects_and_disabled_graphics_are_not_drawn()
    {
        var ui = new UiFixture();
        var shown = ui.Panel("shown", Vector2.Zero, new Vector2(10));
        ui.Panel("hidden", Vector2.Zero, new Vector2(10)).GameObject.SetActive(false);
        ui.Panel("disabled", Vector2.Zero, new Vector2(10)).Enabled = false;
        var parent = ui.Panel("off parent", Vector2.Zero, new Vector2(10));
        // Active itself, but off through its parent, which is switched off only after the child is
        // added.
        ui.Panel("child of off", Vector2.Zero, new Vector2(10), parent.Transform);
        parent.GameObject.SetActive(false);

        Assert.Single(ui.Draw());
        Assert.True(shown.IsActiveAndEnabled);
    }
}
