/*
 * Runs the lines of LanguageSamples through the shared renderer to show that each language has
 * glyphs and produces visible pixels. Two further tests draw the lines onto PNG sheets for a
 * person to look at, and assert only that the file is not tiny. Both sheets go through WriteSheet,
 * which renders the rows, sizes a bitmap to fit them and composes it with Draw.
 */
using Engine.Drawing;
using Engine.Text;
using SkiaSharp;

namespace Engine.Tests.Text;

[Collection(SkiaTextCollection.Name)]
public sealed class LanguageCoverageTests(SkiaTextFixture fixture)
{
    private readonly SkiaTextRenderer _renderer = fixture.Renderer;

    [Theory]
    [MemberData(nameof(LanguageSamples.Rows), MemberType = typeof(LanguageSamples))]
    public void Every_character_has_a_glyph_in_the_font_chosen_for_it(string language, string tag, string text)
    {
        foreach (bool bold in new[] { false, true })
        {
            // Bold is checked separately because a bold face can cover fewer characters than the
            // regular one.
            var missing = _renderer.MissingGlyphs(text, tag, bold);
            Assert.True(missing.Count == 0,
                $"{language}{(bold ? " bold" : "")}: no glyph for {string.Join(", ", missing.Select(cp => $"U+{cp:X4}"))}");
        }
    }

    [Theory]
    [MemberData(nameof(LanguageSamples.Rows), MemberType = typeof(LanguageSamples))]
    public void Every_language_renders_visible_pixels(string language, string tag, string text)
    {
        var image = _renderer.Render(new TextRequest(text, 28, Color.White, LanguageTag: tag));
        Assert.True(image.Width > 100, language);
        // Pixels take four bytes with alpha last, so indexes 3, 7, 11 and so on are alpha; one
        // value of 255 shows that some glyph interior was filled.
        Assert.Contains(image.Texture.Pixels.Where((_, i) => i % 4 == 3), a => a == 255);
    }

    /// <summary>One line per language on a dark sheet, written beside the test binaries to look at.</summary>
    [Fact]
    public void Writes_a_sample_sheet_of_all_languages()
    {
        var rows = LanguageSamples.All.Select(s => (s.Language, s.Tag, s.Text)).ToList();
        string path = WriteSheet("text-samples.png", rows, 26);
        Assert.True(new FileInfo(path).Length > 10_000);
    }

    /// <summary>The scripts that need shaping, large, with mixed-direction lines and a wrapped one.</summary>
    [Fact]
    public void Writes_a_large_sheet_of_shaped_scripts()
    {
        // These must equal the Language names in LanguageSamples, since the filter below silently
        // drops a name that matches nothing.
        string[] shaped = ["Arabic", "Hindi", "Bengali", "Tamil", "Thai", "Chinese", "ChineseTW", "Japanese", "Korean", "Vietnamese"];
        var rows = LanguageSamples.All.Where(s => shaped.Contains(s.Language)).Select(s => (s.Language, s.Tag, s.Text)).ToList();
        rows.Add(("ar + Latin", "ar", "العب Play الآن"));
        rows.Add(("ar number", "ar", "المستوى 1,000 (50%)"));
        rows.Add(("en + ar", "en", "Play العب now"));
        foreach (string tag in new[] { "zh", "zh-tw", "ja", "ko" })
            rows.Add(($"Han {tag}", tag, "骨 直 次 海 過"));
        string path = WriteSheet("text-samples-large.png", rows, 52);
        Assert.True(new FileInfo(path).Length > 10_000);
    }

    private string WriteSheet(string name, List<(string Language, string Tag, string Text)> rows, float size)
    {
        const int Gap = 6;
        int labelWidth = (int)(size * 5);
        // The rows are rendered before the bitmap is created, because its size depends on the
        // widest image and the sum of the heights.
        var lines = rows
            .Select(r => (r.Language, Image: _renderer.Render(new TextRequest(r.Text, size, Color.White, Bold: r.Language == "English",
                Align: TextAlign.Left, OutlineWidth: r.Language == "French" ? 2 : 0, LanguageTag: r.Tag))))
            .ToList();
        int width = labelWidth + lines.Max(l => l.Image.Width) + Gap;
        // There is a gap above each row and one below the last: three rows of 40 give 3 × 46 + 6 =
        // 144.
        int height = lines.Sum(l => l.Image.Height + Gap) + Gap;
        using var sheet = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x20, 0x30, 0x48));
        int y = Gap;
        foreach (var (language, image) in lines)
        {
            var label = _renderer.Render(new TextRequest(language, size * 0.6f, Color.FromHex(0xA0B0C8), Align: TextAlign.Left));
            // Centres the label on its row: a 30 px label beside a 60 px image starts 15 px lower.
            Draw(canvas, label.Texture, 4, y + (image.Height - label.Height) / 2);
            Draw(canvas, image.Texture, labelWidth, y);
            y += image.Height + Gap;
        }
        string path = Path.Combine(AppContext.BaseDirectory, name);
        // The file is closed at the end of this block, so its length is final when the caller
        // reads it.
        using (var data = sheet.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(path))
            data.SaveTo(file);
        return path;
    }

    private static void Draw(SKCanvas canvas, Texture texture, int x, int y)
    {
        // The texture holds colour that is not multiplied by alpha, so the bitmap says Unpremul
        // and Skia converts while blending; marked Premul, the soft glyph edges would come out too
        // bright.
        using var bitmap = new SKBitmap(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // One block copy works because both sides use width × 4 bytes per row, without padding.
        System.Runtime.InteropServices.Marshal.Copy(texture.Pixels, 0, bitmap.GetPixels(), texture.Pixels.Length);
        canvas.DrawBitmap(bitmap, x, y, new SKSamplingOptions(SKFilterMode.Nearest), null);
    }
}
