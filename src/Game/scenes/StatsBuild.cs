/*
 * Builds the career dialog and returns its StatsInfo with the fields for the runner, level,
 * earnings and boost mark set. Build places everything at fixed offsets from the top of the body,
 * using Row for the two earning lines. ShareBuild then adds its buttons to the bottom of the same
 * dialog.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>The career dialog: the best runner, the player's level, what the track earns and has earned.</summary>
public static class StatsBuild
{
    public static StatsInfo Build(Transform layer, GameArt art)
    {
        // The share buttons add their height and a gap of 30 to the 1180 for the career itself,
        // 1340 in all.
        var d = DialogBuild.Create(layer, art, "StatsInfo", "TitleCareer", new Vector2(900, 1180 + ShareBuild.Height + 30));
        var stats = d.Holder.AddComponent<StatsInfo>();
        stats.UIObj = d.Root;
        var body = d.Body.Transform;

        UiBuild.KeyLabel(body, "BestLabel", "TxtCurrentUnlock", 40, Top, new Vector2(0, -10), new Vector2(760, 56), UiBuild.Ink);
        var plate = UiBuild.Image(body, "BestPlate", art.Ui.Pill(300, 300), Top, new Vector2(0, -80), new Vector2(300, 300));
        // The runner's picture has no sprite yet; it is reached through the stats field.
        stats.unlockedRunner = UiBuild.Image(plate.Transform, "Runner", null, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 280));
        stats.unlockedRunner.PreserveAspect = true;
        stats.levelTxt = UiBuild.Fit(UiBuild.Label(body, "Level", "", 52, Top, new Vector2(0, -400), new Vector2(760, 70), UiBuild.Ink));

        stats.totalEarningTxt = Row(body, art, "Total", "TxtTotalEarnings", -490);
        // Rows are 100 high and 120 apart, which leaves 20 between them.
        stats.earningPerSecondTxt = Row(body, art, "PerSecond", "TxtEarning", -610);

        // Anchored to the body's top right corner, apart from the centred column, and kept as a
        // GameObject so it can be switched as a whole.
        stats.x2 = UiBuild.Image(body, "Boost", art.Boost, new Vector2(1, 1), new Vector2(-10, -80), new Vector2(110, 110)).GameObject;

        UiBuild.KeyLabel(body, "Tip1", "TxtStatsTips1", 32, Top, new Vector2(0, -740), new Vector2(780, 96), UiBuild.Ink, bold: false);
        UiBuild.KeyLabel(body, "Tip2", "TxtStatsTips2", 32, Top, new Vector2(0, -840), new Vector2(780, 96), UiBuild.Ink, bold: false);
        d.Close!.OnClick.AddListener(stats.UIHide);
        // The returned manager is not needed here, because it stays on the dialog's holder as a
        // component.
        ShareBuild.Build(d, art);
        return stats;
    }

    private static GameObject Row(Transform body, GameArt art, string name, string labelKey, float y)
    {
        var row = UiBuild.Image(body, name, art.Ui.Pill(780, 100), Top, new Vector2(0, y), new Vector2(780, 100));
        UiBuild.KeyLabel(row.Transform, "Label", labelKey, 36, new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(400, 80), align: Engine.Text.TextAlign.Left);
        UiBuild.Image(row.Transform, "Coin", art.Coin, new Vector2(1, 0.5f), new Vector2(-250, 0), new Vector2(72, 72));
        // The value box reaches 240 in from the right edge and the coin starts at 250, so a longer
        // number has 10 to spare before touching it.
        var value = UiBuild.Label(row.Transform, "Value", "0", 44, new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(210, 80),
            align: Engine.Text.TextAlign.Right);
        value.GameObject.AddComponent<TrimNumberText>();
        // Callers get the value's GameObject, not its Text, so they must fetch the component to
        // write a number.
        return value.GameObject;
    }
}
