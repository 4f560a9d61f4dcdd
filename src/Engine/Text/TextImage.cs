using System.Numerics;
using Engine.Drawing;

namespace Engine.Text;

/// <summary>A rendered text: the texture and the size it covers on screen.</summary>
public sealed class TextImage
{
    public TextImage(Texture texture, int width, int height, float preferredWidth, int lineCount, Vector2 padding)
    {
        Texture = texture;
        Width = width;
        Height = height;
        PreferredWidth = preferredWidth;
        LineCount = lineCount;
        Padding = padding;
    }

    public Texture Texture { get; }

    /// <summary>Size in pixels, padding included. A renderer without pixels keeps a 1x1 stand-in texture.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>Advance width of the widest line in pixels, without padding.</summary>
    public float PreferredWidth { get; }

    public int LineCount { get; }

    /// <summary>Transparent margin on each side, room for the outline and overhanging glyphs.</summary>
    public Vector2 Padding { get; }

    public Vector2 Size => new(Width, Height);
}
