using System.Numerics;
using Engine.Core;
using Quobel.Strivo.Content.Art;

namespace Quobel.Strivo.Scenes;

/// <summary>
/// What the laps fill: the bonus and the lap gift, their dialogs, and their buttons on the main
/// screen, one over each of the track's straights below the top bar: the lap gift on the left under
/// the free gems, the bonus on the right.
/// </summary>
public static class LapRewardsBuild
{
    private static readonly Vector2 s_buttonSize = new(150, 150);
    private const float ColumnY = -460;
    private const float ColumnInset = 36;

    public static void Build(Transform dialogs, GameArt art, HomeHud hud)
    {
        var root = hud.Balance.Transform;
        var gift = ExtraBoxBuild.HudButton(root, art, new Vector2(0, 1), new Vector2(ColumnInset, ColumnY), s_buttonSize);
        var bonus = BonusBuild.HudButton(root, art, new Vector2(1, 1), new Vector2(-ColumnInset, ColumnY), s_buttonSize);
        ExtraBoxBuild.Build(dialogs, art, gift);
        BonusBuild.Build(dialogs, art, bonus);
    }
}
