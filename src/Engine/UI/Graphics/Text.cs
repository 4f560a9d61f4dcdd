using System.Numerics;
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
    private char[] _chars = [];
    private int _charCount;
    private bool _charsAreContent;
    private GlyphAtlas? _atlas;
    private string? _directionTag;
    private bool _rightToLeft;
    private TextRequest _rendered;
    private TextImage? _image;
    private FitKey _fitKey;
    private float _fitSize;

    public Text() => RaycastTarget = false;

    public string Content
    {
        get
        {
            if (_charsAreContent)
            {
                _content = new string(_chars, 0, _charCount);
                _charsAreContent = false;
            }
            return _content;
        }
        set
        {
            _content = value ?? "";
            _charsAreContent = false;
        }
    }

    /// <summary>
    /// Sets the content from characters without making a string (reading <see cref="Content"/> makes
    /// one), for a value that changes every frame, e.g. a counter formatted into a stack buffer.
    /// </summary>
    public void SetContent(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Chars))
            return;
        if (_chars.Length < chars.Length)
            _chars = new char[Math.Max(chars.Length, 32)];
        chars.CopyTo(_chars);
        _charCount = chars.Length;
        _charsAreContent = true;
    }

    /// <summary>
    /// Draws the text from the renderer's number glyphs (<see cref="GlyphAtlas.Characters"/>) when it
    /// is made only of them, so a new value costs no rasterising; other text draws as usual.
    /// </summary>
    public bool NumberGlyphs { get; set; }

    /// <summary>True when the last draw came from the number glyphs.</summary>
    public bool DrewFromGlyphs { get; private set; }

    private ReadOnlySpan<char> Chars => _charsAreContent ? _chars.AsSpan(0, _charCount) : _content.AsSpan();
    /// <summary>In reference pixels.</summary>
    public float FontSize { get; set; } = 40f;

    public bool Bold { get; set; }

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public VerticalAlign VerticalAlignment { get; set; } = VerticalAlign.Middle;

    /// <summary>Breaks lines to fit the rect's width; off, the text runs past the rect.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>
    /// Shrinks the font, never below <see cref="MinFontSize"/>, until the text fits its rect: on one
    /// line when it doesn't wrap, within the rect's height and with no word cut when it does. For labels whose text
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
            return Chars.Length > 0 && !Fits(FittedSize(scale, rect), scale, rect);
        }
    }

    /// <summary>True when, at the size it is drawn, a word is too wide for a line and is cut inside.</summary>
    public bool SplitsWord
    {
        get
        {
            var scale = CanvasScale();
            var rect = RectTransform.Rect;
            return Wrap && Chars.Length > 0 && Host.Text.SplitsWord(Request(scale, WrapWidth(rect, scale), FittedSize(scale, rect)));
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
            if (GlyphAtlasFor(scale, DrawnFontSize) is { } atlas)
                return atlas.BlockWidth(Chars) / scale;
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
        DrewFromGlyphs = false;
        if (Chars.Length == 0)
            return;
        var tint = DrawColor(ctx);
        if (tint.A <= 0)
            return;
        var scale = ctx.Scale;
        var r = RectTransform.CurrentRect;
        if (NumberGlyphs && EmitGlyphs(ctx, tint, r))
        {
            DrewFromGlyphs = true;
            return;
        }
        var request = Request(scale, WrapWidth(r, scale), FittedSize(scale, r));
        if (_image == null || !_rendered.Equals(request))
        {
            _image = Host.Text.Render(request);
            _rendered = request;
        }
        var image = _image;
        var w = image.Width / scale;
        var h = image.Height / scale;
        var (x, y) = Aligned(r, w, h);
        // the colour is in the pixels already; only the state tint and the alpha remain
        var state = StateTint;
        var drawTint = new Color(state.R, state.G, state.B, tint.A);
        ctx.Quad(Transform.WorldMatrix, new Rect(x, y, w, h), image.Texture, new RectF(0, 0, image.Width, image.Height), drawTint, snap: true);
    }

    // where a block of w × h stands in the rect by the label's alignment
    private (float X, float Y) Aligned(Rect r, float w, float h) =>
        (Alignment switch
        {
            TextAlign.Left => r.XMin,
            TextAlign.Right => r.XMax - w,
            _ => r.Center.X - w / 2,
        },
        VerticalAlignment switch
        {
            VerticalAlign.Top => r.YMax - h,
            VerticalAlign.Bottom => r.YMin,
            _ => r.Center.Y - h / 2,
        });

    private bool EmitGlyphs(in UiDrawContext ctx, Color tint, Rect r)
    {
        var scale = ctx.Scale;
        var atlas = GlyphAtlasFor(scale, FittedSize(scale, r));
        if (atlas is null)
            return false;
        var chars = Chars;
        int width = atlas.BlockWidth(chars);
        // a line too wide for the rect wraps, between any two characters if it must: the plain path does that
        if (Wrap && width > MathF.Max(r.Width, 0) * scale + 0.5f)
            return false;
        var w = width / scale;
        var h = atlas.Height / scale;
        var (x, y) = Aligned(r, w, h);
        var state = StateTint;
        var outline = OutlineColor == default ? Color.Black : OutlineColor;
        var sink = new GlyphQuads(ctx, Transform.WorldMatrix, new Rect(x, y, w, h), scale, atlas.Texture,
            tint, new Color(outline.R * state.R, outline.G * state.G, outline.B * state.B, outline.A * tint.A));
        if (sink.Visible)
            atlas.Place(chars, ref sink);
        return true;
    }

    /// <summary>The atlas for the label's look at a size, when it has every character and lays them out as the plain path would.</summary>
    private GlyphAtlas? GlyphAtlasFor(float scale, float size)
    {
        if (!NumberGlyphs)
            return null;
        var outline = OutlineColor == default ? Color.Black : OutlineColor;
        var key = new GlyphAtlasKey(size * scale, Bold, OutlineWidth * scale, GlyphAtlas.Tone(Color), GlyphAtlas.Tone(outline));
        var atlas = _atlas is { } cached && cached.Key.Equals(key) ? cached : Host.Text.Glyphs(key);
        if (atlas is null)
            return null;
        _atlas = atlas;
        var chars = Chars;
        return atlas.Covers(chars) && LeftToRightAlike(chars) ? atlas : null;
    }

    // In a right-to-left paragraph a sign or separator at either end, or a space, moves to the other side.
    private bool LeftToRightAlike(ReadOnlySpan<char> chars)
    {
        if (!ReferenceEquals(_directionTag, LanguageTag))
        {
            _directionTag = LanguageTag;
            _rightToLeft = Engine.Text.Fonts.LanguageHint.IsRightToLeftTag(LanguageTag);
        }
        if (!_rightToLeft)
            return true;
        if (chars.Contains('-'))
            return false;
        char first = chars[0], last = chars[^1];
        return (char.IsAsciiLetterOrDigit(first) || (first == '+' && chars.Length > 1 && char.IsAsciiDigit(chars[1])))
            && (char.IsAsciiLetterOrDigit(last) || (last == '%' && chars.Length > 1 && char.IsAsciiDigit(chars[^2])));
    }

    /// <summary>Adds the atlas's cells as quads, the block's corner on a whole pixel as a plain label's texture is.</summary>
    private struct GlyphQuads : IGlyphSink
    {
        private readonly UiDrawContext _ctx;
        private readonly Matrix3x2 _world;
        private readonly Rect _block;
        private readonly float _scale;
        private readonly Texture _texture;
        private readonly Color _fill;
        private readonly Color _outline;
        private readonly Vector2 _origin;
        private readonly float _pixelX;
        private readonly float _pixelY;
        private readonly bool _upright;

        public GlyphQuads(in UiDrawContext ctx, Matrix3x2 world, Rect block, float scale, Texture texture, Color fill, Color outline)
        {
            _ctx = ctx;
            _world = world;
            _block = block;
            _scale = scale;
            _texture = texture;
            _fill = fill;
            _outline = outline;
            var view = ctx.View;
            var tl = view.WorldToScreen(Vector2.Transform(new Vector2(block.XMin, block.YMax), world));
            var tr = view.WorldToScreen(Vector2.Transform(new Vector2(block.XMax, block.YMax), world));
            var bl = view.WorldToScreen(Vector2.Transform(new Vector2(block.XMin, block.YMin), world));
            // screen pixels per atlas pixel along the block's edges
            _pixelX = (tr.X - tl.X) / (block.Width * scale);
            _pixelY = (bl.Y - tl.Y) / (block.Height * scale);
            _upright = MathF.Abs(tr.Y - tl.Y) < 1e-3f && MathF.Abs(bl.X - tl.X) < 1e-3f && _pixelX > 0 && _pixelY > 0;
            _origin = new Vector2(MathF.Round(tl.X), MathF.Round(tl.Y));
            Visible = !ctx.HasClip || ctx.Overlaps(tl, tr, bl, tr + (bl - tl));
        }

        public bool Visible { get; }

        public void Glyph(RectI cell, int left, bool outline)
        {
            var tint = outline ? _outline : _fill;
            var source = new RectF(cell.X, cell.Y, cell.Width, cell.Height);
            if (!_upright)
            {
                var local = new Rect(_block.XMin + left / _scale, _block.YMax - cell.Height / _scale, cell.Width / _scale, cell.Height / _scale);
                _ctx.Quad(_world, local, _texture, source, tint, snap: false);
                return;
            }
            ref var c = ref _ctx.List.Add();
            c.Kind = DrawKind.Sprite;
            c.Texture = _texture;
            c.SrcX = source.X;
            c.SrcY = source.Y;
            c.SrcW = source.Width;
            c.SrcH = source.Height;
            c.X = _origin.X + left * _pixelX;
            c.Y = _origin.Y;
            c.Width = cell.Width * _pixelX;
            c.Height = cell.Height * _pixelY;
            c.Tint = tint;
        }
    }

    private float WrapWidth(Rect rect, float scale) => Wrap ? MathF.Max(rect.Width, 0) * scale : 0;

    private TextRequest Request(float scale, float maxWidth, float size) =>
        new(Content, size * scale, Color with { A = 1f }, Bold, maxWidth, Alignment, OutlineWidth * scale, OutlineColor, LanguageTag);

    /// <summary>The size to draw at; searched again only when the text, its box or its look changed.</summary>
    private float FittedSize(float scale, Rect rect)
    {
        if (!BestFit || Chars.Length == 0)
            return FontSize;
        if (NumberGlyphs && GlyphFit(scale, rect, out var fitted))
            return fitted;
        var key = new FitKey(Content, FontSize, MinFontSize, rect.Width, rect.Height, scale, Bold, OutlineWidth, LanguageTag, Wrap);
        if (key.Equals(_fitKey))
            return _fitSize;
        _fitKey = key;
        _fitSize = LargestFitting(scale, rect);
        return _fitSize;
    }

    // Advances scale with the size, so one atlas measures the line at every size the search tries.
    private bool GlyphFit(float scale, Rect rect, out float fitted)
    {
        fitted = FontSize;
        var atlas = GlyphAtlasFor(scale, FontSize);
        if (atlas is null)
            return false;
        var ems = atlas.ContentWidth(Chars) / (FontSize * scale);
        var high = FontSize;
        var low = MathF.Min(MinFontSize, high);
        if (GlyphsFit(high, ems, scale, rect))
            return true;
        fitted = low;
        if (!GlyphsFit(low, ems, scale, rect))
            return true;
        while (high - low > 0.5f)
        {
            var middle = (low + high) / 2;
            if (GlyphsFit(middle, ems, scale, rect))
                low = middle;
            else
                high = middle;
        }
        fitted = low;
        return true;
    }

    private bool GlyphsFit(float size, float ems, float scale, Rect rect)
    {
        var pixels = size * scale;
        var width = MathF.Ceiling(ems * pixels + 2 * TextPadding.For(pixels, OutlineWidth * scale).X) / scale;
        return width <= rect.Width + 0.5f && (LetterHeight * size) + OutlineWidth <= rect.Height + 0.5f;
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
        var request = Request(scale, WrapWidth(rect, scale), size);
        var block = Host.Text.Measure(request) / scale;
        // a smaller size that keeps every word whole beats a larger one that cuts one
        if (block.X > rect.Width + 0.5f || Host.Text.SplitsWord(request))
            return false;
        // A font's line box keeps blank room above and below the letters, and some scripts' fonts keep
        // twice as much as Latin ones: the first line counts its letters (about 1.2 em, and half the
        // outline's stroke on either side), each further line its full advance.
        var content = Content;
        var oneLine = content.Contains('\n') ? content.Replace('\n', ' ') : content;
        var first = Host.Text.Measure(Request(scale, 0, size) with { Text = oneLine }) / scale;
        var letters = (LetterHeight * size) + OutlineWidth;
        return MathF.Max(0, block.Y - first.Y) + letters <= rect.Height + 0.5f;
    }

    private readonly record struct FitKey(string Content, float Size, float Min, float Width, float Height, float Scale, bool Bold,
        float Outline, string? Tag, bool Wrap);
}
