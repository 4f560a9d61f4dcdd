/*
 * Fetches four mission pictures through the shared cache in the constructor, which runs a painter
 * only for a key the cache lacks.
 */
using Engine.Drawing;

namespace Quobel.Strivo.Content.Art;

/// <summary>The pictures of the missions panel and its popup, drawn once with the rest of the art.</summary>
public sealed class MissionArt
{
    internal MissionArt(PictureCache pictures)
    {
        // The key must be unique across the cache, since a repeated one returns the earlier
        // picture; the number passed to Medal picks the metal's colours, 0 being bronze.
        Bronze = pictures.Get("mission_medal_bronze", () => IconCanvas.Draw("mission_medal_bronze", IconArt.Size, c => MissionIcons.Medal(c, 0)));
        Silver = pictures.Get("mission_medal_silver", () => IconCanvas.Draw("mission_medal_silver", IconArt.Size, c => MissionIcons.Medal(c, 1)));
        Gold = pictures.Get("mission_medal_gold", () => IconCanvas.Draw("mission_medal_gold", IconArt.Size, c => MissionIcons.Medal(c, 2)));
        Attention = pictures.Get("mission_attention", () => IconCanvas.Draw("mission_attention", IconArt.Size, MissionIcons.Attention));
    }

    public Sprite Bronze { get; }
    public Sprite Silver { get; }
    public Sprite Gold { get; }
    public Sprite Attention { get; }
}
