using Engine.Text.Fonts;

namespace Engine.Text.Layout;

/// <summary>Glyphs of one face at one embedding level, already in visual order.</summary>
internal readonly record struct PlacedRun(FontFace Face, int GlyphStart, int GlyphCount, byte Level)
{
    public bool IsRightToLeft => (Level & 1) == 1;
}
