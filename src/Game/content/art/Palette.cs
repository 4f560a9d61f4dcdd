/*
 * Holds fixed colours for the art painters, and blends that derive new shades from a given colour.
 * Darker, Lighter and Outline all go through Mix with a fixed target, so a change to Mix shifts
 * every derived shade.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>The game's shared colours.</summary>
internal static class Palette
{
    public static readonly SKColor Grass = SKColor.Parse("5DBB63");
    public static readonly SKColor GrassStripe = SKColor.Parse("4CA955");
    public static readonly SKColor Track = SKColor.Parse("D9643A");
    public static readonly SKColor TrackLane = SKColor.Parse("C4552F");
    public static readonly SKColor Line = SKColors.White;
    public static readonly SKColor Ink = SKColor.Parse("23262F");
    public static readonly SKColor Coin = SKColor.Parse("F7C431");
    public static readonly SKColor Ruby = SKColor.Parse("E0245E");
    public static readonly SKColor Boost = SKColor.Parse("2F9BFF");
    public static readonly SKColor Mint = SKColor.Parse("6FF2C4");
    public static readonly SKColor HintGold = SKColor.Parse("FFD85A");
    public static readonly SKColor CoolShadow = new(24, 40, 72, 70);

    /// <summary>
    /// Moves each channel, alpha included, the fraction t from a to b. Keep t within 0 to 1,
    /// because the byte cast does not clamp. Red 111 and 255 at 0.5 give 183.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
        (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// The target borrows c's alpha, so darkening leaves transparency unchanged.
    /// </summary>
    public static SKColor Darker(SKColor c, float t = 0.25f) => Mix(c, new SKColor(20, 16, 30, c.Alpha), t);

    public static SKColor Lighter(SKColor c, float t = 0.25f) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>The cartoon outline drawn around a filled part of this colour.</summary>
    public static SKColor Outline(SKColor c) => Mix(c, new SKColor(27, 24, 40), 0.6f);
}
