using System.Numerics;

namespace Engine.Text;

/// <summary>The margin around a text block, shared by every renderer so their sizes agree.</summary>
internal static class TextPadding
{
    // Some glyphs overhang their advance (Devanagari i-matra, Arabic finals, italics): a sliver of the em.
    public static Vector2 For(float size, float outlineWidth)
    {
        float outline = MathF.Max(0, outlineWidth);
        return new Vector2(MathF.Ceiling(outline + 1 + size / 16f), MathF.Ceiling(outline + 1));
    }
}
