/*
 * Paints a flag for a language in two steps: Painter picks a drawing routine, and Paint runs it on
 * the caller's canvas. Simple flags are calls to the band and cross helpers with their colours;
 * the others have a method each, built from the same small fill helpers. Shapes are laid over one
 * another, so the order of calls matters throughout. Some shapes run past the grid, and the caller
 * must clip and scale, as FlagArt.Flag does. No state is kept between calls.
 */
using SkiaSharp;
using ZentrikEngine.Localization;

namespace Quobel.Strivo.Content.Art;

/// <summary>The flag designs, simplified, each on a 300 × 200 grid.</summary>
internal static class FlagPainters
{
    /// <summary>
    /// FlagArt divides its flag size by these: 168 / 300 and 112 / 200 both give 0.56, so circles
    /// stay round. Many designs also use 300, 200 and their halves as plain numbers, so changing
    /// these alone would pull the drawings apart.
    /// </summary>
    public const float GridWidth = 300, GridHeight = 200;

    // every language is named, with no catch-all: a new language without its flag fails the build
#pragma warning disable CS8524
    public static void Paint(SKCanvas c, Language language) => Painter(language)(c);

    /// <summary>
    /// CS8524 concerns only enum values without a name, so silencing it leaves the separate warning
    /// for a missing named language in force. An unnamed value throws a SwitchExpressionException
    /// at run time.
    /// </summary>
    private static Action<SKCanvas> Painter(Language language) => language switch
    {
        Language.English => UnitedKingdom,
        Language.French => static c => Vertical(c, "0055A4", "FFFFFF", "EF4135"),
        Language.Spanish => Spain,
        Language.Italian => static c => Vertical(c, "009246", "FFFFFF", "CE2B37"),
        Language.German => static c => Horizontal(c, "000000", "DD0000", "FFCE00"),
        Language.Korean => Korea,
        Language.Chinese => China,
        Language.Japanese => Japan,
        Language.Russian => static c => Horizontal(c, "FFFFFF", "0039A6", "D52B1E"),
        Language.Portuguese => Portugal,
        Language.Polish => static c => Horizontal(c, "FFFFFF", "DC143C"),
        Language.Bengali => Bangladesh,
        Language.Bosnian => Bosnia,
        Language.Catalan => Catalonia,
        Language.Czech => Czechia,
        Language.Welsh => Wales,
        Language.Danish => static c => NordicCross(c, "C8102E", "FFFFFF", 30),
        Language.Finnish => static c => NordicCross(c, "FFFFFF", "002F6C", 46),
        Language.Hindi => India,
        Language.Croatian => Croatia,
        Language.Hungarian => static c => Horizontal(c, "CE2939", "FFFFFF", "477050"),
        Language.Indonesian => static c => Horizontal(c, "CE1126", "FFFFFF"),
        Language.Dutch => static c => Horizontal(c, "AE1C28", "FFFFFF", "21468B"),
        Language.Slovak => Slovakia,
        Language.Albanian => Albania,
        Language.Serbian => static c => Horizontal(c, "C6363C", "0C4076", "FFFFFF"),
        Language.Swedish => static c => NordicCross(c, "006AA7", "FECC00", 30),
        Language.Thai => Thailand,
        Language.Turkish => Turkey,
        Language.Vietnamese => Vietnam,
        // shown as code badges (FlagArt.IsBadge); a plain field keeps the switch whole
        Language.Swahili or Language.Tamil or Language.Arabic or Language.ChineseTW => static c => Horizontal(c, "5B6CFF"),
    };

#pragma warning restore CS8524

    /// <summary>
    /// Six digits give an opaque colour; a malformed string throws.
    /// </summary>
    private static SKColor C(string hex) => SKColor.Parse(hex);

    private static void Rect(SKCanvas c, float x, float y, float w, float h, string hex)
    {
        using var paint = SkiaKit.Fill(C(hex));
        c.DrawRect(x, y, w, h, paint);
    }

