/*
 * Paints four app icons as vector drawings on a 120-unit grid. Paint picks one painter by name,
 * and each painter first lays the shared Tile and then its picture on top, back to front, since
 * later shapes cover earlier ones. Coordinates are absolute, so parts that touch must be moved
 * together. The caller owns the canvas; only the paths and paints made here are disposed.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>The icons of the studio's other games, each a rounded tile with one bold picture.</summary>
internal static class AppIconArt
{
    public static readonly string[] Names = { "app_snowpeak", "app_harbour", "app_orchard", "app_starlane" };

    public static void Paint(SKCanvas c, string name)
    {
        switch (name)
        {
            case "app_snowpeak": Snowpeak(c); break;
            case "app_harbour": Harbour(c); break;
            case "app_orchard": Orchard(c); break;
            // Takes app_starlane and also a name that matches no case, so a new entry in Names
            // needs its own case above or it gets this picture.
            default: Starlane(c); break;
        }
    }

    private static void Tile(SKCanvas c, SKColor top, SKColor bottom)
    {
        using var tile = SkiaKit.RoundRect(6, 6, 114, 114, 26);
        SkiaKit.Shadow(c, tile, new SKColor(0, 0, 0, 80), 4, 0, 3);
        using var fill = SkiaKit.Vertical(6, 114, top, bottom);
        c.DrawPath(tile, fill);
    }

    private static void Snowpeak(SKCanvas c)
    {
        Tile(c, SKColor.Parse("7FD3FF"), SKColor.Parse("2F7FD9"));
        using var mountain = CurrencyArt.Poly(new SKPoint(12, 100), new SKPoint(52, 34), new SKPoint(70, 62), new SKPoint(82, 48), new SKPoint(108, 100));
        using var rock = SkiaKit.Fill(SKColor.Parse("3C4A6B"));
        c.DrawPath(mountain, rock);
        // The cap shares the peak (52, 34), and its points at x 41 and 63 lie on the mountain's
        // two slopes; move the peak and these must follow.
        using var snow = CurrencyArt.Poly(new SKPoint(41, 52), new SKPoint(52, 34), new SKPoint(63, 51), new SKPoint(56, 48), new SKPoint(50, 55));
        using var white = SkiaKit.Fill(SKColors.White);
        c.DrawPath(snow, white);
        using var trail = SkiaKit.Stroke(SKColor.Parse("E0245E"), 6);
        // The trail is two separate lines with no join, so round caps close the bend at (48, 80).
        trail.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(30, 96, 48, 80, trail);
        c.DrawLine(48, 80, 40, 68, trail);
    }

    private static void Harbour(SKCanvas c)
    {
        Tile(c, SKColor.Parse("FFE08A"), SKColor.Parse("F39A2B"));
        using var sea = SkiaKit.Fill(SKColor.Parse("2F9BFF"));
        c.DrawRect(6, 80, 108, 34, sea);
        using var hull = CurrencyArt.Poly(new SKPoint(22, 74), new SKPoint(98, 74), new SKPoint(86, 92), new SKPoint(32, 92));
        using var red = SkiaKit.Fill(SKColor.Parse("D9463A"));
        c.DrawPath(hull, red);
        using var blue = SkiaKit.Fill(SKColor.Parse("2B5FA8"));
        using var green = SkiaKit.Fill(SKColor.Parse("4CA955"));
        // The lower blocks stand on the hull's top at y 74 (56 + 18); the gold one ends at 56 and
        // rests across the 2-unit gap between them.
        c.DrawRect(32, 56, 18, 18, blue);
        c.DrawRect(52, 56, 18, 18, green);
        using var gold = SkiaKit.Fill(SKColor.Parse("F7C431"));
        c.DrawRect(42, 38, 18, 18, gold);
        using var wave = SkiaKit.Stroke(SKColors.White, 4);
        wave.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(16, 102, 40, 102, wave);
        c.DrawLine(70, 106, 100, 106, wave);
    }

    private static void Orchard(SKCanvas c)
    {
        Tile(c, SKColor.Parse("B5F08C"), SKColor.Parse("3E9E4A"));
        using var leaf = SkiaKit.Oval(70, 30, 16, 8);
        using var leafFill = SkiaKit.Fill(SKColor.Parse("2E7D32"));
        c.DrawPath(leaf, leafFill);
        using var apple = SkiaKit.Circle(58, 68, 34);
        // The gradient's centre sits up and left of the apple's own (58, 68), on the same side as
        // the shine.
        using var appleFill = SkiaKit.Radial(new SKPoint(48, 56), 44, SKColor.Parse("FF6B6B"), SKColor.Parse("C62839"));
        SkiaKit.Part(c, apple, appleFill, SKColor.Parse("7A1424"), 3);
        using var shine = SkiaKit.Oval(44, 54, 8, 12);
        using var white = SkiaKit.Fill(new SKColor(255, 255, 255, 150));
        c.DrawPath(shine, white);
        using var stem = SkiaKit.Stroke(SKColor.Parse("6D4C41"), 6);
        stem.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(58, 36, 62, 24, stem);
    }

    private static void Starlane(SKCanvas c)
    {
        Tile(c, SKColor.Parse("5B3BC4"), SKColor.Parse("1C1446"));
        // Narrowing from 34 units at y 112 to 4 at y 46 makes the road run into the distance.
        using var road = CurrencyArt.Poly(new SKPoint(44, 112), new SKPoint(58, 46), new SKPoint(62, 46), new SKPoint(78, 112));
        using var roadFill = SkiaKit.Vertical(46, 112, SKColor.Parse("FF4FD8"), SKColor.Parse("2F9BFF"));
        c.DrawPath(road, roadFill);
        using var star = SkiaKit.Star(60, 34, 22, 9, 5);
        using var gold = SkiaKit.Fill(SKColor.Parse("F7C431"));
        c.DrawPath(star, gold);
        using var dot = SkiaKit.Fill(SKColors.White);
        c.DrawCircle(22, 30, 3, dot);
        c.DrawCircle(96, 22, 2.5f, dot);
        c.DrawCircle(100, 64, 2, dot);
        c.DrawCircle(18, 72, 2, dot);
    }
}
