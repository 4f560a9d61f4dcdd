using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree, drawn over the world. Its reference resolution is scaled to the screen by
/// blending the width and height ratios logarithmically; the root object is placed on the camera's
/// view so that one reference pixel covers <see cref="ScaleFactor"/> screen pixels and every UI
/// object has a true world position. Put it on a root object.
/// </summary>
public sealed class Canvas : Component, IOverlayDrawable
{
    private Vector2 _referenceResolution = new(1080, 1920);
    private float _match;
    private RectTransform? _rect;
    private int? _laidOutAt;
    private Vector2 _laidOutSize;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            _referenceResolution = value;
            Refresh();
        }
    }

    /// <summary>0 scales by the width ratio, 1 by the height ratio, between them a blend.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = Math.Clamp(value, 0f, 1f);
            Refresh();
        }
    }

    /// <summary>Higher canvases draw over lower ones and take presses first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent(new RectTransform());

    int IOverlayDrawable.OverlayOrder => SortingOrder;

    /// <summary>Enable order, breaking ties of sorting order: the later canvas is on top.</summary>
    internal int Sequence { get; set; }

    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, float match)
    {
        var logWidth = MathF.Log2(screen.X / reference.X);
        var logHeight = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    public void Emit(DrawList list, ViewMapping view) => CanvasDrawer.Draw(this, list, view);

    protected internal override void Awake() => Refresh();

    protected internal override void OnEnable()
    {
        Host.Ui.Register(this);
        Host.Renderer.AddOverlay(this);
        Refresh();
    }

    protected internal override void OnDisable()
    {
        Host.Ui.Unregister(this);
        Host.Renderer.RemoveOverlay(this);
    }

    private void Refresh()
    {
        if (GameObject != null)
            Refresh(Host.Ui.View, null);
    }

    /// <summary>
    /// Follows the screen size and the camera, then lays out the whole tree unless it was laid out
    /// at <paramref name="layoutVersion"/> for this size already (null: lay out whatever). True when it laid out.
    /// </summary>
    internal bool Refresh(ViewMapping view, int? layoutVersion)
    {
        var screen = Host.ScreenSize;
        if (screen.X <= 0 || screen.Y <= 0 || _referenceResolution.X <= 0 || _referenceResolution.Y <= 0)
            return false;
        ScaleFactor = ComputeScaleFactor(screen, _referenceResolution, _match);
        var size = screen / ScaleFactor;
        var t = Transform;
        var pos = t.Position;
        var target = new Vector3(view.Centre.X, view.Centre.Y, pos.Z);
        if (pos != target)
            t.Position = target;
        var k = ScaleFactor / view.PixelsPerUnit;
        var scale = new Vector3(k, k, 1f);
        if (t.LocalScale != scale)
            t.LocalScale = scale;
        // the rects are in reference pixels: moving or scaling the root leaves them as they are
        if (layoutVersion != null && layoutVersion == _laidOutAt && size == _laidOutSize)
            return false;
        var rt = RectTransform;
        rt.SetDrivenSize(size);
        rt.LayoutTree();
        _laidOutAt = layoutVersion ?? World.LayoutVersion;
        _laidOutSize = size;
        return true;
    }
}
