/*
 * Puts a text box on the screen as quads appended to a draw list: the fill first, then the
 * rendered text on top. Measure and Draw build the same text request, so a box sized by the one
 * fits the text of the other when both get the same text and style. Nothing is kept between calls
 * except one shared white texture.
 */
using System.Numerics;
using Engine.Drawing;
using Engine.Text;

namespace ZentrikEngine.Gui;

/// <summary>Draws a filled box with a centred text at a rectangle of screen pixels, over everything else.</summary>
public static class ScreenBox
{
    /// <summary>Above every canvas.</summary>
    public const int OverlayOrder = int.MaxValue - 16;

    /// <summary>
    /// One white pixel, stretched over the box and tinted, gives a fill of any colour.
    /// </summary>
    private static readonly Texture s_white = new("zentrik-white", 1, 1, [255, 255, 255, 255]);

    /// <summary>The size a box needs for the text: the text and the style's border around it.</summary>
    public static Vector2 Measure(ITextRenderer renderer, string text, BoxStyle style)
    {
        // Empty text never reaches the renderer; the size is then the borders alone, 8 by 8 with
        // the default style.
        var size = text.Length == 0 ? Vector2.Zero : renderer.Measure(Request(text, style));
        return new Vector2(size.X + style.BorderLeft + style.BorderRight, size.Y + style.BorderTop + style.BorderBottom);
    }

    public static void Draw(DrawList list, ITextRenderer renderer, RectF box, string text, BoxStyle style)
    {
        Quad(list, s_white, new RectF(0, 0, 1, 1), box, style.BackgroundColor);
        if (text.Length == 0)
            return;
        var image = renderer.Render(Request(text, style));
        var inner = new RectF(box.X + style.BorderLeft, box.Y + style.BorderTop,
            box.Width - style.BorderLeft - style.BorderRight, box.Height - style.BorderTop - style.BorderBottom);
        // Rounded so the text lands on whole pixels: an inner area at 14, 92 wide, with an image
        // 51 wide gives 34.5, drawn at 34. An image larger than the inner area is neither scaled
        // nor cut here.
        var x = MathF.Round(inner.X + (inner.Width - image.Width) / 2);
        var y = MathF.Round(inner.Y + (inner.Height - image.Height) / 2);
        // White tint leaves the image as rendered, since the text colour already went into the
        // request.
        Quad(list, image.Texture, new RectF(0, 0, image.Width, image.Height), new RectF(x, y, image.Width, image.Height), Color.White);
    }

    private static TextRequest Request(string text, BoxStyle style) =>
        new(text, style.FontSize, style.TextColor, style.Bold, 0, TextAlign.Center);

    private static void Quad(DrawList list, Texture texture, RectF source, RectF at, Color tint)
    {
        ref var c = ref list.Add();
        c.Kind = DrawKind.Sprite;
        c.Texture = texture;
        c.SrcX = source.X;
        c.SrcY = source.Y;
        c.SrcW = source.Width;
        c.SrcH = source.Height;
        c.X = at.X;
        c.Y = at.Y;
        c.Width = at.Width;
        c.Height = at.Height;
        c.Tint = tint;
    }
}
