using System.Numerics;
using Engine.Drawing;

namespace Engine.Text;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>What to draw: size in pixels; a max width of 0 means no wrapping.</summary>
public readonly record struct TextRequest(string Text, float Size, Color Color, bool Bold = false,
    float MaxWidth = 0, TextAlign Align = TextAlign.Center, float OutlineWidth = 0, Color OutlineColor = default,
    string? LanguageTag = null);

/// <summary>A rendered text: its texture and the width its widest line needs.</summary>
public sealed class TextImage(Texture texture, int width, int height, float preferredWidth)
{
    public Texture Texture { get; } = texture;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public float PreferredWidth { get; } = preferredWidth;
}

public interface ITextRenderer
{
    /// <summary>Cached by the whole request.</summary>
    TextImage Render(in TextRequest request);

    Vector2 Measure(in TextRequest request);
}
