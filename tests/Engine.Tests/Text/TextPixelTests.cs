/*
 * Reads the raw bytes of rendered images to check colour, soft edges, outlines and input that
 * draws nothing. Each pixel is four bytes, red, green, blue and alpha, with colour not multiplied
 * by alpha, so the loops step by four. The logging test swaps the static Log hook and uses its own
 * renderer, while the others draw with the shared one.
 */
using Engine.Drawing;
using Engine.Text;

namespace Engine.Tests.Text;

[Collection(SkiaTextCollection.Name)]
public sealed class TextPixelTests(SkiaTextFixture fixture)
{
    private readonly SkiaTextRenderer _renderer = fixture.Renderer;

    [Theory]
    [InlineData("Play", null)]
    [InlineData("العب", "ar")]
    [InlineData("升级", "zh")]
    public void White_text_has_full_white_wherever_it_has_alpha(string text, string? tag)
    {
        var pixels = _renderer.Render(new TextRequest(text, 30, Color.White, LanguageTag: tag)).Texture.Pixels;
        int covered = 0, partial = 0;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            if (pixels[i + 3] == 0)
                continue;
            covered++;
            partial += pixels[i + 3] < 255 ? 1 : 0;
            // Premultiplied white at alpha 128 would read 128,128,128 and fail here.
            Assert.True(pixels[i] == 255 && pixels[i + 1] == 255 && pixels[i + 2] == 255,
                $"pixel {i / 4}: {pixels[i]},{pixels[i + 1]},{pixels[i + 2]} at alpha {pixels[i + 3]}");
        }
        // Without partly transparent pixels the check above would prove nothing about edges.
        Assert.True(covered > 0 && partial > 0, "expected antialiased edges");
    }

    [Fact]
    public void Coloured_text_keeps_its_colour_at_partial_alpha()
    {
        var orange = Color.FromHex(0xFF8800);
        var pixels = _renderer.Render(new TextRequest("Coins", 30, orange)).Texture.Pixels;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            // A colour recovered from premultiplied bytes gets coarser as alpha falls: at alpha 64
            // one step is worth about 4 levels. Fainter pixels are skipped, and the ranges below
            // allow for rounding.
            if (pixels[i + 3] < 64)
                continue;
            Assert.InRange(pixels[i], 253, 255);
            Assert.InRange(pixels[i + 1], 0x88 - 3, 0x88 + 3);
            Assert.InRange(pixels[i + 2], 0, 2);
        }
    }

    [Fact]
    public void An_outline_is_drawn_under_the_fill()
    {
        var red = new Color(1, 0, 0);
        var plain = _renderer.Render(new TextRequest("Play", 40, red));
        var outlined = _renderer.Render(new TextRequest("Play", 40, red, OutlineWidth: 3));
        Assert.True(outlined.Width > plain.Width && outlined.Height > plain.Height);
        // The fill is pure red, so dark opaque pixels can only come from the outline, which is
        // black when no colour is given.
        Assert.Equal(0, CountOpaque(plain.Texture.Pixels, dark: true));
        Assert.True(CountOpaque(outlined.Texture.Pixels, dark: true) > 50, "no black outline");
        Assert.True(CountOpaque(outlined.Texture.Pixels, dark: false) > 50, "the fill is covered by the outline");
    }

    [Fact]
    public void An_outline_takes_its_colour()
    {
        var image = _renderer.Render(new TextRequest("Play", 40, Color.White, OutlineWidth: 3, OutlineColor: new Color(0, 0, 1)));
        var pixels = image.Texture.Pixels;
        bool blue = false;
        // The white fill has red at 255, so an opaque pixel with no red and full blue must belong
        // to the outline.
        for (int i = 0; i < pixels.Length; i += 4)
            blue |= pixels[i + 3] == 255 && pixels[i] == 0 && pixels[i + 2] == 255;
        Assert.True(blue);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\n")]
    public void Empty_text_gives_a_valid_texture(string text)
    {
        var image = _renderer.Render(new TextRequest(text, 24, Color.White));
        Assert.True(image.Texture.Width >= 1 && image.Texture.Height >= 1);
        // Blank text still gets a texture of at least one pixel with a matching buffer, here fully
        // transparent.
        Assert.Equal(image.Texture.Width * image.Texture.Height * 4, image.Texture.Pixels.Length);
        Assert.All(image.Texture.Pixels.Where((_, i) => i % 4 == 3), a => Assert.Equal(0, a));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-4f)]
    [InlineData(float.NaN)]
    public void A_size_that_is_not_positive_draws_nothing(float size)
    {
        // NaN is a case of its own because a comparison such as size <= 0 is false for it.
        var image = _renderer.Render(new TextRequest("Play", size, Color.White));
        Assert.Equal(0, image.Width);
        // The reported width is 0, yet the texture keeps one pixel.
        Assert.Equal(1, image.Texture.Width);
    }

    [Fact]
    public void A_character_no_font_has_is_logged_once_per_script()
    {
        // U+0378 and U+0379 are unassigned in the Greek block.
        var messages = new List<string>();
        // Log is static and shared by all renderers, so the old value is put back in the finally
        // block even when an assertion fails; otherwise later messages would land in this list.
        var previous = SkiaTextRenderer.Log;
        SkiaTextRenderer.Log = messages.Add;
        try
        {
            using var renderer = new SkiaTextRenderer();
            var image = renderer.Render(new TextRequest("Level \u0378", 24, Color.White));
            renderer.Render(new TextRequest("\u0379 again", 24, Color.White));
            // The new size makes this a different request, so it is not answered with an image
            // rendered earlier.
            renderer.Render(new TextRequest("\u0378", 30, Color.White));
            Assert.True(image.Width > 0);
            Assert.Equal([0x378], renderer.MissingGlyphs("Level \u0378"));
        }
        finally
        {
            SkiaTextRenderer.Log = previous;
        }
        // Three renders met two missing Greek characters, and MissingGlyphs was called too, yet
        // there is one message, naming the first character found.
        var message = Assert.Single(messages);
        Assert.Contains("U+0378", message);
        Assert.Contains("Greek", message);
    }

    /// <summary>
    /// Counts the nearly opaque pixels that are close to black or, with dark false, close to pure
    /// red. A blend between fill and outline such as 128,0,0 falls in neither group, so soft edges
    /// do not distort the counts.
    /// </summary>
    private static int CountOpaque(byte[] pixels, bool dark)
    {
        int count = 0;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            if (pixels[i + 3] < 250)
                continue;
            bool isDark = pixels[i] < 40 && pixels[i + 1] < 40 && pixels[i + 2] < 40;
            bool isRed = pixels[i] > 215 && pixels[i + 1] < 40 && pixels[i + 2] < 40;
            count += dark ? (isDark ? 1 : 0) : (isRed ? 1 : 0);
        }
        return count;
    }
}
