using System.Globalization;
using System.Numerics;
using Engine.Core;

namespace Quobel.Strivo;

/// <summary>Rides above a track runner, upright, wherever the path turns it.</summary>
public sealed class RunnerBadge : Behaviour
{
    public Vector3 offset = new(0, 0.42f, 0);

    /// <summary>The name the badge of a runner of this level is drawn and loaded under.</summary>
    public static string SpriteName(int level) => "level_badge_" + level.ToString(CultureInfo.InvariantCulture);

    // after the tweens have moved and turned the runner for this frame
    protected override void LateUpdate()
    {
        var parent = Transform.Parent;
        if (parent == null)
            return;
        Transform.Rotation = 0;
        Transform.Position = parent.Position + offset;
    }
}
