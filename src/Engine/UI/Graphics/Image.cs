using Engine.Drawing;

namespace Engine.UI;

/// <summary>A sprite (or, without one, a plain rectangle of its colour) over the rect, whole or filled in part.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Where a fill starts: 0 the left (horizontal) or bottom (vertical) edge, 1 the opposite one.</summary>
    public int FillOrigin { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fits the sprite inside the rect with its own aspect, placed by the pivot.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rect to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null)
            return;
        var rt = RectTransform;
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, Sprite.Region.Width);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, Sprite.Region.Height);
    }

    internal override void Emit(in UiDrawContext ctx)
    {
        var tint = DrawColor(ctx);
        if (tint.A <= 0)
            return;
        var r = RectTransform.CurrentRect;
        Texture texture;
        RectF src;
        if (Sprite is { } s)
        {
            texture = s.Texture;
            src = new RectF(s.Region.X, s.Region.Y, s.Region.Width, s.Region.Height);
            if (PreserveAspect)
                r = Fit(r, src.Width / src.Height, RectTransform.Pivot);
        }
        else
        {
            texture = UiTextures.White;
            src = new RectF(0, 0, 1, 1);
        }
        if (Type == ImageType.Filled)
        {
            if (_fillAmount <= 0)
                return;
            (r, src) = Fill(r, src);
        }
        ctx.Quad(Transform.WorldMatrix, r, texture, src, tint, snap: false);
    }

    // Texture rows run top to bottom while the rect's y runs up, hence the flipped vertical source.
    private (Rect, RectF) Fill(Rect r, RectF src)
    {
        var f = _fillAmount;
        var fromEnd = FillOrigin == 1;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = r.Width * f;
            var sw = src.Width * f;
            return fromEnd
                ? (new Rect(r.XMax - w, r.Y, w, r.Height), new RectF(src.X + src.Width - sw, src.Y, sw, src.Height))
                : (new Rect(r.X, r.Y, w, r.Height), new RectF(src.X, src.Y, sw, src.Height));
        }
        var h = r.Height * f;
        var sh = src.Height * f;
        return fromEnd
            ? (new Rect(r.X, r.YMax - h, r.Width, h), new RectF(src.X, src.Y, src.Width, sh))
            : (new Rect(r.X, r.Y, r.Width, h), new RectF(src.X, src.Y + src.Height - sh, src.Width, sh));
    }

    private static Rect Fit(Rect r, float aspect, System.Numerics.Vector2 pivot)
    {
        if (r.Width <= 0 || r.Height <= 0 || aspect <= 0)
            return r;
        if (aspect > r.Width / r.Height)
        {
            var h = r.Width / aspect;
            return new Rect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
        }
        var w = r.Height * aspect;
        return new Rect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
    }
}
