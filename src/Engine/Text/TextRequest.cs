using Engine.Drawing;

namespace Engine.Text;

/// <summary>
/// Everything that decides how a text looks; the whole request is the cache key.
/// </summary>
/// <param name="Size">Font size in pixels (the em).</param>
/// <param name="MaxWidth">Wrap lines to this many pixels; 0 keeps each paragraph on one line.</param>
/// <param name="OutlineWidth">Stroke around the glyphs in pixels, drawn under the fill.</param>
/// <param name="OutlineColor">Stroke colour; the default (all zero) means black.</param>
/// <param name="LanguageTag">"ar", "zh-CN", "zh-tw", "ja", ... picks regional glyphs and fonts; null for none.</param>
public readonly record struct TextRequest(
    string Text,
    float Size,
    Color Color,
    bool Bold = false,
    float MaxWidth = 0,
    TextAlign Align = TextAlign.Center,
    float OutlineWidth = 0,
    Color OutlineColor = default,
    string? LanguageTag = null)
{
    internal Color ResolvedOutlineColor => OutlineColor == default ? Color.Black : OutlineColor;
}
