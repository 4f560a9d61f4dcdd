/*
 * Paints a running figure from above in coordinates centred on the body, with +x as forward and
 * negative y as its left. Paint turns the frame number into a sign that swaps the limbs front to
 * back and sways the cape and ponytail, so both frames share one set of shapes. Parts are layered
 * from the ground up: shadow, cape, legs, arms, torso and head. Leg and Arm take their end points
 * from Paint, while the other parts hold their own positions.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>
/// The running picture seen from above, facing +x: head, shoulders in the kit colour, swinging arms
/// and legs. Frame 0 strides with the left leg (towards the top of the picture) forward, frame 1 the right.
/// </summary>
internal static class RunnerRunPainter
{
    public const int Width = 104;
    public const int Height = 84;
    private const float Line = 2f;

    /// <summary>
    /// Moves the canvas origin to the picture's centre and does not restore it, so each call needs
    /// a canvas with a fresh transform, as RunnerArt.Run provides. Any frame other than 0 counts as
    /// the second stride.
    /// </summary>
    public static void Paint(SKCanvas c, RunnerKit kit, int frame)
    {
        c.Translate(Width / 2f, Height / 2f);
        var s = frame == 0 ? 1f : -1f;

        if (kit.Glow)
        {
            var light = MetalPaints.Ramp(kit.Metal)[0];
            using var glow = SkiaKit.Radial(new SKPoint(0, 0), 42, light.WithAlpha(220), light.WithAlpha(110), light.WithAlpha(0));
            c.DrawCircle(0, 0, 42, glow);
        }
        using (var shadow = SkiaKit.Oval(3, 5, 30, 21))
            SkiaKit.Shadow(c, shadow, new SKColor(40, 10, 0, 70), 4f);
        if (kit.Cape)
            Cape(c, kit, s);

        // The leg forward on one side goes with the arm back on the same side.
        Leg(c, kit, new SKPoint(-6, -8), new SKPoint(s * 32, -10));
        Leg(c, kit, new SKPoint(-6, 8), new SKPoint(-s * 32, 10));
        // In frame 0 the left foot is at x 32 and the left hand at -19, with the right side
        // reversed.
        Arm(c, kit, new SKPoint(0, -21), new SKPoint(-s * 19, -27));
        Arm(c, kit, new SKPoint(0, 21), new SKPoint(s * 19, 27));

        // Painted after the limbs so that it covers the hips and the inner ends of the sleeves.
        using (var torso = SkiaKit.Oval(-2, 0, 12.5f, 24.5f))
        {
            using var fill = MetalPaints.KitFill(kit, kit.Jersey, torso.Bounds, true);
            SkiaKit.Part(c, torso, fill, Palette.Outline(kit.Jersey), 0);
            c.Save();
            c.ClipPath(torso, SKClipOperation.Intersect, true);
            JerseyPattern.Top(c, kit, torso.Bounds);
            c.Restore();
            using var outline = SkiaKit.Stroke(Palette.Outline(kit.Jersey), Line);
            c.DrawPath(torso, outline);
        }
        Head(c, kit, s);
    }

    /// <summary>
    /// The front edge at x -2 is later hidden by the torso, and the rest trails behind. The s terms
    /// shift the hem 2 units sideways, so its corner at -15 becomes -13 in frame 0 and -17 in frame
    /// 1.
    /// </summary>
    private static void Cape(SKCanvas c, RunnerKit kit, float s)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(-2, -17);
        b.CubicTo(-14, -22, -30, -20, -44, -15 + s * 2);
        b.QuadTo(-40, -7, -46, 0 + s * 2);
        b.QuadTo(-40, 7, -44, 15 + s * 2);
        b.CubicTo(-30, 20, -14, 22, -2, 17);
        b.Close();
        using var cape = b.Detach();
        using var fill = SkiaKit.Linear(new SKPoint(0, 0), new SKPoint(-46, 0),
            [Palette.Darker(kit.CapeColor, 0.1f), Palette.Lighter(kit.CapeColor, 0.1f)]);
        SkiaKit.Part(c, cape, fill, Palette.Outline(kit.CapeColor), Line);
        using var fold = SkiaKit.Stroke(Palette.Darker(kit.CapeColor, 0.3f).WithAlpha(160), 1.6f);
        c.DrawLine(-16, -8, -38, -6 + s, fold);
        c.DrawLine(-16, 8, -38, 7 + s, fold);
    }

    private static void Leg(SKCanvas c, RunnerKit kit, SKPoint hip, SKPoint foot)
    {
        var knee = new SKPoint(hip.X + (foot.X - hip.X) * 0.45f, hip.Y + (foot.Y - hip.Y) * 0.45f);
        // The shin stops 4 units short of the foot's centre on the body side, whichever way the
        // leg points: a foot at 32 ends it at 28, one at -32 at -28.
        using var shin = SkiaKit.Capsule(knee, new SKPoint(foot.X - Math.Sign(foot.X) * 4, foot.Y), 8.5f);
        SkiaKit.Part(c, shin, kit.Skin, Line);
        // The thigh goes over the shin so that the shorts cover the knee joint.
        using var thigh = SkiaKit.Capsule(hip, knee, 11f);
        SkiaKit.Part(c, thigh, kit.Shorts, Line);
        using var shoe = SkiaKit.Oval(foot.X, foot.Y, 8.5f, 5.5f);
        using var shoeFill = MetalPaints.KitFill(kit, kit.Shoes, shoe.Bounds, true);
        SkiaKit.Part(c, shoe, shoeFill, Palette.Outline(kit.Shoes), Line);
    }

    /// <summary>
    /// Sleeve and wristband sit at 0.4 and 0.8 of the way to the hand. For the left arm in frame 0,
    /// from (0, -21) to (-19, -27), the band lands at (-15.2, -25.8).
    /// </summary>
    private static void Arm(SKCanvas c, RunnerKit kit, SKPoint shoulder, SKPoint hand)
    {
        using var arm = SkiaKit.Capsule(shoulder, hand, 7.5f);
        SkiaKit.Part(c, arm, kit.Skin, Line);
        var elbow = new SKPoint(shoulder.X + (hand.X - shoulder.X) * 0.4f, shoulder.Y + (hand.Y - shoulder.Y) * 0.4f);
        using var sleeve = SkiaKit.Capsule(shoulder, elbow, 11f);
        using var sleeveFill = MetalPaints.KitFill(kit, kit.Jersey, sleeve.Bounds, true);
        SkiaKit.Part(c, sleeve, sleeveFill, Palette.Outline(kit.Jersey), Line);
        if (kit.Wristbands)
        {
            var w = new SKPoint(shoulder.X + (hand.X - shoulder.X) * 0.8f, shoulder.Y + (hand.Y - shoulder.Y) * 0.8f);
            using var band = SkiaKit.Circle(w.X, w.Y, 4.6f);
            SkiaKit.Part(c, band, kit.Trim, Line * 0.7f);
        }
        using var fist = SkiaKit.Circle(hand.X, hand.Y, 5f);
        SkiaKit.Part(c, fist, kit.Skin, Line);
    }

    private static void Head(SKCanvas c, RunnerKit kit, float s)
    {
        const float hx = 4f, r = 13.5f;
        if (kit.HairStyle == HairStyle.Ponytail)
        {
            // Drawn before the head so that its front end tucks underneath: the tail reaches x
            // -6.5, and the head's back edge is at -9.5.
            using var tail = SkiaKit.Oval(hx - r - 6, s * 2, 9, 5);
            SkiaKit.Part(c, tail, kit.Hair, Line);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            // Ear centres lie almost on the head's edge, so the head painted next hides their
            // inner halves.
            using var ear = SkiaKit.Circle(hx + 1, side * r * 0.98f, 3.6f);
            SkiaKit.Part(c, ear, kit.Skin, Line);
        }
        using (var head = SkiaKit.Circle(hx, 0, r))
            SkiaKit.Part(c, head, kit.Skin, Line);
        if (kit.HairStyle == HairStyle.Buns)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                using var bun = SkiaKit.Circle(hx - 4, side * 8, 6);
                SkiaKit.Part(c, bun, kit.Hair, Line);
            }
        }
        using (var hair = HairShapes.Top(kit.HairStyle, hx, 0, r))
        {
            using var head = SkiaKit.Circle(hx, 0, r);
            // Spiky and curly hair may stick out past the head; other styles are cut to its
            // circle, or left whole if the path operation returns null. The copies give clipped
            // its own path, separate from hair, since both are disposed.
            using var clipped = kit.HairStyle is HairStyle.Spiky or HairStyle.Curly ? new SKPath(hair) : hair.Op(head, SKPathOp.Intersect) ?? new SKPath(hair);
            using var fill = SkiaKit.Radial(new SKPoint(hx - 6, -4), r * 1.3f, Palette.Lighter(kit.Hair, 0.2f), kit.Hair);
            SkiaKit.Part(c, clipped, fill, Palette.Outline(kit.Hair), Line);
        }
        if (kit.Headband)
        {
            using var band = SkiaKit.Stroke(kit.Trim, 4f);
            // Radius 11.3 with a width of 4 spans 9.3 to 13.3, keeping the band just inside the
            // head's 13.5.
            c.DrawCircle(hx, 0, r - 2.2f, band);
        }
        if (kit.Crown)
            CrownPainter.Top(c, hx - 2, 0, 7.5f, Line * 0.8f);
    }
}
