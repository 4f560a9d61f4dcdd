/*
 * Builds the badge that shows the player's level on the HUD. Build places a bar, its fill and a
 * star with the number under one rect, then adds PlayerLevel there and gives it the two parts that
 * change, the number and the fill.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>The level badge beside the career button: a gold star with the level and the experience bar.</summary>
public static class LevelBadgeBuild
{
    private const int BarWidth = 236;
    private const int BarHeight = 44;
    private static readonly Vector2 s_leftMiddle = new(0, 0.5f);

    public static PlayerLevel Build(Transform hud, GameArt art)
    {
        var badge = UiBuild.Rect(hud, "PlayerLevel", TopLeft, new Vector2(160, -155), new Vector2(340, 110));
        var bar = new Vector2(BarWidth, BarHeight);
        UiBuild.Image(badge.Transform, "Track", art.Ui.ProgressTrack(BarWidth, BarHeight), s_leftMiddle, new Vector2(84, 0), bar);
        // Shares the track's anchor, offset and size, so the two line up exactly.
        var fill = UiBuild.Image(badge.Transform, "Fill", art.Ui.ProgressFill(BarWidth, BarHeight, ButtonColor.Green), s_leftMiddle,
            new Vector2(84, 0), bar);
        // A filled image shows only the FillAmount share of its width: at 0.5, 118 of the 236
        // units.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;

        var star = UiBuild.Image(badge.Transform, "Star", art.LevelStar, s_leftMiddle, new Vector2(0, 0), new Vector2(110, 110));
        var number = UiBuild.Label(star.Transform, "Level", "1", 42, Centre, new Vector2(0, -2), new Vector2(80, 56), outline: 4);
        number.Wrap = false;
        number.NumberGlyphs = true;

        var level = badge.GameObject.AddComponent<PlayerLevel>();
        level.levelTxt = number;
        level.levelProgress = fill;
        return level;
    }
}
