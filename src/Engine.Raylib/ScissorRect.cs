using Engine.Drawing;

namespace Engine.Raylib;

/// <summary>A clip rectangle in whole window pixels.</summary>
internal readonly record struct ScissorRect(int X, int Y, int Width, int Height)
{
    /// <summary>A view-pixel clip rectangle moved into the window, widened to whole pixels.</summary>
    public static ScissorRect From(RectF r, ViewRect view)
    {
        var x0 = (int)MathF.Floor(view.X + r.X);
        var y0 = (int)MathF.Floor(view.Y + r.Y);
        var x1 = (int)MathF.Ceiling(view.X + r.X + r.Width);
        var y1 = (int)MathF.Ceiling(view.Y + r.Y + r.Height);
        return new ScissorRect(x0, y0, Math.Max(x1 - x0, 0), Math.Max(y1 - y0, 0));
    }

    public ScissorRect Intersect(ScissorRect o)
    {
        var x0 = Math.Max(X, o.X);
        var y0 = Math.Max(Y, o.Y);
        var x1 = Math.Min(X + Width, o.X + o.Width);
        var y1 = Math.Min(Y + Height, o.Y + o.Height);
        return new ScissorRect(x0, y0, Math.Max(x1 - x0, 0), Math.Max(y1 - y0, 0));
    }
}