    private static void Path(SKCanvas c, SKPath path, string hex)
    {
        using var paint = SkiaKit.Fill(C(hex));
        c.DrawPath(path, paint);
    }

    private static void Disc(SKCanvas c, float x, float y, float r, string hex)
    {
        using var paint = SkiaKit.Fill(C(hex));
        c.DrawCircle(x, y, r, paint);
    }

    private static void Star(SKCanvas c, float x, float y, float r, string hex, float rotation = -MathF.PI / 2)
    {
        // An inner radius of 0.382 times the outer makes the edges of a five-pointed star line up,
        // as in a pentagram. The default rotation of -π/2 points up, because y grows downward.
        using var star = SkiaKit.Star(x, y, r, r * 0.382f, 5, rotation);
        Path(c, star, hex);
    }

    private static void Horizontal(SKCanvas c, params string[] bands)
    {
        var h = GridHeight / bands.Length;
        // Each band is 1 too tall, so that no seam shows after scaling; the next band covers the
        // excess. With three bands, the first ends at 67.7 and the second starts at 66.7. The last
        // runs to 201 and is left to the caller's clip.
        for (var i = 0; i < bands.Length; i++)
            Rect(c, 0, i * h, GridWidth, h + 1, bands[i]);
    }

    private static void Vertical(SKCanvas c, params string[] bands)
    {
        var w = GridWidth / bands.Length;
        // Bands overlap by 1 to the right for the same reason as in Horizontal, so they must be
        // painted from left to right.
        for (var i = 0; i < bands.Length; i++)
            Rect(c, i * w, 0, w + 1, GridHeight, bands[i]);
    }

    // the upright sits toward the hoist
    private static void NordicCross(SKCanvas c, string field, string cross, float width)
    {
        Rect(c, 0, 0, GridWidth, GridHeight, field);
        // The upright is centred on x = 110 instead of 150. At width 30 it covers 95 to 125, while
        // the bar covers 85 to 115.
        Rect(c, 110 - width / 2, 0, width, GridHeight, cross);
        Rect(c, 0, 100 - width / 2, GridWidth, width, cross);
    }

    private static void UnitedKingdom(SKCanvas c)
    {
        Rect(c, 0, 0, GridWidth, GridHeight, "012169");
        using (var white = SkiaKit.Stroke(C("FFFFFF"), 40))
        {
            white.StrokeCap = SKStrokeCap.Butt;
            c.DrawLine(0, 0, GridWidth, GridHeight, white);
            c.DrawLine(GridWidth, 0, 0, GridHeight, white);
        }
        // Red at 13 wide over white at 40 leaves 13.5 of white on each side.
        using (var red = SkiaKit.Stroke(C("C8102E"), 13))
        {
            red.StrokeCap = SKStrokeCap.Butt;
            c.DrawLine(0, 0, GridWidth, GridHeight, red);
            c.DrawLine(GridWidth, 0, 0, GridHeight, red);
        }
        // Both white bars come before both red ones; otherwise the white crossbar would cut
        // through the red upright. The red bars leave a white edge of 13.
        Rect(c, 117, 0, 66, GridHeight, "FFFFFF");
        Rect(c, 0, 67, GridWidth, 66, "FFFFFF");
        Rect(c, 130, 0, 40, GridHeight, "C8102E");
        Rect(c, 0, 80, GridWidth, 40, "C8102E");
    }

    private static void Spain(SKCanvas c)
    {
        Rect(c, 0, 0, GridWidth, GridHeight, "AA151B");
        Rect(c, 0, 50, GridWidth, 100, "F1BF00");
    }

