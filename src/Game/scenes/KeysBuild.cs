/*
 * Sets up keyboard and gamepad play on a single Keys object. Build makes one KeyCarry and hands it
 * to KeyboardPlay, HomeFocus and FocusRing, so all three see the same carried runner, then pairs
 * each entry of ShortcutKeys.All with the control that Pressed finds for it. The HUD must be built
 * first, since its buttons are read here.
 */
using Engine.Core;
using Engine.UI;
using Quobel.Strivo.Content.Art;

namespace Quobel.Strivo.Scenes;

/// <summary>The home screen played from the keys and a gamepad: the focus order, the carried runner, the ring and the shortcuts.</summary>
public static class KeysBuild
{
    public static KeyboardPlay Build(World world, GameArt art, HomeHud hud)
    {
        var go = world.CreateObject("Keys");
        var carry = new KeyCarry(world.Host.Input);
        var play = go.AddComponent<KeyboardPlay>();
        play.carry = carry;
        play.home = new HomeFocus(carry, world.Host.Ui.Focus, hud.BuyButton, hud.SettingsButton,
        [
            hud.ShopButton, hud.SpeedButton, hud.MissionsButton, hud.StatsButton, hud.SettingsButton,
            hud.MusicToggle.GetComponent<Button>()!, hud.SoundToggle.GetComponent<Button>()!,
        ]);
        var shortcuts = ShortcutKeys.All;
        play.shortcuts = new Shortcut[shortcuts.Length];
        for (var i = 0; i < shortcuts.Length; i++)
            play.shortcuts[i] = new Shortcut(shortcuts[i].Key, Pressed(hud, shortcuts[i].Button));
        var ring = go.AddComponent<FocusRing>();
        ring.sprite = art.FocusRing;
        ring.carrySprite = art.FocusRingCarry;
        ring.carry = carry;
        return play;
    }

    /// <summary>
    /// The last arm takes every remaining value, so a new ShortcutKey without an arm of its own
    /// presses the settings button.
    /// </summary>
    private static Selectable Pressed(HomeHud hud, ShortcutKey key) => key switch
    {
        ShortcutKey.Buy => hud.BuyButton,
        ShortcutKey.Shop => hud.ShopButton,
        ShortcutKey.Boost => hud.SpeedButton,
        ShortcutKey.Missions => hud.MissionsButton,
        _ => hud.SettingsButton,
    };
}
