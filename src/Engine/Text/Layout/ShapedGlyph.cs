namespace Engine.Text.Layout;

/// <summary>A glyph as HarfBuzz gave it, in pixels; pen offsets are y-up.</summary>
internal readonly record struct ShapedGlyph(ushort Glyph, int Cluster, float Advance, float OffsetX, float OffsetY);
