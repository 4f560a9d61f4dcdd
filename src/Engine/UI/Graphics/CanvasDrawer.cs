using Engine.Core;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>
/// Emits a canvas's graphics in hierarchy order, parents before children, so later siblings draw on
/// top. Group alphas multiply on the way down; a mask clips its subtree.
/// </summary>
internal static class CanvasDrawer
{
    public static void Draw(Canvas canvas, DrawList list, ViewMapping view) =>
        Node(canvas.Transform, new UiDrawContext(list, view, canvas.ScaleFactor, 1f, default, false));

    private static void Node(Transform t, in UiDrawContext inherited)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf)
            return;
        var ctx = inherited;
        var components = go.Components;
        RectMask2D? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.Destroyed)
                continue;
            if (c is CanvasGroup group)
                ctx = ctx.WithAlpha(ctx.Alpha * group.Alpha);
            else if (c is RectMask2D m)
                mask = m;
        }
        if (ctx.Alpha <= 0)
            return;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.Enabled && !g.Destroyed)
                g.Emit(ctx);

        if (mask != null)
        {
            var clip = mask.RectTransform.ScreenBounds(ctx.View);
            if (ctx.HasClip)
                clip = Intersect(clip, ctx.Clip);
            if (clip.Width <= 0 || clip.Height <= 0)
                return;
            // nested clips arrive already intersected, so a backend can simply restore the outer one at the end
            ref var begin = ref ctx.List.Add();
            begin.Kind = DrawKind.ClipBegin;
            begin.Clip = clip;
            ctx = ctx.WithClip(clip);
        }
        for (var i = 0; i < t.ChildCount; i++)
            Node(t.GetChild(i), ctx);
        if (mask != null)
            ctx.List.Add().Kind = DrawKind.ClipEnd;
    }

    private static RectF Intersect(RectF a, RectF b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.X + a.Width, b.X + b.Width);
        var y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
