/*
 * Draws one row that pairs each entry of ShortcutKeys.All with the icon of its button, sharing the
 * width equally, so a key added there appears here without a change to the layout.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>The settings' line of shortcut keys: each key's cap beside the icon of the button it presses.</summary>
public static class SettingsKeysBuild
{
    private const float Height = 84;
    private const float Width = 780;
    private const float Cap = 66;
    private const float Icon = 64;

    public static void Build(Transform body, GameArt art, float y)
    {
        var row = UiBuild.Rect(body, "Keys", Anchors.Top, new Vector2(0, y), new Vector2(Width, Height));
        var keys = ShortcutKeys.All;
        // With no keys this float division gives infinity instead of throwing, and the loop below
        // does not run.
        var slot = Width / keys.Length;
        for (var i = 0; i < keys.Length; i++)
        {
            // Centre of slot i, measured from the middle of the row. With four keys a slot is 195
            // wide and the centres are -292.5, -97.5, 97.5 and 292.5.
            var x = (-Width / 2) + (slot * (i + 0.5f));
            var chip = UiBuild.Rect(row.Transform, keys[i].Button.ToString(), Centre, new Vector2(x, 0), new Vector2(slot, Height));
            // The cap spans -68 to -2 and the icon 4 to 68 about the slot's centre, so a slot
            // narrower than 136 would let neighbours overlap.
            var cap = UiBuild.Image(chip.Transform, "Cap", art.Ui.Pill((int)Cap, (int)Cap), Centre, new Vector2(-Cap / 2 - 2, 0), new Vector2(Cap, Cap));
            UiBuild.Label(cap.Transform, "Letter", keys[i].Cap, 40, Centre, new Vector2(0, 2), new Vector2(Cap, Cap));
            var icon = UiBuild.Image(chip.Transform, "Icon", IconOf(art, keys[i].Button), Centre, new Vector2(Icon / 2 + 4, 0), new Vector2(Icon, Icon));
            icon.PreserveAspect = true;
        }
    }

    /// <summary>
    /// A key without a case of its own gets the settings icon, so a new shortcut needs a line here
    /// to show its own.
    /// </summary>
    private static Sprite IconOf(GameArt art, ShortcutKey key) => key switch
    {
        ShortcutKey.Buy => art.RunnerBoard(1),
        ShortcutKey.Shop => art.Shop,
        ShortcutKey.Boost => art.Boost,
        ShortcutKey.Missions => art.Missions,
        _ => art.Settings,
    };
}
