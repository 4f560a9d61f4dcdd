using System.Numerics;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>The target an arrow key leads to: the nearest whose centre lies that way, straight lines before slants.</summary>
internal static class SpatialPick
{
    // how much a step aside weighs against a step ahead
    private const float Aside = 2.5f;

    public static Vector2 Centre(RectF r) => new(r.X + (r.Width / 2), r.Y + (r.Height / 2));

    public static IFocusTarget? Best(List<IFocusTarget> targets, IFocusTarget from, RectF fromRect, Vector2 direction)
    {
        var origin = Centre(fromRect);
        IFocusTarget? best = null;
        var bestScore = float.MaxValue;
        foreach (var t in targets)
        {
            if (t == from || !t.CanFocus)
                continue;
            var v = Centre(t.ScreenRect) - origin;
            var ahead = Vector2.Dot(v, direction);
            if (ahead < 1f)
                continue;
            var aside = MathF.Abs((v.X * direction.Y) - (v.Y * direction.X));
            var score = ahead + (Aside * aside);
            if (score < bestScore)
            {
                bestScore = score;
                best = t;
            }
        }
        return best;
    }
}
