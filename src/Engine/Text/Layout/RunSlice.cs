namespace Engine.Text.Layout;

/// <summary>The part of a shaped run that falls on one line: glyphs [GlyphStart, GlyphEnd).</summary>
internal readonly record struct RunSlice(int Run, int GlyphStart, int GlyphEnd, byte Level);
