using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>The missions' marks on the 120-unit icon grid: a medal per tier, the attention dot.</summary>
internal static class MissionIcons
{
    // bronze, silver, gold: light face, dark face, rim
    private static readonly (string Light, string Dark, string Rim)[] s_metals =
    {
        ("F2B27A", "B8703A", "7A4520"),
        ("F4F6FA", "AEB6C4", "6B7385"),
        ("FFE27A", "F5A623", "A86400"),
    };

    public static void Medal(SKCanvas c, int tier)
    {
        var metal = s_metals[Math.Clamp(tier, 0, s_metals.Length - 1)];
        // the ribbon: two tails behind the medal
        using (var left = CurrencyArt.Poly(new(34, 4), new(56, 4), new(66, 52), new(46, 58)))
            SkiaKit.Part(c, left, SKColor.Parse("2F9BFF"), 4);
        using (var right = CurrencyArt.Poly(new(86, 4), new(64, 4), new(54, 52), new(74, 58)))
            SkiaKit.Part(c, right, SKColor.Parse("E0245E"), 4);

        using var disc = SkiaKit.Circle(60, 74, 40);
        SkiaKit.Shadow(c, disc, new SKColor(0, 0, 0, 70), 4, 0, 4);
        using (var face = SkiaKit.Vertical(34, 114, SKColor.Parse(metal.Light), SKColor.Parse(metal.Dark)))
            SkiaKit.Part(c, disc, face, SKColor.Parse(metal.Rim), 4);
        using (var inner = SkiaKit.Stroke(SKColor.Parse(metal.Rim).WithAlpha(150), 3))
            c.DrawCircle(60, 74, 30, inner);
        using var star = SkiaKit.Star(60, 76, 20, 9, 5);
        using var starFill = SkiaKit.Vertical(56, 96, SKColors.White.WithAlpha(235), SKColor.Parse(metal.Light));
        SkiaKit.Part(c, star, starFill, SKColor.Parse(metal.Rim), 3);
    }

    /// <summary>A red dot with a white exclamation mark: something waits behind this button.</summary>
    public static void Attention(SKCanvas c)
    {
        using var dot = SkiaKit.Circle(60, 60, 50);
        SkiaKit.Shadow(c, dot, new SKColor(0, 0, 0, 80), 4, 0, 4);
        using (var fill = SkiaKit.Vertical(10, 110, SKColor.Parse("FF6B7F"), SKColor.Parse("D81E4C")))
            SkiaKit.Part(c, dot, fill, SKColors.White, 8);
        using var mark = SkiaKit.Fill(SKColors.White);
        using (var bar = SkiaKit.RoundRect(52, 26, 68, 72, 8))
            c.DrawPath(bar, mark);
        c.DrawCircle(60, 88, 9, mark);
    }
}