    private static void Korea(SKCanvas c)
    {
        Rect(c, 0, 0, GridWidth, GridHeight, "FFFFFF");
        // The angle of the grid's diagonal, about 33.7 degrees. The central disc is turned by it,
        // and the corner signs use it with either sign, depending on their diagonal.
        var tilt = MathF.Atan2(GridHeight, GridWidth) * 180 / MathF.PI;
        c.Save();
        c.Translate(150, 100);
        c.RotateDegrees(tilt);
        Disc(c, 0, 0, 50, "0047A0");
        using (var top = new SKPathBuilder())
        {
            top.AddArc(new SKRect(-50, -50, 50, 50), 180, 180);
            top.Close();
            using var half = top.Detach();
            Path(c, half, "CD2E3A");
        }
        // Two half-size discs bend the straight border between the halves into an S, so they must
        // come after both halves.
        Disc(c, -25, 0, 25, "CD2E3A");
        Disc(c, 25, 0, 25, "0047A0");
        c.Restore();

        // the four trigrams, each across its diagonal: heaven, water, fire, earth
        Trigram(c, -1, -1, tilt, [false, false, false]);
        Trigram(c, 1, -1, -tilt, [true, false, true]);
        Trigram(c, -1, 1, -tilt, [false, true, false]);
        Trigram(c, 1, 1, tilt, [true, true, true]);
    }

    private static void Trigram(SKCanvas c, int sx, int sy, float angle, bool[] broken)
    {
        c.Save();
        // sx and sy are -1 or 1 and choose the corner: -1, -1 lands on (62, 42).
        c.Translate(150 + sx * 88, 100 + sy * 58);
        c.RotateDegrees(angle + 90);
        for (var i = 0; i < 3; i++)
        {
            // Bars are 9 wide at a step of 14, leaving gaps of 5. A broken bar is two pieces of 22
            // with 6 between them, as long as a whole one of 50. The array needs three entries.
            var x = -18 + i * 14;
            if (broken[i])
            {
                Rect(c, x, -25, 9, 22, "000000");
                Rect(c, x, 3, 9, 22, "000000");
            }
            else
                Rect(c, x, -25, 9, 50, "000000");
        }
        c.Restore();
    }

    private static void China(SKCanvas c)
    {
        Rect(c, 0, 0, GridWidth, GridHeight, "DE2910");
        Star(c, 50, 50, 30, "FFDE00");
        (float X, float Y)[] small = [(100, 20), (120, 40), (120, 70), (100, 90)];
        // The angle runs from the small star to the large one at (50, 50), so a tip points at it.
        // For (100, 20) it is atan2(30, -50), about 149 degrees.
        foreach (var (x, y) in small)
            Star(c, x, y, 10, "FFDE00", MathF.Atan2(50 - y, 50 - x));
    }

    private static void Japan(SKCanvas c)
    {
        Rect(c, 0, 0, GridWidth, GridHeight, "FFFFFF");
        Disc(c, 150, 100, 60, "BC002D");
    }

    private static void Portugal(SKCanvas c)
    {
        Rect(c, 0, 0, 120, GridHeight, "006600");
        Rect(c, 120, 0, 180, GridHeight, "FF0000");
        // The ring is centred on x = 120, where the green and red fields meet.
        using (var ring = SkiaKit.Stroke(C("FFE000"), 9))
            c.DrawCircle(120, 100, 40, ring);
        using var shield = SkiaKit.RoundRect(102, 74, 138, 124, 14);
        Path(c, shield, "FFFFFF");
        using var inner = SkiaKit.RoundRect(108, 80, 132, 118, 10);
        Path(c, inner, "FF0000");
        Rect(c, 116, 88, 8, 22, "FFFFFF");
        Rect(c, 109, 95, 22, 8, "FFFFFF");
    }

    private static void Bangladesh(SKCanvas c)
    {
        Rect(c, 0, 0, GridWidth, GridHeight, "006A4E");
        Disc(c, 135, 100, 60, "F42A41");
    }

    private static void Bosnia(SKCanvas c)
    {
        Rect(c, 0, 0, GridWidth, GridHeight, "002395");
        using (var triangle = CurrencyArt.Poly(new(82, 0), new(232, 0), new(232, 200)))
            Path(c, triangle, "FECB00");
        for (var i = 0; i < 7; i++)
        {
            // The stars run parallel to the triangle's long side, 32 to its left. t goes from
            // 0.031 to 0.969, so the first and last stars are cut evenly by the top and bottom
            // edges.
            var t = (i + 0.2f) / 6.4f;
            Star(c, 50 + t * 150, t * 200, 11, "FFFFFF");
        }
    }

