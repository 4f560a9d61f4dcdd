/*
 * Checks that a label with NumberGlyphs on, which draws a number glyph by glyph, looks the same as
 * that label drawn as a single quad. Make builds the label; a test then draws it through
 * UiFixture.Draw and reads DrewFromGlyphs to learn which path ran. Composite blends both quad
 * lists over one region so that their pixels can be compared. The other tests cover text that
 * falls back to the plain path, wrapping, best fit and the cost of a frame.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Tests.Text;
using Engine.Text;

namespace Engine.Tests.UI;

using Text = Engine.UI.Text;

/// <summary>
/// The collection also keeps other text tests from adding to the shared renderer's cache while
/// CachedCount is being compared here.
/// </summary>
[Collection(SkiaTextCollection.Name)]
public sealed class NumberGlyphTests(SkiaTextFixture fixture)
{
    private static readonly Color s_gold = Color.FromHex(0xFFD040);

    /// <summary>
    /// Runs no frame, so a test can still change size, flags or fit before the first draw. Screen
    /// and reference resolution are equal, so the scale is 1, and the 3.3 offset puts the rect's
    /// centre at 540.5 + 3.3 = 543.8, which makes both paths cope with a fractional position.
    /// </summary>
    private (UiFixture ui, Text text) Make(string content, bool bold = true, float outline = 0, TextAlign align = TextAlign.Center,
        string? tag = null)
    {
        // one reference pixel per screen pixel, the canvas centre on a half pixel
        var ui = new UiFixture(new Vector2(1081, 1921));
        ui.Canvas.ReferenceResolution = new Vector2(1081, 1921);
        ui.Host.Text = fixture.Renderer;
        var text = ui.Rect("value", new Vector2(3.3f, 0), new Vector2(420, 90)).GameObject.AddComponent<Text>();
        text.FontSize = 46;
        text.Bold = bold;
        text.OutlineWidth = outline;
        text.Alignment = align;
        text.Color = s_gold;
        text.LanguageTag = tag;
        text.Content = content;
        return (ui, text);
    }

    [Theory]
    [InlineData("1234567890", true, 0f, TextAlign.Center, null)]
    [InlineData("12.5K", true, 4f, TextAlign.Center, null)]
    [InlineData("+1.2M", false, 3f, TextAlign.Left, null)]
    [InlineData("04:59", true, 4f, TextAlign.Right, null)]
    [InlineData("985/s", true, 0f, TextAlign.Center, null)]
    [InlineData("7,5B", true, 2f, TextAlign.Center, "ar")]
    [InlineData("x2", true, 4f, TextAlign.Center, "zh-CN")]
    [InlineData("1", true, 2.2f, TextAlign.Center, null, 22.1f)]
    public void A_number_from_glyphs_looks_as_the_plain_label_does(string content, bool bold, float outline, TextAlign align, string? tag,
        float size = 46)
    {
        var (ui, text) = Make(content, bold, outline, align, tag);
        text.FontSize = size;
        // Drawn before the flag is set; Draw copies the command list, so these quads outlast the
        // second render.
        var plain = ui.Draw();
        var plainWidth = text.PreferredWidth;
        text.NumberGlyphs = true;
        var glyphs = ui.Draw();

        Assert.True(text.DrewFromGlyphs);
        Assert.Single(plain);
        // One quad per character, two with an outline: "12.5K" with outline 4 gives 10, "985/s"
        // without gives 5.
        Assert.Equal(content.Length * (outline > 0 ? 2 : 1), glyphs.Count);
        Assert.InRange(text.PreferredWidth, plainWidth - 1, plainWidth + 1);

        var (left, top) = ((int)plain[0].X, (int)plain[0].Y);
        var expected = Composite(plain, left, top, (int)MathF.Round(plain[0].Width), (int)MathF.Round(plain[0].Height));
        var actual = Composite(glyphs, left, top, (int)MathF.Round(plain[0].Width), (int)MathF.Round(plain[0].Height));
        double total = 0, worst = 0;
        for (int i = 0; i < expected.Length; i++)
        {
            double d = Math.Abs(expected[i] - actual[i]);
            total += d;
            worst = Math.Max(worst, d);
        }
        // The worst channel may be about five 8-bit steps off (5 / 255 = 0.0196), while the mean
        // has to stay under roughly an eighth of one step.
        double mean = total / expected.Length;
        // the same pixels but for 8-bit rounding
        Assert.True(mean < 0.0005 && worst < 0.02, $"mean difference {mean:F4}, worst {worst:F3}");
    }

    /// <summary>
    /// The tag alone does not decide: "7,5B" under "ar" is drawn from glyphs above, "-5" under the
    /// same tag is not.
    /// </summary>
    [Theory]
    [InlineData("12 coins", null)]
    [InlineData("Lv. 5", null)]
    [InlineData("١٢٣", "ar")]
    [InlineData("-5", "ar")]
    [InlineData("5/", "he")]
    [InlineData("1\n2", null)]
    public void Other_text_draws_as_a_plain_label(string content, string? tag)
    {
        var (ui, text) = Make(content, tag: tag);
        text.NumberGlyphs = true;
        var quads = ui.Draw();
        Assert.False(text.DrewFromGlyphs);
        Assert.Single(quads);
        Assert.Equal(content, text.Content);
    }

    [Fact]
    public void A_new_value_each_frame_costs_no_rasterising_and_no_allocation()
    {
        var (ui, text) = Make("0", outline: 4);
        text.NumberGlyphs = true;
        text.BestFit = true;
        text.MinFontSize = 30;
        ui.Host.DrawEveryFrame = true;
        var buffer = new char[16];
        // Read before the first frame, so the warm-up frames must not add to the cache either.
        var cached = fixture.Renderer.CachedCount;
        void Frames(int from, int count)
        {
            for (int i = from; i < from + count; i++)
            {
                // past a million the line is too wide for the rect and best fit shrinks it
                (i * 7919L).TryFormat(buffer, out int written);
                buffer[written++] = 'K';
                text.SetContent(buffer.AsSpan(0, written));
                ui.Host.RunFrames(1);
            }
        }

        // Warm-up: i = 127 already gives 1005713, so the shrunken seven-digit form has been drawn
        // before counting starts, and one-time allocations stay out of the measured 100 frames.
        Frames(0, 200);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(200, 100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(text.DrewFromGlyphs);
        Assert.Equal(0, allocated);
        Assert.Equal(cached, fixture.Renderer.CachedCount);
        Assert.Equal("2367781K", text.Content);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_number_too_wide_for_its_rect_wraps_as_plain_text_or_runs_past_from_glyphs(bool wrap, bool glyphs)
    {
        var (ui, text) = Make("123456789012345678901234");
        text.Wrap = wrap;
        text.NumberGlyphs = true;
        var quads = ui.Draw();
        Assert.Equal(glyphs, text.DrewFromGlyphs);
        // Wrapped, the single plain quad must be higher than 2 * 46 = 92 pixels. Unwrapped, the
        // span from the first glyph's left edge to the last one's right edge must exceed the 420
        // wide rect.
        if (wrap)
            Assert.True(Assert.Single(quads).Height > 2 * text.FontSize, "one line");
        else
            Assert.True(quads[^1].X + quads[^1].Width - quads[0].X > text.RectTransform.Width);
    }

    [Fact]
    public void Best_fit_shrinks_a_long_number_as_the_plain_label_would()
    {
        var (ui, text) = Make("12345678901234567890");
        text.BestFit = true;
        text.MinFontSize = 20;
        // Taken while the flag is still off, as the size to match; checking below that it is under
        // 46 makes sure the number needed shrinking.
        var plain = text.DrawnFontSize;
        text.NumberGlyphs = true;
        ui.Draw();
        Assert.True(text.DrewFromGlyphs);
        Assert.True(plain < text.FontSize);
        Assert.InRange(text.DrawnFontSize, plain - 0.5f, plain + 0.5f);
    }

    // Premultiplied RGBA over a transparent region, as a backend blends quads drawn at whole pixels.
    private static float[] Composite(List<DrawCommand> quads, int left, int top, int width, int height)
    {
        var buffer = new float[width * height * 4];
        foreach (var q in quads)
        {
            var pixels = q.Texture!.Pixels;
            int tw = q.Texture.Width;
            for (int y = 0; y < (int)q.SrcH; y++)
            for (int x = 0; x < (int)q.SrcW; x++)
            {
                int bx = (int)MathF.Round(q.X) + x - left, by = (int)MathF.Round(q.Y) + y - top;
                // A glyph's quad may reach past the plain label, but only with fully transparent
                // pixels, which are then skipped because the buffer has no place for them.
                Assert.True(bx >= 0 && by >= 0 && bx < width && by < height || Alpha(pixels, tw, q, x, y) == 0,
                    $"a glyph's pixels lie outside the plain label at {bx},{by}");
                if (bx < 0 || by < 0 || bx >= width || by >= height)
                    continue;
                // Rows step by the whole texture's width, not the quad's, since the source
                // rectangle may be part of a larger texture.
                int s = (((int)q.SrcY + y) * tw + (int)q.SrcX + x) * 4;
                float a = pixels[s + 3] / 255f * q.Tint.A;
                int d = (by * width + bx) * 4;
                // Source over destination, in list order: alpha 0.5 over an opaque pixel leaves
                // 0.5 + 1 * 0.5 = 1.
                float keep = 1 - a;
                buffer[d] = pixels[s] / 255f * q.Tint.R * a + buffer[d] * keep;
                buffer[d + 1] = pixels[s + 1] / 255f * q.Tint.G * a + buffer[d + 1] * keep;
                buffer[d + 2] = pixels[s + 2] / 255f * q.Tint.B * a + buffer[d + 2] * keep;
                buffer[d + 3] = a + buffer[d + 3] * keep;
            }
        }
        return buffer;
    }

    private static int Alpha(byte[] pixels, int tw, DrawCommand q, int x, int y) =>
        pixels[(((int)q.SrcY + y) * tw + (int)q.SrcX + x) * 4 + 3];
}
