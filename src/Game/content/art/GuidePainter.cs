using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>The tutorial's pointing hand and the ring a tap leaves, on the 120-unit icon grid.</summary>
internal static class GuidePainter
{
    /// <summary>Where the fingertip is on the grid: the hand's picture is placed by this point.</summary>
    public static readonly SKPoint Fingertip = new(48, 8);

    private static readonly SKColor s_ink = SKColor.Parse("2B2F45");
    private static readonly SKColor s_cuff = SKColor.Parse("2F86F0");

    public static void Hand(SKCanvas c)
    {
        c.Save();
        // a slight lean, turned about the fingertip so it stays on its mark
        c.RotateDegrees(-14, Fingertip.X, Fingertip.Y);
        using var finger = SkiaKit.Capsule(new SKPoint(48, 19), new SKPoint(48, 62), 21);
        using var palm = SkiaKit.RoundRect(34, 50, 90, 104, 20);
        using var knuckles = Knuckles();
        using var thumb = SkiaKit.Capsule(new SKPoint(40, 80), new SKPoint(25, 62), 19);
        using var hand = Union(finger, palm, knuckles, thumb);
        SkiaKit.Shadow(c, hand, new SKColor(0, 0, 0, 90), 4, 3, 5);
        using (var glove = SkiaKit.Vertical(8, 108, SKColors.White, SKColor.Parse("E4EAF4")))
            SkiaKit.Part(c, hand, glove, s_ink, 4.5f);
        using (var crease = SkiaKit.Stroke(SKColor.Parse("B9C3D6"), 3))
        {
            c.DrawLine(60, 58, 60, 70, crease);
            c.DrawLine(73, 58, 73, 70, crease);
        }
        using (var nail = SkiaKit.Stroke(new SKColor(255, 255, 255, 200), 4))
            c.DrawLine(43, 22, 43, 36, nail);
        using var cuff = SkiaKit.RoundRect(38, 98, 88, 116, 7);
        using var cuffFill = SkiaKit.Vertical(98, 116, SKColor.Parse("72C4FF"), s_cuff);
        SkiaKit.Part(c, cuff, cuffFill, s_ink, 4);
        c.Restore();
    }

    /// <summary>A bright ring with a soft halo; the tap clip grows and fades it.</summary>
    public static void Ring(SKCanvas c)
    {
        using var halo = SkiaKit.Stroke(new SKColor(255, 246, 190, 150), 16);
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        c.DrawCircle(60, 60, 44, halo);
        using var ring = SkiaKit.Stroke(SKColors.White, 7);
        c.DrawCircle(60, 60, 44, ring);
    }

    private static SKPath Knuckles()
    {
        using var b = new SKPathBuilder();
        b.AddCircle(62, 56, 10);
        b.AddCircle(76, 57, 10);
        b.AddCircle(86, 62, 8);
        return b.Detach();
    }

    private static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath(parts[0]);
        for (var i = 1; i < parts.Length; i++)
        {
            var next = result.Op(parts[i], SKPathOp.Union) ?? new SKPath(result);
            result.Dispose();
            result = next;
        }
        return result;
    }
}
