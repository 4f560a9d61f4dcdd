/*
 * Gives each button colour three shades, light to dark, for UiPainter's gradients and edges; a
 * value without its own case falls to the grey set.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>Top, base and edge shades of each button colour.</summary>
internal static class UiColors
{
    /// <summary>
    /// Six hex digits carry no alpha, so these shades are opaque.
    /// </summary>
    public static (SKColor Top, SKColor Base, SKColor Edge) Of(ButtonColor color) => color switch
    {
        ButtonColor.Green => (SKColor.Parse("7FE36B"), SKColor.Parse("35B44A"), SKColor.Parse("1F7F30")),
        ButtonColor.Blue => (SKColor.Parse("72C4FF"), SKColor.Parse("2F86F0"), SKColor.Parse("1B55B0")),
        ButtonColor.Orange => (SKColor.Parse("FFD35C"), SKColor.Parse("F59A1B"), SKColor.Parse("BD640A")),
        ButtonColor.Red => (SKColor.Parse("FF8A80"), SKColor.Parse("E8384F"), SKColor.Parse("A21F35")),
        _ => (SKColor.Parse("D6DDE8"), SKColor.Parse("9DA8BA"), SKColor.Parse("6B7689")),
    };
}
