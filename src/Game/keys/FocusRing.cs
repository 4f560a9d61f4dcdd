using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.UI;
using Quobel.Strivo.Content.Art;

namespace Quobel.Strivo;

/// <summary>
/// Draws the keys' focus ring over everything, round the focused button or spot, gliding from one
/// to the next; gold, mint while a runner is carried. Still once it has arrived, so a resting
/// screen stays unpainted.
/// </summary>
public sealed class FocusRing : Behaviour, IOverlayDrawable
{
    public const int Order = 1000;

    // the ring's art is drawn for a 1920-pixel-tall view
    private const float ArtHeight = 1920f;
    // the band's inner edge clears the target by a little air
    private const float Reach = FocusRingArt.Inner + 3f;
    private const float Glide = 22f;

    public Sprite? sprite;
    public Sprite? carrySprite;
    public KeyCarry? carry;

    private RectF _shown;
    private bool _visible;

    int IOverlayDrawable.OverlayOrder => Order;

    protected override void OnEnable() => Host.Renderer.AddOverlay(this);

    protected override void OnDisable() => Host.Renderer.RemoveOverlay(this);

    protected override void LateUpdate()
    {
        var focus = Host.Ui.Focus;
        if (!focus.Visible || focus.Focused is not { CanFocus: true } target)
        {
            _visible = false;
            return;
        }
        var goal = target.ScreenRect;
        if (!_visible)
        {
            _visible = true;
            _shown = goal;
            Rested(target);
            return;
        }
        if (_shown == goal)
            return;
        var k = 1f - MathF.Exp(-Glide * Time.UnscaledDeltaTime);
        _shown = new RectF(Ease(_shown.X, goal.X, k), Ease(_shown.Y, goal.Y, k), Ease(_shown.Width, goal.Width, k), Ease(_shown.Height, goal.Height, k));
        if (_shown == goal)
            Rested(target);
    }

    // once per arrival, so a window can wait for the ring to stand still
    private static void Rested(IFocusTarget target) => Log.Info("focus ring at rest on " + target.FocusName);

    void IOverlayDrawable.Emit(DrawList list, ViewMapping view)
    {
        var art = carry?.IsOpen == true && carrySprite != null ? carrySprite : sprite;
        if (!_visible || art == null || _shown.Width <= 0)
            return;
        var scale = MathF.Min(view.ScreenSize.Y / ArtHeight, view.ScreenSize.X * 16f / 9f / ArtHeight);
        var pad = Reach * scale;
        var x0 = _shown.X - pad;
        var y0 = _shown.Y - pad;
        var x3 = _shown.X + _shown.Width + pad;
        var y3 = _shown.Y + _shown.Height + pad;
        var corner = MathF.Min(FocusRingArt.Corner * scale, MathF.Min((x3 - x0) / 2, (y3 - y0) / 2));
        var x1 = x0 + corner;
        var x2 = x3 - corner;
        var y1 = y0 + corner;
        var y2 = y3 - corner;
        const int c = FocusRingArt.Corner;
        const int m = FocusRingArt.Size - (2 * c);
        // the nine pieces: corners whole, edges stretched along, the middle left empty
        Piece(list, art, 0, 0, c, c, x0, y0, corner, corner);
        Piece(list, art, c, 0, m, c, x1, y0, x2 - x1, corner);
        Piece(list, art, c + m, 0, c, c, x2, y0, corner, corner);
        Piece(list, art, 0, c, c, m, x0, y1, corner, y2 - y1);
        Piece(list, art, c + m, c, c, m, x2, y1, corner, y2 - y1);
        Piece(list, art, 0, c + m, c, c, x0, y2, corner, corner);
        Piece(list, art, c, c + m, m, c, x1, y2, x2 - x1, corner);
        Piece(list, art, c + m, c + m, c, c, x2, y2, corner, corner);
    }

    private static void Piece(DrawList list, Sprite art, int sx, int sy, int sw, int sh, float x, float y, float w, float h)
    {
        if (w <= 0 || h <= 0)
            return;
        ref var d = ref list.Add();
        d.Kind = DrawKind.Sprite;
        d.Texture = art.Texture;
        d.SrcX = art.Region.X + sx;
        d.SrcY = art.Region.Y + sy;
        d.SrcW = sw;
        d.SrcH = sh;
        d.X = x;
        d.Y = y;
        d.Width = w;
        d.Height = h;
        d.Tint = Color.White;
    }

    // eases toward the goal and lands on it once within a fraction of a pixel
    private static float Ease(float from, float to, float k)
    {
        var v = from + ((to - from) * k);
        return MathF.Abs(to - v) < 0.25f ? to : v;
    }
}
