using System.Numerics;

namespace Engine.Text.Layout;

/// <summary>
/// Glyphs placed in texture pixels, lines top to bottom, runs in visual order. Reused between
/// requests: the lists keep their storage.
/// </summary>
internal sealed class TextLayout
{
    public List<PlacedRun> Runs { get; } = [];
    public List<PlacedGlyph> Glyphs { get; } = [];
    public List<LayoutLine> Lines { get; } = [];

    /// <summary>The text after normalising tabs and carriage returns; glyph clusters index into it.</summary>
    public string Text { get; set; } = "";

    public float Size { get; set; }
    public float ContentWidth { get; set; }
    public float ContentHeight { get; set; }
    public Vector2 Padding { get; set; }
    public int PixelWidth { get; set; }
    public int PixelHeight { get; set; }

    /// <summary>A word was wider than a line and had to be cut inside.</summary>
    public bool SplitsWord { get; set; }

    public void Clear()
    {
        Runs.Clear();
        Glyphs.Clear();
        Lines.Clear();
        Text = "";
        Size = 0;
        ContentWidth = ContentHeight = 0;
        Padding = Vector2.Zero;
        PixelWidth = PixelHeight = 0;
        SplitsWord = false;
    }
}
