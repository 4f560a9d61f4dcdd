/*
 * Paints the arch from the ground up: shadow, two gold pillars, the beam across them, then a medal
 * with the trophy on top. Lengths follow the strip, but heights are fixed around its middle line,
 * so a taller strip does not thicken the arch. Only the Dark and Rim colours of the style are
 * used; the metal is gold at any level.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>The top finish line: a red and gold arch over the line, a trophy at its crown, seen from above.</summary>
internal static class FinishArch
{
    public static void Paint(SKCanvas c, SKRect strip, FinishStyle style)
    {
        var top = strip.MidY - 9;
        var bottom = strip.MidY + 9;
        using (var beamShadow = SkiaKit.RoundRect(strip.Left - 14, top + 6, strip.Right + 14, bottom + 6, 6))
            SkiaKit.Shadow(c, beamShadow, new SKColor(40, 10, 0, 110), 3f);

        foreach (var x in new[] { strip.Left - 9, strip.Right + 9 })
        {
            // A pillar runs from the strip's end to 18 beyond it. The beam later covers the inner
            // 4, and the pillar shows 2 above and below it.
            using var pillar = SkiaKit.RoundRect(x - 9, strip.MidY - 11, x + 9, strip.MidY + 11, 4);
            using var gold = MetalPaints.Paint(KitMetal.Gold, pillar.Bounds);
            SkiaKit.Part(c, pillar, gold, Palette.Outline(style.Rim), 2f);
        }
        using (var beam = SkiaKit.RoundRect(strip.Left - 4, top, strip.Right + 4, bottom, 5))
        {
            using var red = SkiaKit.Vertical(top, bottom, Palette.Lighter(style.Dark, 0.2f), Palette.Darker(style.Dark, 0.15f));
            SkiaKit.Part(c, beam, red, Palette.Outline(style.Dark), 2f);
            using var trim = SkiaKit.Stroke(style.Rim, 2.2f);
            c.DrawLine(strip.Left, top + 4, strip.Right, top + 4, trim);
            c.DrawLine(strip.Left, bottom - 4, strip.Right, bottom - 4, trim);
        }
        using (var medal = SkiaKit.Circle(strip.MidX, strip.MidY, 14))
        {
            using var gold = MetalPaints.Paint(KitMetal.Gold, medal.Bounds);
            SkiaKit.Part(c, medal, gold, Palette.Outline(style.Rim), 2f);
        }
        TrophyGlyph.Paint(c, strip.MidX, strip.MidY, 9, style.Dark);
    }
}
