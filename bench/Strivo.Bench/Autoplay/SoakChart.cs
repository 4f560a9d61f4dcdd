/*
 * Draws the soak's weighings as a line chart and saves it as an image. Write hands Draw to
 * ChartCanvas, Draw sets the scale and the grid, and Line adds one curve with its legend entry.
 * Both curves use the same vertical scale, set by the largest working set.
 */
using System.Globalization;
using SkiaSharp;

namespace Strivo.Bench.Autoplay;

/// <summary>The soak's memory hour by hour: the managed heap and the working set, each on its own scale from zero.</summary>
public static class SoakChart
{
    private const int Width = 1200;
    private const int Height = 600;
    private const float Left = 90, Right = 30, Top = 60, Bottom = 60;

    public static void Write(Soak.Result r, string path)
    {
        ChartCanvas.Save(path, Width, Height, c => Draw(c, r));
    }

    private static void Draw(SKCanvas c, Soak.Result r)
    {
        Text(c, "Memory at the end of each hour's play (MB); closed and started again every fourth hour", Width / 2f, 36, 22, SKTextAlign.Center);
        var hours = r.Hours;
        // A line needs two points; with fewer hours the image holds just the title.
        if (hours.Count >= 2)
        {
            var top = 0.0;
            foreach (var h in hours)
                top = Math.Max(top, h.WorkingSet / 1048576.0);
            // Rounds up to a whole hundred, so 437 MB gives an axis to 500.
            top = Math.Ceiling(top / 100) * 100;
            // Hour 1 falls on the left margin at 90 and the last hour on 1170.
            float X(int hour) => Left + (hour - 1) * (Width - Left - Right) / Math.Max(1, hours[^1].Hour - 1);
            // Pixels count downwards, so 0 MB lies at 540 and the top of the scale at 60; half the
            // scale gives 300.
            float Y(double mb) => Height - Bottom - (float)(mb / top) * (Height - Top - Bottom);
            using var grid = new SKPaint { Color = new SKColor(0xE0, 0xE0, 0xE0), StrokeWidth = 1 };
            // Top is a multiple of 100, so a fifth of it is a whole number and the sum reaches the
            // top line exactly. The step relies on top being above zero, which the working set of
            // a live process ensures.
            for (var mb = 0.0; mb <= top; mb += top / 5)
            {
                c.DrawLine(Left, Y(mb), Width - Right, Y(mb), grid);
                Text(c, mb.ToString("F0", CultureInfo.InvariantCulture), Left - 10, Y(mb) + 5, 15, SKTextAlign.Right);
            }
            foreach (var h in hours)
                Text(c, h.Hour.ToString(CultureInfo.InvariantCulture), X(h.Hour), Height - Bottom + 22, 15, SKTextAlign.Center);
            Text(c, "hour", Width / 2f, Height - 12, 15, SKTextAlign.Center);
            Line(c, hours, X, h => Y(h.WorkingSet / 1048576.0), new SKColor(0x90, 0x60, 0xC0), "working set", 0);
            Line(c, hours, X, h => Y(h.Heap / 1048576.0), new SKColor(0x20, 0x80, 0x40), "managed heap after a full collection", 1);
        }
    }

    private static void Line(SKCanvas c, List<Soak.Weighing> hours, Func<int, float> x, Func<Soak.Weighing, float> y, SKColor color, string name, int row)
    {
        using var paint = new SKPaint { Color = color, StrokeWidth = 2.5f, IsAntialias = true, Style = SKPaintStyle.Stroke };
        for (var i = 1; i < hours.Count; i++)
            c.DrawLine(x(hours[i - 1].Hour), y(hours[i - 1]), x(hours[i].Hour), y(hours[i]), paint);
        // Each row sits 22 pixels below the one before: 74 for the first curve, 96 for the second.
        var ly = Top + 14 + row * 22;
        c.DrawLine(Left + 20, ly, Left + 50, ly, paint);
        Text(c, name, Left + 58, ly + 5, 15, SKTextAlign.Left);
    }

    private static void Text(SKCanvas c, string text, float x, float y, float size, SKTextAlign align) =>
        ChartCanvas.Label(c, text, x, y, align, size);
}
