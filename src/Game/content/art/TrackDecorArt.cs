/*
 * Builds the finish line and slot lamp sprites for a track upgrade level. Both entry points look
 * up a FinishStyle by the zero-based upgrade index, draw on a fresh canvas and name the sprite
 * after the index. Finish layers shadow, checkers, posts and arch around one shared strip
 * rectangle, so moving the strip moves all of them. The style supplies colours and metal, while a
 * few extras are tied to the upgrade numbers 3, 4 and 5 in the code itself.
 */
using System.Globalization;
using Engine.Drawing;
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>
/// Finish lines for the six track upgrade levels and the matching slot lamps. A finish line is drawn
/// lying along x, its checkered strip exactly the band's 0.9 units wide, posts just outside it.
/// </summary>
internal static class TrackDecorArt
{
    public const int FinishWidth = 144;
    public const int FinishHeight = 64;
    public const int SlotWidth = 48;
    public const int SlotHeight = 26;
    /// <summary>
    /// The strip is 9 × 12 = 108 wide and 3 × 12 = 36 high. It therefore spans x 18 to 126 and y 14
    /// to 50, leaving 18 pixels at each side and 14 above and below; change these together with the
    /// canvas size.
    /// </summary>
    private const float StripLeft = 18, StripTop = 14, Cell = 12;
    private const int Columns = 9, Rows = 3;

    public static int Levels => FinishStyle.Levels.Length;

    public static Sprite Finish(int upgrade)
    {
        // The index must lie in 0 to Levels - 1; anything else throws here before a canvas is
        // created.
        var style = FinishStyle.Levels[upgrade];
        using var art = new ArtCanvas(FinishWidth, FinishHeight);
        var c = art.Canvas;
        var strip = new SKRect(StripLeft, StripTop, StripLeft + Columns * Cell, StripTop + Rows * Cell);

        using (var shadow = SkiaKit.RoundRect(strip.Left, strip.Top, strip.Right, strip.Bottom, 3))
            SkiaKit.Shadow(c, shadow, new SKColor(60, 20, 5, 90), 2.5f, 0, 2);
        if (upgrade == 4)
        {
            // Goes under the checkers, so the light shows mainly as a halo around the strip.
            using var neon = SkiaKit.Blurred(style.Light.WithAlpha(200), 7);
            c.DrawRect(strip, neon);
        }
        Checkers(c, strip, style);
        if (style.Posts)
            Posts(c, strip, style, upgrade);
        if (upgrade == 5)
            FinishArch.Paint(c, strip, style);
        return art.ToSprite(string.Create(CultureInfo.InvariantCulture, $"finish_{upgrade}"));
    }

    private static void Checkers(SKCanvas c, SKRect strip, FinishStyle style)
    {
        // A style without metal gets a flat light colour; otherwise the metal paint is fitted to
        // the strip.
        using var light = style.Metal == KitMetal.None ? SkiaKit.Fill(style.Light) : MetalPaints.Paint(style.Metal, strip);
        using var dark = SkiaKit.Fill(style.Dark);
        c.DrawRect(strip, light);
        for (var row = 0; row < Rows; row++)
            for (var col = 0; col < Columns; col++)
                if ((row + col) % 2 == 1)
                    c.DrawRect(strip.Left + col * Cell, strip.Top + row * Cell, Cell, Cell, dark);
        using var edge = SkiaKit.Stroke(style.Rim, 2f);
        c.DrawRect(strip, edge);
    }

    private static void Posts(SKCanvas c, SKRect strip, FinishStyle style, int upgrade)
    {
        // The centres land at x = 9 and 135. Radius 7.5 plus half of the 2 pixel outline reaches
        // from 0.5 to 17.5, which just fits between the canvas edge and the strip; larger posts
        // would be cut off.
        foreach (var x in new[] { strip.Left - 9, strip.Right + 9 })
        {
            using var post = SkiaKit.Circle(x, strip.MidY, 7.5f);
            using var fill = upgrade == 4 ? SkiaKit.Fill(style.Rim) : MetalPaints.Paint(style.Metal, post.Bounds);
            SkiaKit.Part(c, post, fill, Palette.Outline(style.Rim), 2f);
            if (upgrade is 3 or 4)
            {
                using var cap = SkiaKit.Star(x, strip.MidY, 5.5f, 2.6f, 5);
                using var capFill = SkiaKit.Fill(upgrade == 4 ? style.Light : SKColors.White);
                c.DrawPath(cap, capFill);
            }
        }
    }

    public static Sprite Slot(int upgrade, bool full)
    {
        var style = FinishStyle.Levels[upgrade];
        using var art = new ArtCanvas(SlotWidth, SlotHeight);
        var c = art.Canvas;
        var pill = new SKRect(3, 4, SlotWidth - 3, SlotHeight - 4);
        // A radius of half the height, 18 / 2 = 9, turns the ends into half circles.
        using var shape = SkiaKit.RoundRect(pill.Left, pill.Top, pill.Right, pill.Bottom, pill.Height / 2);
        if (full)
        {
            // Drawn before the lamp so that only the blur around its edge remains visible.
            using var glow = SkiaKit.Blurred(style.Lamp.WithAlpha(190), 3f);
            c.DrawPath(shape, glow);
            using var fill = SkiaKit.Vertical(pill.Top, pill.Bottom, Palette.Lighter(style.Lamp, 0.55f), style.Lamp, Palette.Darker(style.Lamp, 0.15f));
            SkiaKit.Part(c, shape, fill, style.Rim, 2f);
            using var shine = SkiaKit.Stroke(new SKColor(255, 255, 255, 220), 2.4f);
            c.DrawLine(pill.Left + 7, pill.Top + 4.5f, pill.Right - 12, pill.Top + 4.5f, shine);
        }
        else
        {
            // An unlit lamp keeps a quarter of its level's lamp colour in the lower end of the
            // gradient, so its level can still be told.
            using var fill = SkiaKit.Vertical(pill.Top, pill.Bottom, new SKColor(28, 32, 44, 220), Palette.Mix(new SKColor(28, 32, 44, 220), style.Lamp.WithAlpha(220), 0.25f));
            SkiaKit.Part(c, shape, fill, style.Rim, 2f);
        }
        var name = string.Create(CultureInfo.InvariantCulture, $"slot_{upgrade}_{(full ? "full" : "empty")}");
        return art.ToSprite(name);
    }
}
