using System.Numerics;

namespace Engine.Text;

/// <summary>Turns text requests into textures. Used from the main loop only.</summary>
public interface ITextRenderer
{
    /// <summary>The image for a request; the same request returns the same image while it is cached.</summary>
    TextImage Render(in TextRequest request);

    /// <summary>The size <see cref="Render"/> would give, in pixels, without drawing when it can.</summary>
    Vector2 Measure(in TextRequest request);

    /// <summary>
    /// True when the request's width leaves a word too wide for a line, so that it would be cut
    /// inside the word; a label that can shrink takes a smaller size instead.
    /// </summary>
    bool SplitsWord(in TextRequest request) => false;

    /// <summary>The number glyphs for a label style, made once and kept; null when this renderer has none.</summary>
    GlyphAtlas? Glyphs(in GlyphAtlasKey key) => null;
}
