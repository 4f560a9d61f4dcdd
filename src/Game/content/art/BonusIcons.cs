using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>The lap rewards' marks: a pile of coins for the bonus, an arrow from one box level to the next.</summary>
internal static class BonusIcons
{
    private static readonly SKColor s_goldDark = SKColor.Parse("B9800B");

    public static void CoinPile(SKCanvas c)
    {
        using (var ground = SkiaKit.Oval(60, 106, 50, 8))
            SkiaKit.Shadow(c, ground, new SKColor(90, 60, 0, 80), 3f);
        Stack(c, 30, 100, 5);
        Stack(c, 90, 102, 3);
        // one coin stands face on in front of the stacks
        c.Save();
        c.Translate(26, 34);
        c.Scale(0.6f);
        CurrencyArt.Coin(c);
        c.Restore();
        using var white = SkiaKit.Fill(SKColors.White);
        using var sparkle = SkiaKit.Sparkle(98, 40, 10);
        c.DrawPath(sparkle, white);
    }

    /// <summary>A fat arrow pointing right, from the box the player has to the one the gems buy.</summary>
    public static void Arrow(SKCanvas c)
    {
        using var arrow = CurrencyArt.Poly(new SKPoint(14, 46), new SKPoint(62, 46), new SKPoint(62, 22), new SKPoint(108, 60),
            new SKPoint(62, 98), new SKPoint(62, 74), new SKPoint(14, 74));
        SkiaKit.Shadow(c, arrow, new SKColor(0, 0, 0, 70), 3, 0, 4);
        using var fill = SkiaKit.Vertical(22, 98, SKColor.Parse("8EE86B"), SKColor.Parse("3DAA3A"));
        SkiaKit.Part(c, arrow, fill, SKColor.Parse("236B22"), 4);
    }

    /// <summary>Coins lying one on another, seen a little from above; the lowest first.</summary>
    private static void Stack(SKCanvas c, float cx, float bottom, int count)
    {
        const float rx = 24, ry = 8, thick = 9;
        for (var i = 0; i < count; i++)
        {
            var top = bottom - thick - (i * thick);
            using (var fill = SkiaKit.Vertical(top, top + thick + ry, SKColor.Parse("E9A923"), SKColor.Parse("C98A0E")))
            {
                c.DrawRect(new SKRect(cx - rx, top, cx + rx, top + thick), fill);
                c.DrawOval(new SKRect(cx - rx, top + thick - ry, cx + rx, top + thick + ry), fill);
            }
            using (var edge = SkiaKit.Stroke(s_goldDark, 2.5f))
            {
                c.DrawArc(new SKRect(cx - rx, top + thick - ry, cx + rx, top + thick + ry), 0, 180, false, edge);
                c.DrawLine(cx - rx, top, cx - rx, top + thick, edge);
                c.DrawLine(cx + rx, top, cx + rx, top + thick, edge);
            }
            using var face = SkiaKit.Oval(cx, top, rx, ry);
            using var faceFill = SkiaKit.Vertical(top - ry, top + ry, SKColor.Parse("FFEE9A"), Palette.Coin);
            SkiaKit.Part(c, face, faceFill, s_goldDark, 2.5f);
        }
    }
}
