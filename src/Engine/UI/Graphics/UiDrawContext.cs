using System.Numerics;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>Where a canvas is drawing: the list, the view, the canvas scale, the alpha and clip inherited so far.</summary>
internal readonly struct UiDrawContext
{
    public readonly DrawList List;
    public readonly ViewMapping View;
    public readonly float Scale;
    public readonly float Alpha;
    public readonly RectF Clip;
    public readonly bool HasClip;

    public UiDrawContext(DrawList list, ViewMapping view, float scale, float alpha, RectF clip, bool hasClip)
    {
        List = list;
        View = view;
        Scale = scale;
        Alpha = alpha;
        Clip = clip;
        HasClip = hasClip;
    }

    public UiDrawContext WithAlpha(float alpha) => new(List, View, Scale, alpha, Clip, HasClip);

    public UiDrawContext WithClip(RectF clip) => new(List, View, Scale, Alpha, clip, true);

    /// <summary>
    /// Adds a quad covering <paramref name="local"/> in the space of <paramref name="world"/>, placed by
    /// its top-left corner so any rotation and a mirroring scale come out right. Quads wholly outside
    /// the clip are dropped.
    /// </summary>
    public void Quad(Matrix3x2 world, Rect local, Texture texture, RectF source, Color tint, bool snap)
    {
        var tl = View.WorldToScreen(Vector2.Transform(new Vector2(local.XMin, local.YMax), world));
        var tr = View.WorldToScreen(Vector2.Transform(new Vector2(local.XMax, local.YMax), world));
        var bl = View.WorldToScreen(Vector2.Transform(new Vector2(local.XMin, local.YMin), world));
        var ax = tr - tl;
        var ay = bl - tl;
        var cross = ax.X * ay.Y - ax.Y * ay.X;
        if (!(MathF.Abs(cross) > 1e-6f))
            return;
        if (HasClip && !Overlaps(tl, tr, bl, tr + ay))
            return;
        var origin = tl;
        var srcW = source.Width;
        if (cross < 0)
        {
            origin = tr;
            ax = -ax;
            srcW = -srcW;
        }
        var rotation = MathF.Atan2(ax.Y, ax.X) * (180f / MathF.PI);
        if (snap && rotation == 0)
            origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
        ref var c = ref List.Add();
        c.Kind = DrawKind.Sprite;
        c.Texture = texture;
        c.SrcX = source.X;
        c.SrcY = source.Y;
        c.SrcW = srcW;
        c.SrcH = source.Height;
        c.X = origin.X;
        c.Y = origin.Y;
        c.Width = ax.Length();
        c.Height = ay.Length();
        c.Rotation = rotation;
        c.Tint = tint;
    }

    internal bool Overlaps(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return max.X > Clip.X && max.Y > Clip.Y && min.X < Clip.X + Clip.Width && min.Y < Clip.Y + Clip.Height;
    }
}
