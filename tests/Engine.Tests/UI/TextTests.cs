/*
 * Checks how a UI text measures, places and fits its content, and when it asks for a new image.
 * Make gives the host a CountingRenderer, which passes the work on to NullTextRenderer and keeps
 * the render requests, so tests can read the size and width asked for. The label is 600 × 100 at
 * size 48 and the canvas scale is a half, so a request is for 300 pixels at size 24.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Text;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

// inside Engine.*, a bare Text would name the Engine.Text namespace
using Text = Engine.UI.Text;

public class TextTests
{
    private sealed class CountingRenderer : ITextRenderer
    {
        private readonly NullTextRenderer _inner = new();
        public List<TextRequest> Rendered { get; } = [];

        public TextImage Render(in TextRequest request)
        {
            Rendered.Add(request);
            return _inner.Render(request);
        }

        /// <summary>
        /// Not recorded, so measuring for layout or best fit does not disturb the render counts.
        /// </summary>
        public Vector2 Measure(in TextRequest request) => _inner.Measure(request);
    }

    private static (UiFixture ui, Text text, CountingRenderer renderer) Make()
    {
        var ui = new UiFixture();
        var renderer = new CountingRenderer();
        ui.Host.Text = renderer;
        var text = ui.Rect("coins", Vector2.Zero, new Vector2(600, 100)).GameObject.AddComponent<Text>();
        text.FontSize = 48;
        text.Content = "1.25K";
        return (ui, text, renderer);
    }

    [Fact]
    public void The_preferred_width_grows_with_the_content_and_ignores_the_rect()
    {
        var (_, text, _) = Make();
        var widths = new List<float>();
        foreach (var content in new[] { "7", "750", "750.5K", "a much longer line than the rect allows" })
        {
            text.Content = content;
            widths.Add(text.PreferredWidth);
        }
        // Sorted and without duplicates, so each width is greater than the one before.
        Assert.Equal(widths.Order(), widths);
        Assert.Equal(widths.Distinct().Count(), widths.Count);
        Assert.True(widths[^1] > text.RectTransform.Width);
    }

    [Fact]
    public void It_renders_at_font_size_times_canvas_scale_and_again_only_when_it_changes()
    {
        var (ui, text, renderer) = Make();
        ui.Draw();
        ui.Draw();
        var first = Assert.Single(renderer.Rendered);
        Assert.Equal(24, first.Size);
        Assert.Equal(300, first.MaxWidth);

        // Colour is applied as a tint on the quad, so fading needs no new image.
        text.Color = text.Color with { A = 0.5f };
        var fading = Assert.Single(ui.Draw());
        Assert.Single(renderer.Rendered);
        Assert.Equal(0.5f, fading.Tint.A);

        text.Content = "1.26K";
        ui.Draw();
        // Doubles the canvas scale to 1: the same text is rendered again, now at 48.
        ui.Host.ScreenSize = new Vector2(1080, 1920);
        ui.Draw();
        Assert.Equal(["1.25K", "1.26K", "1.26K"], renderer.Rendered.Select(r => r.Text));
        Assert.Equal(48, renderer.Rendered[^1].Size);
    }

    [Theory]
    [InlineData(TextAlign.Left, VerticalAlign.Top, 120, 455)]
    [InlineData(TextAlign.Center, VerticalAlign.Middle, 270, 480)]
    [InlineData(TextAlign.Right, VerticalAlign.Bottom, 420, 505)]
    public void The_image_sits_in_the_rect_by_its_alignment(TextAlign align, VerticalAlign vertical, float anchorX, float anchorY)
    {
        var (ui, text, _) = Make();
        text.Alignment = align;
        text.VerticalAlignment = vertical;

        var c = Assert.Single(ui.Draw());
        // The rect covers 120 to 420 by 455 to 505 on the screen. The edge or centre compared is
        // the one the alignment pins.
        var x = align switch { TextAlign.Left => c.X, TextAlign.Right => c.X + c.Width, _ => c.X + c.Width / 2 };
        var y = vertical switch { VerticalAlign.Top => c.Y, VerticalAlign.Bottom => c.Y + c.Height, _ => c.Y + c.Height / 2 };
        Near(new Vector2(anchorX, anchorY), new Vector2(x, y), 1f);
    }

    [Theory]
    [InlineData("A much longer line than the rect allows", false)]
    [InlineData("A much longer text than the rect allows, wrapped over lines of it, in a rect of two lines at most", true)]
    public void Best_fit_draws_at_the_largest_size_that_fits_the_rect(string content, bool wraps)
    {
        var (ui, text, renderer) = Make();
        text.Wrap = wraps;
        text.MinFontSize = 12;
        text.Content = content;
        // At the full size of 48 the text must not fit, or best fit would have nothing to do.
        Assert.True(text.Overflows);

        text.BestFit = true;
        var drawn = text.DrawnFontSize;
        Assert.InRange(drawn, 12, 47);
        Assert.False(text.Overflows);
        ui.Draw();
        Assert.Equal(drawn * 0.5f, renderer.Rendered[^1].Size);

        text.BestFit = false;
        // One size larger overflows without best fit, which shows that no size a whole step up
        // would have fitted.
        text.FontSize = drawn + 1;
        Assert.True(text.Overflows);
    }

    [Fact]
    public void Best_fit_stops_at_its_minimum_and_grows_back_for_a_shorter_text()
    {
        var (_, text, _) = Make();
        text.BestFit = true;
        text.MinFontSize = 28;
        text.Content = string.Join(' ', Enumerable.Repeat("far too many words for the rect", 6));
        Assert.Equal(28, text.DrawnFontSize);
        // The minimum wins over fitting, so the text may still overflow.
        Assert.True(text.Overflows);

        text.Content = "OK";
        // The size comes from FontSize again, not from the 28 of the text before.
        Assert.Equal(48, text.DrawnFontSize);
        Assert.False(text.Overflows);
    }
}
