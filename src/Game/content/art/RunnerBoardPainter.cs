/*
 * Paints a standing runner from the front, reading every colour and accessory from a RunnerKit.
 * Paint calls the part methods from back to front, so their order decides what covers what: glow,
 * shadow and cape lie behind the body, and the head comes last. The parts share fixed picture
 * coordinates mirrored about Cx, which means that moving one usually requires moving its
 * neighbours. Metal kits take their fills from MetalPaints, and other shades are derived through
 * Palette.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>The board picture: a chibi athlete standing, front view, the level number on the chest.</summary>
internal static class RunnerBoardPainter
{
    public const int Width = 120;
    public const int Height = 144;
    private const float Line = 2.6f;
    private const float Cx = 60f;

    public static void Paint(SKCanvas c, RunnerKit kit)
    {
        if (kit.Glow)
            Glow(c, kit);
        using (var shadow = SkiaKit.Oval(Cx, 137, 30, 5.5f))
            SkiaKit.Shadow(c, shadow, new SKColor(10, 30, 15, 80), 1.6f);
        if (kit.Cape)
            Cape(c, kit);

        // Each part hides the joints of the one before: the shorts cover the tops of the legs, and
        // the torso covers the inner edge of the shoulders.
        Legs(c, kit);
        Shorts(c, kit);
        Arm(c, kit, -1);
        Arm(c, kit, 1);
        Torso(c, kit);
        HeadPainter.Front(c, kit, Cx, 42, 29, Line);
    }

    /// <summary>
    /// The halo uses the first colour of the metal's ramp, fading to zero alpha at radius 58.
    /// RunnerKits sets Glow only on kits that also have a metal.
    /// </summary>
    private static void Glow(SKCanvas c, RunnerKit kit)
    {
        var light = MetalPaints.Ramp(kit.Metal)[0];
        using var glow = SkiaKit.Radial(new SKPoint(Cx, 74), 58, light.WithAlpha(235), light.WithAlpha(120), light.WithAlpha(0));
        c.DrawCircle(Cx, 74, 58, glow);
        using var white = SkiaKit.Fill(new SKColor(255, 255, 255, 235));
        foreach (var (x, y, s) in new[] { (14f, 52f, 7f), (106f, 70f, 6f), (100f, 22f, 8f), (20f, 112f, 5f) })
        {
            using var sparkle = SkiaKit.Sparkle(x, y, s);
            c.DrawPath(sparkle, white);
        }
    }

    private static void Cape(SKCanvas c, RunnerKit kit)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(40, 66);
        builder.LineTo(80, 66);
        builder.CubicTo(96, 72, 100, 104, 104, 127);
        // The four curves form a scalloped hem. Their ends are at y 127 and their control points
        // at 121, so each scallop rises to 124 in the middle.
        builder.QuadTo(93, 121, 83, 127);
        builder.QuadTo(71, 121, 60, 127);
        builder.QuadTo(49, 121, 37, 127);
        builder.QuadTo(27, 121, 16, 127);
        builder.CubicTo(20, 104, 24, 72, 40, 66);
        builder.Close();
        using var cape = builder.Detach();
        using var fill = SkiaKit.Vertical(70, 127, Palette.Lighter(kit.CapeColor, 0.15f), Palette.Darker(kit.CapeColor, 0.2f));
        SkiaKit.Part(c, cape, fill, Palette.Outline(kit.CapeColor), Line);
    }

    private static void Legs(SKCanvas c, RunnerKit kit)
    {
        // Side -1 is the left of the picture and 1 the right; multiplying offsets by it mirrors
        // the leg, so the hips land at x 50 and 70.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = Cx + side * 10;
            using var leg = SkiaKit.Capsule(new SKPoint(x, 108), new SKPoint(x + side * 1.5f, 128), 11);
            SkiaKit.Part(c, leg, kit.Skin, Line);
            if (kit.Wristbands)
            {
                // Matching socks in the trim colour.
                using var sock = SkiaKit.Capsule(new SKPoint(x + side * 1.2f, 124), new SKPoint(x + side * 1.5f, 128), 11.5f);
                SkiaKit.Part(c, sock, kit.Trim, 0);
            }

            // Shoes are centred 13 from the middle and are 22 wide, covering 36 to 58 and 62 to
            // 84, which leaves a gap of 4 between them. They are painted after the sock, so they
            // cover its lower end.
            var sx = Cx + side * 13;
            using var shoe = SkiaKit.RoundRect(sx - 11, 126, sx + 11, 138, 6);
            using var shoeFill = MetalPaints.KitFill(kit, kit.Shoes, new SKRect(sx - 11, 126, sx + 11, 138), true);
            SkiaKit.Part(c, shoe, shoeFill, Palette.Outline(kit.Shoes), Line);
            using var sole = SkiaKit.Stroke(new SKColor(255, 255, 255, 230), 2.4f);
            sole.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(sx - 8, 135.2f, sx + 8, 135.2f, sole);
        }
    }

    private static void Shorts(SKCanvas c, RunnerKit kit)
    {
        using var shorts = SkiaKit.RoundRect(38, 97, 82, 117, 7);
        SkiaKit.Part(c, shorts, kit.Shorts, Line);
        using var crease = SkiaKit.Stroke(Palette.Outline(kit.Shorts), 2);
        c.DrawLine(Cx, 108, Cx, 116, crease);
        // A pattern or a metal is enough to earn side stripes. When the kit has a metal, its base
        // colour wins over the trim.
        if (kit.Pattern != KitPattern.Plain || kit.Metal != KitMetal.None)
        {
            using var stripe = SkiaKit.Stroke(kit.Metal != KitMetal.None ? MetalPaints.Base(kit.Metal) : kit.Trim, 3.5f);
            // Butt caps end the stripes exactly at 100 and 115, inside the shorts' 97 to 117.
            stripe.StrokeCap = SKStrokeCap.Butt;
            c.DrawLine(42, 100, 42, 115, stripe);
            c.DrawLine(78, 100, 78, 115, stripe);
        }
    }

    /// <summary>
    /// Layers one arm from skin to sleeve, wristband and fist. Points along it are fractions of the
    /// line from shoulder to hand, so the sleeve and band follow if either end moves. The sleeve
    /// ends at 0.38, about y 85.5, and the band covers 0.74 to 0.84, about y 94.5 to 97.
    /// </summary>
    private static void Arm(SKCanvas c, RunnerKit kit, float side)
    {
        var shoulder = new SKPoint(Cx + side * 21, 76);
        var hand = new SKPoint(Cx + side * 30, 101);
        using var arm = SkiaKit.Capsule(shoulder, hand, 11.5f);
        SkiaKit.Part(c, arm, kit.Skin, Line);
        var elbow = new SKPoint(shoulder.X + (hand.X - shoulder.X) * 0.38f, shoulder.Y + (hand.Y - shoulder.Y) * 0.38f);
        using var sleeve = SkiaKit.Capsule(shoulder, elbow, 15f);
        using var sleeveFill = MetalPaints.KitFill(kit, kit.Jersey, sleeve.Bounds, true);
        SkiaKit.Part(c, sleeve, sleeveFill, Palette.Outline(kit.Jersey), Line);
        if (kit.Wristbands)
        {
            var a = new SKPoint(shoulder.X + (hand.X - shoulder.X) * 0.74f, shoulder.Y + (hand.Y - shoulder.Y) * 0.74f);
            var b = new SKPoint(shoulder.X + (hand.X - shoulder.X) * 0.84f, shoulder.Y + (hand.Y - shoulder.Y) * 0.84f);
            using var band = SkiaKit.Capsule(a, b, 13.5f);
            SkiaKit.Part(c, band, kit.Trim, Line * 0.8f);
        }
        using var fist = SkiaKit.Circle(hand.X + side * 0.5f, hand.Y + 2, 6.8f);
        SkiaKit.Part(c, fist, kit.Skin, Line);
    }

    private static void Torso(SKCanvas c, RunnerKit kit)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(44, 67);
        builder.QuadTo(36, 68, 36, 77);
        builder.LineTo(39, 100);
        builder.QuadTo(40, 106, 46, 106);
        builder.LineTo(74, 106);
        builder.QuadTo(80, 106, 81, 100);
        builder.LineTo(84, 77);
        builder.QuadTo(84, 68, 76, 67);
        builder.Close();
        using var torso = builder.Detach();
        using var fill = MetalPaints.KitFill(kit, kit.Jersey, torso.Bounds, true);
        // Outline width 0 here because the real outline is drawn after the pattern and shading,
        // which would otherwise paint over its inner half.
        SkiaKit.Part(c, torso, fill, Palette.Outline(kit.Jersey), 0);

        // The clip keeps pattern and shading inside the jersey. It must be lifted before the
        // outline, whose stroke straddles the edge and would lose its outer half.
        c.Save();
        c.ClipPath(torso, SKClipOperation.Intersect, true);
        JerseyPattern.Front(c, kit, torso.Bounds);
        // Soft side shading gives the chest some roundness.
        using var shade = SkiaKit.Linear(new SKPoint(36, 0), new SKPoint(84, 0),
            [new SKColor(0, 0, 0, 40), new SKColor(0, 0, 0, 0), new SKColor(255, 255, 255, 30), new SKColor(0, 0, 0, 50)], [0f, 0.3f, 0.55f, 1f]);
        c.DrawPath(torso, shade);
        c.Restore();

        using var outline = SkiaKit.Stroke(Palette.Outline(kit.Jersey), Line);
        c.DrawPath(torso, outline);
        using var collar = SkiaKit.Stroke(kit.Trim, 3.2f);
        using var collarPath = new SKPathBuilder();
        collarPath.MoveTo(50, 68.5f);
        collarPath.QuadTo(Cx, 77, 70, 68.5f);
        using var collarLine = collarPath.Detach();
        c.DrawPath(collarLine, collar);

        // The cape itself was painted before the torso, so its clasps are added here to sit on top
        // of the jersey.
        if (kit.Cape)
        {
            foreach (var x in new[] { 45f, 75f })
            {
                using var clasp = SkiaKit.Circle(x, 71, 4.2f);
                using var gold = MetalPaints.Paint(KitMetal.Gold, clasp.Bounds);
                SkiaKit.Part(c, clasp, gold, Palette.Outline(Palette.Coin), 1.6f);
            }
        }
        JerseyNumber(c, kit);
    }

    private static void JerseyNumber(SKCanvas c, RunnerKit kit)
    {
        var text = kit.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Whatever FitSize returns, the text size never exceeds 48.
        var size = Math.Min(SkiaKit.FitSize(text, 42, 27), 48f);
        // Weighted brightness decides whether white digits would be lost on the jersey. Level 19's
        // F4F6FA scores about 246 and so takes the trim colour, while level 3's F7C928 scores
        // about 196 and keeps white. Metal kits always use white.
        var light = kit.Jersey.Red * 0.299f + kit.Jersey.Green * 0.587f + kit.Jersey.Blue * 0.114f > 225 && kit.Metal == KitMetal.None;
        var fill = light ? kit.Trim : SKColors.White;
        var outline = light ? Palette.Outline(kit.Trim) : kit.NumberOutline;
        SkiaKit.Text(c, text, Cx, 89.5f, size, fill, outline, 5.5f);
    }
}
