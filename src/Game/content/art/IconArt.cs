/*
 * Pairs each icon with a sprite name, a pixel size and a painter, and hands them to
 * `IconCanvas.Draw`. That scales the canvas by size / 120, so painters work in the same grid units
 * whatever the output size. Nothing is kept here: each call paints the picture again.
 */
using Engine.Drawing;

namespace Quobel.Strivo.Content.Art;

/// <summary>Builds the icon sprites: currencies, menu icons, toggles, the bin and burst particles.</summary>
internal static class IconArt
{
    /// <summary>Icons are one world unit square (120 pixels).</summary>
    public const int Size = 120;
    public const int ParticleSize = 48;
    /// <summary>
    /// A scale of 4: one grid unit covers four pixels.
    /// </summary>
    public const int RaysSize = 480;

    /// <summary>Pictures shown big in dialogs and the tutorial: twice the icon size, to stay crisp.</summary>
    public const int LargeSize = 240;

    public static Sprite Coin() => IconCanvas.Draw("coin", Size, CurrencyArt.Coin);
    public static Sprite Gem() => IconCanvas.Draw("gem", Size, CurrencyArt.Gem);
    public static Sprite Boost() => IconCanvas.Draw("boost", Size, CurrencyArt.Boost);
    public static Sprite Bin() => IconCanvas.Draw("bin", Size, ToggleIcons.Bin);
    public static Sprite Shop() => IconCanvas.Draw("icon_shop", Size, MenuIcons.Shop);
    public static Sprite Stats() => IconCanvas.Draw("icon_stats", Size, MenuIcons.Stats);
    public static Sprite Missions() => IconCanvas.Draw("icon_missions", Size, MenuIcons.Missions);
    public static Sprite Settings() => IconCanvas.Draw("icon_settings", Size, MenuIcons.Settings);
    /// <summary>
    /// The two states need different names as well as different pictures, so the flag picks the
    /// name and is also captured for the painter.
    /// </summary>
    public static Sprite Sound(bool on) => IconCanvas.Draw(on ? "icon_sound_on" : "icon_sound_off", Size, c => ToggleIcons.Sound(c, on));
    public static Sprite Music(bool on) => IconCanvas.Draw(on ? "icon_music_on" : "icon_music_off", Size, c => ToggleIcons.Music(c, on));
    public static Sprite Close() => IconCanvas.Draw("icon_close", Size, DialogIcons.Close);
    public static Sprite Lock() => IconCanvas.Draw("icon_lock", Size, DialogIcons.Lock);
    public static Sprite Globe() => IconCanvas.Draw("icon_globe", Size, DialogIcons.Globe);
    public static Sprite Tick() => IconCanvas.Draw("icon_tick", Size, DialogIcons.Tick);
    public static Sprite MoreGames() => IconCanvas.Draw("icon_more_games", Size, DialogIcons.MoreGames);
    public static Sprite Community() => IconCanvas.Draw("icon_community", Size, DialogIcons.Community);
    public static Sprite Bubble() => IconCanvas.Draw("icon_bubble", Size, DialogIcons.Bubble);
    public static Sprite Video() => IconCanvas.Draw("icon_video", Size, DialogIcons.Video);
    public static Sprite CoinPile() => IconCanvas.Draw("icon_coin_pile", LargeSize, BonusIcons.CoinPile);
    public static Sprite Arrow() => IconCanvas.Draw("icon_arrow", Size, BonusIcons.Arrow);
    /// <summary>
    /// The name does two jobs: it labels the sprite and tells `AppIconArt.Paint` what to draw.
    /// </summary>
    public static Sprite App(string name) => IconCanvas.Draw(name, 240, c => AppIconArt.Paint(c, name));
    public static Sprite LevelStar() => IconCanvas.Draw("icon_level_star", Size, DialogIcons.LevelStar);
    /// <summary>
    /// At twice the grid size, `GuidePainter.Fingertip` at (48, 8) falls on pixel (96, 16). Code
    /// that places the hand by its fingertip must scale the point likewise.
    /// </summary>
    public static Sprite Hand() => IconCanvas.Draw("guide_hand", LargeSize, GuidePainter.Hand);
    public static Sprite TapRing() => IconCanvas.Draw("guide_ring", LargeSize, GuidePainter.Ring);
    public static Sprite RevealRays() => IconCanvas.Draw("reveal_rays", RaysSize, RevealPainter.Rays);
    public static Sprite BestBadge() => IconCanvas.Draw("best_badge", LargeSize, RevealPainter.BestBadge);
    public static Sprite StarParticle() => IconCanvas.Draw("particle_star", ParticleSize, CurrencyArt.StarParticle);
    /// <summary>
    /// The same painter as `Coin`, run at particle size under its own name.
    /// </summary>
    public static Sprite CoinParticle() => IconCanvas.Draw("particle_coin", ParticleSize, CurrencyArt.Coin);
}
