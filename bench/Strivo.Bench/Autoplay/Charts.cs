using System.Globalization;
using SkiaSharp;

namespace Strivo.Bench.Autoplay;

/// <summary>The report's two charts, drawn straight onto a SkiaSharp canvas.</summary>
public static class Charts
{
    private const int Width = 1200;
    private const int Height = 700;
    private const float Left = 90, Right = 30, Top = 60, Bottom = 70;

    private static readonly SKTypeface s_face =
        SKTypeface.FromFamilyName("Noto Sans") ?? SKTypeface.FromFamilyName("DejaVu Sans") ?? SKTypeface.Default;

    public static void Write(PlayLog log, string folder)
    {
        Save(Path.Combine(folder, "progress.png"), c => Progress(c, log));
        Save(Path.Combine(folder, "waiting.png"), c => Waiting(c, log));
    }

    private static void Save(string path, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        draw(canvas);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>Coins, gems, earning per second and both levels over the days, on one log scale.</summary>
    private static void Progress(SKCanvas c, PlayLog log)
    {
        var s = log.Samples;
        if (s.Count < 2)
            return;
        var days = Math.Max(s[^1].Elapsed / 86400, 1e-6);
        var top = 1.0;
        foreach (var p in s)
            top = Math.Max(top, Math.Max(p.Coins, Math.Max(p.Gems, p.EarningPerSec)));
        var decades = Math.Max(1, (int)Math.Ceiling(Math.Log10(top)));
        float X(double elapsed) => Left + (float)(elapsed / 86400 / days) * (Width - Left - Right);
        float Y(double v) => Height - Bottom - (float)(Math.Log10(Math.Max(v, 1)) / decades) * (Height - Top - Bottom);

        Title(c, "Progress over time (log scale)");
        using var grid = new SKPaint { Color = new SKColor(0xE0, 0xE0, 0xE0), StrokeWidth = 1, IsAntialias = true };
        for (var d = 0; d <= decades; d++)
        {
            var y = Y(Math.Pow(10, d));
            c.DrawLine(Left, y, Width - Right, y, grid);
            Label(c, "1e" + d.ToString(CultureInfo.InvariantCulture), Left - 10, y + 5, SKTextAlign.Right);
        }
        for (var d = 0; d <= (int)Math.Floor(days); d++)
        {
            var x = X(d * 86400.0);
            c.DrawLine(x, Top, x, Height - Bottom, grid);
            Label(c, "day " + d.ToString(CultureInfo.InvariantCulture), x, Height - Bottom + 22, SKTextAlign.Center);
        }
        Series(c, s, p => Y(p.Coins), X, new SKColor(0xE0, 0xA0, 0x00), "coins", 0);
        Series(c, s, p => Y(p.EarningPerSec), X, new SKColor(0x20, 0x80, 0x20), "earning per second", 1);
        Series(c, s, p => Y(p.Gems), X, new SKColor(0xC0, 0x20, 0x60), "gems", 2);
        Series(c, s, p => Y(Math.Pow(10, p.RunnerLevel * decades / 40.0)), X, new SKColor(0x20, 0x50, 0xC0), "runner level (1..40 over the height)", 3);
        Series(c, s, p => Y(Math.Pow(10, p.PlayerLevel * decades / 20.0)), X, new SKColor(0x70, 0x40, 0xA0), "player level (1..20 over the height)", 4);
    }

    private static void Series(SKCanvas c, List<PlayLog.Sample> s, Func<PlayLog.Sample, float> y, Func<double, float> x, SKColor color, string name, int row)
    {
        using var paint = new SKPaint { Color = color, StrokeWidth = 2.5f, IsAntialias = true, Style = SKPaintStyle.Stroke };
        using var b = new SKPathBuilder();
        b.MoveTo(x(s[0].Elapsed), y(s[0]));
        for (var i = 1; i < s.Count; i++)
            b.LineTo(x(s[i].Elapsed), y(s[i]));
        using var path = b.Detach();
        c.DrawPath(path, paint);
        var ly = Top + 10 + row * 22;
        c.DrawLine(Left + 20, ly, Left + 50, ly, paint);
        Label(c, name, Left + 58, ly + 5, SKTextAlign.Left);
    }

    /// <summary>For each runner level: the time at the screen it took, and how much of it the player only waited.</summary>
    private static void Waiting(SKCanvas c, PlayLog log)
    {
        var levels = log.RunnerLevels;
        Title(c, "Time at the screen to each runner level, and the part spent waiting (log scale)");
        if (levels.Count < 2)
            return;
        var n = levels.Count - 1;
        var top = 60.0;
        for (var i = 1; i <= n; i++)
            top = Math.Max(top, levels[i].Played - levels[i - 1].Played);
        // minutes on a log scale from 1 s up
        var decades = Math.Max(1, Math.Ceiling(Math.Log10(top)));
        float Y(double seconds) => Height - Bottom - (float)(Math.Log10(Math.Max(seconds, 1)) / decades) * (Height - Top - Bottom);
        using var grid = new SKPaint { Color = new SKColor(0xE0, 0xE0, 0xE0), StrokeWidth = 1 };
        foreach (var (t, name) in new[] { (1.0, "1 s"), (10.0, "10 s"), (60.0, "1 min"), (600.0, "10 min"), (3600.0, "1 h"), (36000.0, "10 h"), (360000.0, "100 h") })
        {
            if (t > Math.Pow(10, decades))
                break;
            c.DrawLine(Left, Y(t), Width - Right, Y(t), grid);
            Label(c, name, Left - 10, Y(t) + 5, SKTextAlign.Right);
        }
        var slot = (Width - Left - Right) / n;
        using var total = new SKPaint { Color = new SKColor(0x90, 0xB8, 0xE8), IsAntialias = true };
        using var waited = new SKPaint { Color = new SKColor(0xE0, 0x50, 0x40), IsAntialias = true };
        for (var i = 1; i <= n; i++)
        {
            var x = Left + (i - 1) * slot;
            var step = levels[i].Played - levels[i - 1].Played;
            c.DrawRect(new SKRect(x + slot * 0.1f, Y(step), x + slot * 0.9f, Height - Bottom), total);
            c.DrawRect(new SKRect(x + slot * 0.3f, Y(levels[i].Waited), x + slot * 0.7f, Height - Bottom), waited);
            Label(c, levels[i].Level.ToString(CultureInfo.InvariantCulture), x + slot / 2, Height - Bottom + 22, SKTextAlign.Center);
        }
        Label(c, "runner level reached", Width / 2f, Height - 20, SKTextAlign.Center);
        c.DrawRect(new SKRect(Left + 20, Top + 4, Left + 40, Top + 16), total);
        Label(c, "at the screen since the level before", Left + 48, Top + 15, SKTextAlign.Left);
        c.DrawRect(new SKRect(Left + 20, Top + 26, Left + 40, Top + 38), waited);
        Label(c, "of it with nothing to do", Left + 48, Top + 37, SKTextAlign.Left);
    }

    private static void Title(SKCanvas c, string text)
    {
        using var font = new SKFont(s_face, 24);
        using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        c.DrawText(text, Width / 2f, 36, SKTextAlign.Center, font, paint);
    }

    private static void Label(SKCanvas c, string text, float x, float y, SKTextAlign align)
    {
        using var font = new SKFont(s_face, 15);
        using var paint = new SKPaint { Color = new SKColor(0x30, 0x30, 0x30), IsAntialias = true };
        c.DrawText(text, x, y, align, font, paint);
    }
}