    private static void Catalonia(SKCanvas c)
    {
        Rect(c, 0, 0, GridWidth, GridHeight, "FCDD09");
        var h = GridHeight / 9;
        // Odd stripes of nine are red, which leaves yellow at both edges.
        for (var i = 1; i < 9; i += 2)
            Rect(c, 0, i * h, GridWidth, h, "DA121A");
    }

    private static void Czechia(SKCanvas c)
    {
        Horizontal(c, "FFFFFF", "D7141A");
        // The wedge lies over both bands, with its tip at the flag's centre.
        using var wedge = CurrencyArt.Poly(new(0, 0), new(150, 100), new(0, 200));
        Path(c, wedge, "11457E");
    }

    private static void Wales(SKCanvas c)
    {
        Horizontal(c, "FFFFFF", "00B140");
        // the red dragon, walking toward the hoist
        using var dragon = CurrencyArt.Poly(
            new(62, 78), new(80, 66), new(92, 52), new(98, 64), new(112, 74), new(132, 88), new(150, 92),
            new(140, 58), new(150, 38), new(166, 52), new(178, 40), new(186, 58), new(202, 50), new(200, 72),
            new(216, 72), new(196, 94), new(214, 104), new(236, 98), new(246, 80), new(240, 64), new(258, 70),
            new(254, 90), new(244, 112), new(218, 122), new(210, 138), new(222, 158), new(204, 160), new(194, 140),
            new(170, 140), new(152, 138), new(128, 140), new(124, 160), new(106, 160), new(114, 138), new(106, 118),
            new(92, 100), new(78, 96), new(66, 92), new(74, 86));
        Path(c, dragon, "C8102E");
        Disc(c, 84, 72, 3, "FFFFFF");
    }

