using Engine.Drawing;

namespace ZentrikEngine.Gui;

/// <summary>How a text box on the screen looks: its text, the border inside the box, the box's fill.</summary>
public sealed class BoxStyle
{
    public float FontSize { get; set; } = 14f;
    public bool Bold { get; set; }
    public Color TextColor { get; set; } = Color.White;
    public Color BackgroundColor { get; set; } = new(0.12f, 0.13f, 0.16f, 0.82f);

    /// <summary>Pixels between the box's edges and its text: left, right, top, bottom.</summary>
    public int BorderLeft { get; set; } = 4;
    public int BorderRight { get; set; } = 4;
    public int BorderTop { get; set; } = 4;
    public int BorderBottom { get; set; } = 4;

    /// <summary>The box style of the package's toast: 18-pixel white text, centred, 6 pixels of border.</summary>
    public static BoxStyle Toast() => new()
    {
        FontSize = 18f,
        BorderLeft = 6,
        BorderRight = 6,
        BorderTop = 6,
        BorderBottom = 6,
    };
}
