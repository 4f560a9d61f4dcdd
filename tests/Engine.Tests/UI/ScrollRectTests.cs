/*
 * Works a vertical list by wheel, press and drag, and checks its offset, its clipping and which
 * rows click. Make hangs the content from the viewport's top edge, so its anchored y is the scroll
 * offset, from 0 at the top to 1000 - 400 = 600 at the end. Rows add their names to the returned
 * list when clicked.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class ScrollRectTests
{
    // A 600 × 400 viewport at the centre with a 1000 tall list of ten 100 tall rows, top-aligned.
    private static (UiFixture ui, ScrollRect scroll, List<string> clicks) Make()
    {
        var ui = new UiFixture();
        var scroll = ui.Panel("missions", Vector2.Zero, new Vector2(600, 400)).GameObject.AddComponent<ScrollRect>();
        var content = RectTransform.Create("content", scroll.Transform);
        content.Set(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 1000));
        scroll.Content = content;
        var clicks = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            var row = ui.Button("row " + i, Vector2.Zero, Vector2.Zero, clicks, content.Transform);
            // Row i starts 100 * i below the content's top. With stretched anchors a width of 0
            // means the full width.
            row.RectTransform.Set(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -100 * i), new Vector2(0, 100));
        }
        ui.Host.RunFrames(1);
        return (ui, scroll, clicks);
    }

    [Fact]
    public void The_wheel_moves_the_content_within_its_ends()
    {
        var (ui, scroll, _) = Make();
        var content = scroll.Content!;

        ui.Host.MoveScreen(Screen(0, 0));
        ui.Host.Input.AddScroll(-2);
        ui.Host.RunFrames(1);
        // Two steps move 120, so one is 60 units. The 50 steps below would be 3000 and stop at
        // 600.
        Near(120, content.AnchoredPosition.Y);

        ui.Host.Input.AddScroll(-50);
        ui.Host.RunFrames(1);
        Near(600, content.AnchoredPosition.Y);
        Near(0, scroll.VerticalNormalizedPosition);

        ui.Host.Input.AddScroll(50);
        ui.Host.RunFrames(1);
        Near(0, content.AnchoredPosition.Y);
        Near(1, scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void Rows_are_clipped_to_the_viewport_for_drawing_and_for_presses()
    {
        var (ui, _, clicks) = Make();

        var list = ui.Draw();
        var begin = list.FindIndex(c => c.Kind == DrawKind.ClipBegin);
        var end = list.FindIndex(c => c.Kind == DrawKind.ClipEnd);
        // The 600 × 400 viewport is 300 × 200 pixels, centred on (270, 480). The clip is not the
        // first command, and only the 4 rows in view add commands inside it.
        Near(new RectF(120, 380, 300, 200), list[begin].Clip);
        Assert.True(begin > 0 && end == list.Count - 1);
        Assert.Equal(4, end - begin - 1);

        // row 5 lies at 300..400 below the viewport's top edge at 200, outside the 400 tall view
        ui.Click(new Vector2(0, -350));
        // Row 5 spans y from -300 to -400 and so covers the point, but the view ends at -200.
        Assert.Empty(clicks);
        ui.Click(new Vector2(0, 150));
        Assert.Equal(["row 0"], clicks);
    }

    [Fact]
    public void Dragging_from_a_row_scrolls_the_list_and_the_row_does_not_click()
    {
        var (ui, scroll, clicks) = Make();
        // Without inertia the offset is the drag distance alone.
        scroll.Inertia = false;

        // the row moves with the pointer, so the release is over the pressed row again
        ui.Drag(new Vector2(0, 50), new Vector2(0, 150));

        Assert.Empty(clicks);
        Near(100, scroll.Content!.AnchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void A_flick_glides_on_and_comes_to_rest()
    {
        var (ui, scroll, _) = Make();
        // Two large steps leave the list moving at release, with 600 units of range against a drag
        // of 200, so it has room to glide.
        ui.Drag(new Vector2(0, -100), new Vector2(0, 100), steps: 2);
        var released = scroll.Content!.AnchoredPosition.Y;

        ui.Host.Advance(3);

        Assert.True(scroll.Content.AnchoredPosition.Y > released);
        // Exactly zero: the glide ends instead of fading for ever.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }
}
