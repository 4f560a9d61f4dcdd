namespace Window.Tests.Support;

/// <summary>A rectangle of window pixels, compared between two pictures of the same window.</summary>
internal readonly record struct Region(int X, int Y, int Width, int Height)
{
    // more than anti-aliasing or a blend's rounding moves a pixel
    private const int Step = 40;

    /// <summary>The square of the given half size around a point.</summary>
    public static Region Around(int x, int y, int half) => new(x - half, y - half, 2 * half, 2 * half);

    /// <summary>The share of pixels here, 0 to 1, that differ clearly between the two pictures.</summary>
    public double Changed(Picture a, Picture b)
    {
        var changed = 0;
        for (var y = Y; y < Y + Height; y++)
            for (var x = X; x < X + Width; x++)
            {
                var (r1, g1, b1) = a[x, y];
                var (r2, g2, b2) = b[x, y];
                if (Math.Max(Math.Abs(r1 - r2), Math.Max(Math.Abs(g1 - g2), Math.Abs(b1 - b2))) > Step)
                    changed++;
            }
        return (double)changed / (Width * Height);
    }

    public (int X, int Y) Centre => (X + (Width / 2), Y + (Height / 2));

    public override string ToString() => $"{Width}x{Height} at {X},{Y}";
}
