using Engine.Drawing;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// A label. It is rasterised at font size × canvas scale, so it stays crisp at any window size, and
/// again only when what it shows changes; colour alpha and fades are applied as a tint instead.
/// Labels let presses through by default, so the button or panel under them takes the press.
/// </summary>
public sealed class Text : Graphic
{
    private string _content = "";
    private TextRequest _rendered;
    private TextImage? _image;

    public Text() => RaycastTarget = false;

    public string Content
    {
        get => _content;
        set => _content = value ?? "";
    }

    /// <summary>In reference pixels.</summary>
    public float FontSize { get; set; } = 40f;

    public bool Bold { get; set; }

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public VerticalAlign VerticalAlignment { get; set; } = VerticalAlign.Middle;

    /// <summary>Breaks lines to fit the rect's width; off, the text runs past the rect.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>In reference pixels; 0 draws no outline.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Picks the font for the language, e.g. "ar" or "zh-CN"; null lets the renderer choose.</summary>
    public string? LanguageTag { get; set; }

    /// <summary>The width of the text on one line (or its longest line), in reference pixels.</summary>
    public float PreferredWidth
    {
        get
        {
            var scale = CanvasScale();
            return Host.Text.Measure(Request(scale, 0)).X / scale;
        }
    }

    /// <summary>The height of the text wrapped to the rect's width, in reference pixels.</summary>
    public float PreferredHeight
    {
        get
        {
            var scale = CanvasScale();
            return Host.Text.Measure(Request(scale, WrapWidth(scale))).Y / scale;
        }
    }

    internal override void Emit(in UiDrawContext ctx)
    {
        if (_content.Length == 0)
            return;
        var tint = DrawColor(ctx);
        if (tint.A <= 0)
            return;
        var scale = ctx.Scale;
        var request = Request(scale, WrapWidth(scale));
        if (_image == null || !_rendered.Equals(request))
        {
            _image = Host.Text.Render(request);
            _rendered = request;
        }
        var image = _image;
        var r = RectTransform.CurrentRect;
        var w = image.Width / scale;
        var h = image.Height / scale;
        var x = Alignment switch
        {
            TextAlign.Left => r.XMin,
            TextAlign.Right => r.XMax - w,
            _ => r.Center.X - w / 2,
        };
        var y = VerticalAlignment switch
        {
            VerticalAlign.Top => r.YMax - h,
            VerticalAlign.Bottom => r.YMin,
            _ => r.Center.Y - h / 2,
        };
        // the colour is in the pixels already; only the state tint and the alpha remain
        var state = StateTint;
        var drawTint = new Color(state.R, state.G, state.B, tint.A);
        ctx.Quad(Transform.WorldMatrix, new Rect(x, y, w, h), image.Texture, new RectF(0, 0, image.Width, image.Height), drawTint, snap: true);
    }

    private float WrapWidth(float scale) => Wrap ? MathF.Max(RectTransform.CurrentRect.Width, 0) * scale : 0;

    private TextRequest Request(float scale, float maxWidth) =>
        new(_content, FontSize * scale, Color with { A = 1f }, Bold, maxWidth, Alignment, OutlineWidth * scale, OutlineColor, LanguageTag);
}
