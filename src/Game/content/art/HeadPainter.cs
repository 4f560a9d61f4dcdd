/*
 * Paints a character's head from the front, in layers from back to front: tail or buns, ears,
 * skin, hair, headband, face and crown. The order does the hiding, so moving a step changes what
 * covers what. Positions and sizes are fractions of r around (cx, cy), while line sets the outline
 * width by itself. `Front` runs the whole sequence and leaves the canvas transform and clip as it
 * found them.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>The big round head: ears, hair in one of six styles, a friendly face, headband and crown.</summary>
internal static class HeadPainter
{
    private static readonly SKColor s_eye = SKColor.Parse("2A2433");
    private static readonly SKColor s_blush = new(255, 120, 130, 105);

    public static void Front(SKCanvas c, RunnerKit kit, float cx, float cy, float r, float line)
    {
        var hairOutline = Palette.Outline(kit.Hair);
        if (kit.HairStyle == HairStyle.Ponytail)
        {
            // Built around the origin so that the rotation turns it about its own middle. The
            // lower end swings outward, and the head painted later hides the inner part.
            using var tail = SkiaKit.Oval(0, 0, r * 0.34f, r * 0.6f);
            c.Save();
            c.Translate(cx + r * 0.98f, cy - r * 0.35f);
            c.RotateDegrees(-28);
            SkiaKit.Part(c, tail, kit.Hair, line);
            c.Restore();
        }
        if (kit.HairStyle == HairStyle.Buns)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Each bun's centre is about 1.09r from the head's, so with a radius of 0.34r its
                // inner edge is tucked under the head.
                using var bun = SkiaKit.Circle(cx + side * r * 0.74f, cy - r * 0.8f, r * 0.34f);
                SkiaKit.Part(c, bun, kit.Hair, line);
            }
        }

        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = SkiaKit.Circle(cx + side * r * 0.97f, cy + r * 0.12f, r * 0.22f);
            SkiaKit.Part(c, ear, kit.Skin, line);
        }
        using (var head = SkiaKit.Circle(cx, cy, r))
        {
            // The light centre is up and to the left. The farthest point of the head is about
            // 1.46r from it, so a radius of 1.5r spreads the shading over the whole face.
            using var skin = SkiaKit.Radial(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.5f, Palette.Lighter(kit.Skin, 0.25f), kit.Skin, Palette.Darker(kit.Skin, 0.12f));
            SkiaKit.Part(c, head, skin, Palette.Outline(kit.Skin), line);
        }

        using (var hair = HairShapes.Front(kit.HairStyle, cx, cy, r))
        {
            using var fill = SkiaKit.Vertical(cy - r, cy, Palette.Lighter(kit.Hair, 0.18f), kit.Hair);
            SkiaKit.Part(c, hair, fill, hairOutline, line);
            using var shine = SkiaKit.Stroke(Palette.Lighter(kit.Hair, 0.45f).WithAlpha(150), r * 0.09f);
            // Angles go clockwise from +x, so 200 to 250 degrees is a short streak on the upper
            // left, the side the skin is lit from.
            c.DrawArc(new SKRect(cx - r * 0.72f, cy - r * 0.88f, cx + r * 0.1f, cy - r * 0.1f), 200, 50, false, shine);
        }

        if (kit.Headband)
            Headband(c, kit, cx, cy, r, line);
        Face(c, kit, cx, cy, r);
        if (kit.Crown)
            CrownPainter.Front(c, cx, cy - r * 0.98f, r * 0.62f, line);
    }

    private static void Headband(SKCanvas c, RunnerKit kit, float cx, float cy, float r, float line)
    {
        using var head = SkiaKit.Circle(cx, cy, r + line * 0.5f);
        c.Save();
        // The band is drawn out to 1.1r on both sides and the clip trims it to the head's curve,
        // which also cuts off its upright end edges. At the middle it covers cy - 0.6r to cy -
        // 0.32r.
        c.ClipPath(head, SKClipOperation.Intersect, true);
        var top = cy - r * 0.6f;
        using var band = new SKPathBuilder();
        band.MoveTo(cx - r * 1.1f, top + r * 0.12f);
        band.QuadTo(cx, top - r * 0.12f, cx + r * 1.1f, top + r * 0.12f);
        band.LineTo(cx + r * 1.1f, top + r * 0.4f);
        band.QuadTo(cx, top + r * 0.16f, cx - r * 1.1f, top + r * 0.4f);
        band.Close();
        using var bandPath = band.Detach();
        SkiaKit.Part(c, bandPath, kit.Trim, line * 0.8f);
        c.Restore();
    }

    private static void Face(SKCanvas c, RunnerKit kit, float cx, float cy, float r)
    {
        var eyeY = cy + r * 0.16f;
        var dx = r * 0.38f;
        using var eye = SkiaKit.Fill(s_eye);
        using var glint = SkiaKit.Fill(SKColors.White);
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + side * dx;
            c.DrawOval(ex, eyeY, r * 0.14f, r * 0.19f, eye);
            // The glint moves left on both eyes instead of being mirrored, so both seem lit from
            // one side.
            c.DrawCircle(ex - r * 0.04f, eyeY - r * 0.08f, r * 0.065f, glint);
            using var blush = SkiaKit.Fill(s_blush);
            c.DrawOval(cx + side * r * 0.64f, cy + r * 0.44f, r * 0.17f, r * 0.1f, blush);
        }

        var mouthY = cy + r * 0.46f;
        // Level 10 still has the closed smile, an arc through the bottom of its box; level 11 is
        // the first to grin.
        if (kit.Level <= 10)
        {
            using var smile = SkiaKit.Stroke(s_eye, r * 0.085f);
            c.DrawArc(new SKRect(cx - r * 0.2f, mouthY - r * 0.2f, cx + r * 0.2f, mouthY + r * 0.14f), 20, 140, false, smile);
            return;
        }

        // Later tiers grin with an open mouth.
        using var grin = new SKPathBuilder();
        grin.MoveTo(cx - r * 0.22f, mouthY - r * 0.04f);
        grin.QuadTo(cx, mouthY - r * 0.1f, cx + r * 0.22f, mouthY - r * 0.04f);
        grin.QuadTo(cx + r * 0.18f, mouthY + r * 0.26f, cx, mouthY + r * 0.26f);
        grin.QuadTo(cx - r * 0.18f, mouthY + r * 0.26f, cx - r * 0.22f, mouthY - r * 0.04f);
        grin.Close();
        using var mouth = grin.Detach();
        using var dark = SkiaKit.Fill(SKColor.Parse("7A2436"));
        c.DrawPath(mouth, dark);
        c.Save();
        // The tongue reaches mouthY + 0.35r but the mouth ends at 0.26r, so without this clip it
        // would hang over the chin.
        c.ClipPath(mouth, SKClipOperation.Intersect, true);
        using var tongue = SkiaKit.Fill(SKColor.Parse("F0707E"));
        c.DrawOval(cx, mouthY + r * 0.25f, r * 0.13f, r * 0.1f, tongue);
        c.Restore();
    }
}
