using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Engine.Text.Fonts;

/// <summary>One typeface with its HarfBuzz font for shaping and a Skia font for drawing.</summary>
internal sealed class FontFace : IDisposable
{
    public FontFace(SKTypeface typeface, bool fakeBold)
    {
        Typeface = typeface;
        Family = typeface.FamilyName;
        // The blob owns the stream; HarfBuzz keeps blob and face alive through the font.
        using (var blob = typeface.OpenStream(out int index).ToHarfBuzzBlob())
        using (var face = new Face(blob, index))
        {
            UnitsPerEm = face.UnitsPerEm;
            Shaping = new HarfBuzzSharp.Font(face);
        }
        Shaping.SetFunctionsOpenType();
        // Positions in font units; scaled to pixels per request.
        Shaping.SetScale(UnitsPerEm, UnitsPerEm);

        Drawing = new SKFont(typeface, 100f)
        {
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
            LinearMetrics = true,
            Embolden = fakeBold,
        };
        var metrics = Drawing.Metrics;
        Ascent = -metrics.Ascent / 100f;
        Descent = metrics.Descent / 100f;
    }

    public SKTypeface Typeface { get; }
    public string Family { get; }
    public HarfBuzzSharp.Font Shaping { get; }

    /// <summary>Shared by every draw; its size is set just before use.</summary>
    public SKFont Drawing { get; }

    public int UnitsPerEm { get; }

    /// <summary>Above the baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>Below the baseline, in ems.</summary>
    public float Descent { get; }

    public bool Has(int codepoint) => Drawing.ContainsGlyph(codepoint);

    public override string ToString() => Family;

    public void Dispose()
    {
        Shaping.Dispose();
        Drawing.Dispose();
        Typeface.Dispose();
    }
}
