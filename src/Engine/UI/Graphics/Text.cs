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
    // the height of a line's letters, capitals to descenders with marks, in ems
    private const float LetterHeight = 1.2f;

    private string _content = "";
    private TextRequest _rendered;
    private TextImage? _image;
    private FitKey _fitKey;
    private float _fitSize;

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

    /// <summary>
    /// Shrinks the font, never below <see cref="MinFontSize"/>, until the text fits its rect: on one
    /// line when it doesn't wrap, within the rect's height when it does. For labels whose text
    /// changes with the language.
    /// </summary>
    public bool BestFit { get; set; }

    /// <summary>In reference pixels: the smallest size best fit goes down to.</summary>
    public float MinFontSize { get; set; } = 28f;

    /// <summary>In reference pixels: the font size, or the smaller one best fit chose.</summary>
    public float DrawnFontSize => FittedSize(CanvasScale(), RectTransform.Rect);

    /// <summary>True when the text, at the size it is drawn, runs past its rect.</summary>
    public bool Overflows
    {
        get
        {
            var scale = CanvasScale();
            var rect = RectTransform.Rect;
            return _content.Length > 0 && !Fits(FittedSize(scale, rect), scale, rect);
        }
    }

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
            return Host.Text.Measure(Request(scale, 0, DrawnFontSize)).X / scale;
        }
    }

    /// <summary>The height of the text wrapped to the rect's width, in reference pixels.</summary>
    public float PreferredHeight
    {
        get
        {
            var scale = CanvasScale();
            var rect = RectTransform.Rect;
            return Host.Text.Measure(Request(scale, WrapWidth(rect, scale), FittedSize(scale, rect))).Y / scale;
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
        var r = RectTransform.CurrentRect;
        var request = Request(scale, WrapWidth(r, scale), FittedSize(scale, r));
        if (_image == null || !_rendered.Equals(request))
        {
            _image = Host.Text.Render(request);
            _rendered = request;
        }
        var image = _image;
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

    private float WrapWidth(Rect rect, float scale) => Wrap ? MathF.Max(rect.Width, 0) * scale : 0;

    private TextRequest Request(float scale, float maxWidth, float size) =>
        new(_content, size * scale, Color with { A = 1f }, Bold, maxWidth, Alignment, OutlineWidth * scale, OutlineColor, LanguageTag);

    /// <summary>The size to draw at; searched again only when the text, its box or its look changed.</summary>
    private float FittedSize(float scale, Rect rect)
    {
        if (!BestFit || _content.Length == 0)
            return FontSize;
        var key = new FitKey(_content, FontSize, MinFontSize, rect.Width, rect.Height, scale, Bold, OutlineWidth, LanguageTag, Wrap);
        if (key.Equals(_fitKey))
            return _fitSize;
        _fitKey = key;
        _fitSize = LargestFitting(scale, rect);
        return _fitSize;
    }

    private float LargestFitting(float scale, Rect rect)
    {
        var high = FontSize;
        var low = MathF.Min(MinFontSize, high);
        if (Fits(high, scale, rect))
            return high;
        if (!Fits(low, scale, rect))
            return low;
        // low fits and high doesn't: halve the gap down to half a reference pixel
        while (high - low > 0.5f)
        {
            var middle = (low + high) / 2;
            if (Fits(middle, scale, rect))
                low = middle;
            else
                high = middle;
        }
        return low;
    }

    private bool Fits(float size, float scale, Rect rect)
    {
        var block = Host.Text.Measure(Request(scale, WrapWidth(rect, scale), size)) / scale;
        if (block.X > rect.Width + 0.5f)
            return false;
        // A font's line box keeps blank room above and below the letters, and some scripts' fonts keep
        // twice as much as Latin ones: the first line counts its letters (about 1.2 em, and half the
        // outline's stroke on either side), each further line its full advance.
        var oneLine = _content.Contains('\n') ? _content.Replace('\n', ' ') : _content;
        var first = Host.Text.Measure(Request(scale, 0, size) with { Text = oneLine }) / scale;
        var letters = (LetterHeight * size) + OutlineWidth;
        return MathF.Max(0, block.Y - first.Y) + letters <= rect.Height + 0.5f;
    }

    private readonly record struct FitKey(string Content, float Size, float Min, float Width, float Height, float Scale, bool Bold,
        float Outline, string? Tag, bool Wrap);
}