    private static void India(SKCanvas c)
    {
        Horizontal(c, "FF9933", "FFFFFF", "138808");
        using var wheel = SkiaKit.Stroke(C("000080"), 4);
        c.DrawCircle(150, 100, 28, wheel);
        // The same paint draws the rim at 4 and then the 24 spokes, 15 degrees apart, at 1.6.
        // Spokes of length 27 end inside the rim, which covers 26 to 30.
        wheel.StrokeWidth = 1.6f;
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.PI / 12;
            c.DrawLine(150, 100, 150 + 27 * MathF.Cos(a), 100 + 27 * MathF.Sin(a), wheel);
        }
        Disc(c, 150, 100, 5, "000080");
    }

    private static void Croatia(SKCanvas c)
    {
        Horizontal(c, "FF0000", "FFFFFF", "171796");
        using var shield = new SKPathBuilder();
        shield.MoveTo(120, 62);
        shield.LineTo(180, 62);
        shield.LineTo(180, 118);
        shield.QuadTo(180, 146, 150, 156);
        shield.QuadTo(120, 146, 120, 118);
        shield.Close();
        using var outline = shield.Detach();
        Path(c, outline, "FFFFFF");
        c.Save();
        c.ClipPath(outline, SKClipOperation.Intersect, true);
        const float Cell = 12;
        // Five columns of 12 span the shield's width of 60, and eight rows reach y = 158, just
        // past its tip at 156. The clip trims the squares to the outline, and the white fill shows
        // between them.
        for (var row = 0; row < 8; row++)
            for (var col = 0; col < 5; col++)
                if ((row + col) % 2 == 0)
                    Rect(c, 120 + col * Cell, 62 + row * Cell, Cell, Cell, "FF0000");
        c.Restore();
        // Drawn after Restore, since the clip would cut off the outer half of the stroke.
        using var rim = SkiaKit.Stroke(C("171796"), 2.5f);
        c.DrawPath(outline, rim);
    }

    private static void Slovakia(SKCanvas c)
    {
        Horizontal(c, "FFFFFF", "0B4EA2", "EE1C25");
        using var shield = new SKPathBuilder();
        shield.MoveTo(60, 46);
        shield.LineTo(128, 46);
        shield.LineTo(128, 118);
        shield.QuadTo(128, 150, 94, 164);
        shield.QuadTo(60, 150, 60, 118);
        shield.Close();
        using var outline = shield.Detach();
        // The border goes under the fill, which hides its inner half and leaves 4 of white outside
        // the shield.
        using (var border = SkiaKit.Stroke(C("FFFFFF"), 8))
            c.DrawPath(outline, border);
        Path(c, outline, "EE1C25");
        c.Save();
        c.ClipPath(outline, SKClipOperation.Intersect, true);
        // Three discs centred below the shield's tip show only their tops, cut to the outline, as
        // hills.
        Disc(c, 94, 168, 26, "0B4EA2");
        Disc(c, 66, 174, 24, "0B4EA2");
        Disc(c, 122, 174, 24, "0B4EA2");
        c.Restore();
        Rect(c, 90, 60, 8, 70, "FFFFFF");
        Rect(c, 74, 76, 40, 7, "FFFFFF");
        Rect(c, 78, 96, 32, 7, "FFFFFF");
    }

    private static void Albania(SKCanvas c)
    {
        Rect(c, 0, 0, GridWidth, GridHeight, "E41E20");
        // a two-headed eagle: the right half, then its mirror
        SKPoint[] right =
        [
            new(150, 70), new(158, 56), new(161, 40), new(172, 32), new(186, 38), new(176, 44), new(170, 52),
            new(166, 64), new(178, 58), new(202, 40), new(220, 34), new(214, 52), new(222, 58), new(210, 70),
            new(216, 80), new(202, 90), new(206, 100), new(188, 110), new(170, 112), new(166, 130), new(180, 144),
            new(162, 142), new(160, 152), new(150, 168),
        ];
        // The first and last points lie on the axis x = 150 and are used once, hence the -2: 24
        // points give 46.
        var points = new SKPoint[right.Length * 2 - 2];
        for (var i = 0; i < right.Length; i++)
            points[i] = right[i];
        // Walks the right half backwards so the outline continues round. At i = 1, slot 24 takes
        // (160, 152) mirrored to (140, 152); at i = 22, slot 45 takes (158, 56) as (142, 56).
        for (var i = 1; i < right.Length - 1; i++)
            points[right.Length - 1 + i] = new SKPoint(300 - right[right.Length - 1 - i].X, right[right.Length - 1 - i].Y);
        using var eagle = CurrencyArt.Poly(points);
        Path(c, eagle, "000000");
    }

    private static void Thailand(SKCanvas c)
    {
        var h = GridHeight / 6;
        Rect(c, 0, 0, GridWidth, GridHeight, "A51931");
        // Nested bands, widest first, give heights of 1, 1, 2, 1, 1 sixths without seams.
        Rect(c, 0, h, GridWidth, 4 * h, "F4F5F8");
        Rect(c, 0, 2 * h, GridWidth, 2 * h, "2D2A4A");
    }

    private static void Turkey(SKCanvas c)
    {
        Rect(c, 0, 0, GridWidth, GridHeight, "E30A17");
        Disc(c, 110, 100, 50, "FFFFFF");
        // The red disc cuts the crescent: its right edge at 162.5 passes the white one's at 160,
        // leaving the crescent open there. The star follows, as its tip at x = 145 lies within the
        // red disc.
        Disc(c, 122.5f, 100, 40, "E30A17");
        Star(c, 170, 100, 25, "FFFFFF", MathF.PI);
    }

    private static void Vietnam(SKCanvas c)
    {
        Rect(c, 0, 0, GridWidth, GridHeight, "DA251D");
        Star(c, 150, 100, 60, "FFFF00");
    }
}
