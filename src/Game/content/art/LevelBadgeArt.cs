/*
 * Paints a round level tag in layers, shadow first and number last, and names the sprite through
 * RunnerBadge so both use one name per level.
 */
using System.Globalization;
using Engine.Drawing;
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>The small round tag with a runner's level that rides above it on the track, in the kit's colour.</summary>
internal static class LevelBadgeArt
{
    private const int Size = 56;

    public static string Name(int level) => RunnerBadge.SpriteName(level);

    public static Sprite Build(RunnerKit kit)
    {
        using var art = new ArtCanvas(Size, Size);
        var c = art.Canvas;
        // The radius is 28 - 3 = 25, so the shadow, drawn 2 pixels lower, ends at 30 + 25 = 55,
        // inside the 56-pixel picture.
        const float r = Size / 2f - 3;
        using (var shadow = SkiaKit.Fill(new SKColor(20, 24, 40, 90)))
            c.DrawCircle(Size / 2f, Size / 2f + 2, r, shadow);
        using (var ring = SkiaKit.Fill(SKColors.White))
            c.DrawCircle(Size / 2f, Size / 2f, r, ring);
        using (var face = SkiaKit.Fill(kit.Jersey))
            c.DrawCircle(Size / 2f, Size / 2f, r - 4, face);
        var text = kit.Level.ToString(CultureInfo.InvariantCulture);
        // Caps the size at 30 whatever the fit returns.
        var size = Math.Min(SkiaKit.FitSize(text, 30, 24), 30f);
        SkiaKit.Text(c, text, Size / 2f, Size / 2f, size, SKColors.White, kit.NumberOutline, 5f);
        return art.ToSprite(Name(kit.Level));
    }
}
