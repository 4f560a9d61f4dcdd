using Engine.Text.Fonts;

namespace Engine.Text.Layout;

/// <summary>Characters [Start, End) of one face and level, shaped; the glyphs are in visual order.</summary>
internal readonly record struct ShapedRun(FontFace Face, int Start, int End, int GlyphStart, int GlyphCount, byte Level);
