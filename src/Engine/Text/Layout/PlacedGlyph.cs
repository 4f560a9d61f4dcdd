namespace Engine.Text.Layout;

/// <summary>A glyph at its pen position; <see cref="Cluster"/> is the index of its first character.</summary>
internal readonly record struct PlacedGlyph(ushort Glyph, float X, float Y, int Cluster);
