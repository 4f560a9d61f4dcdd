using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.Hosting;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The canvases of one host: layout before input and before drawing, and the first pointer layer,
/// taking every press that lands on UI so that only the rest reaches the world.
/// </summary>
public sealed class UiSystem : IEngineSystem, IPointerLayer
{
    private readonly GameHost _host;
    private readonly List<Canvas> _canvases = new(4);
    private readonly PointerSession _pointer;
    private int _nextSequence;

    public UiSystem(GameHost host)
    {
        _host = host;
        _pointer = new PointerSession(this);
        Focus = new FocusNavigator(this);
    }

    /// <summary>The focus the keys and a gamepad move.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>Screen pixels the held pointer must move before a drag starts.</summary>
    public float DragThreshold
    {
        get => _pointer.DragThreshold;
        set => _pointer.DragThreshold = value;
    }

    /// <summary>The main camera's view, or a plain pixel view while there is no camera.</summary>
    public ViewMapping View => _host.Renderer.MainCamera?.Mapping ?? new ViewMapping(Vector2.Zero, 1f, _host.ScreenSize);

    public int CanvasCount => _canvases.Count;

    /// <summary>The enabled canvases, bottom first.</summary>
    internal List<Canvas> Canvases => _canvases;

    public void BeforeInput() => LayoutAll(force: false);

    /// <summary>Lays out every canvas now, so world positions of UI objects are current.</summary>
    public void LayoutNow() => LayoutAll(force: true);

    public void BeforeDraw() => LayoutAll(force: false);

    /// <summary>Canvases laid out as a whole since the host started; a still frame adds none.</summary>
    public int CanvasLayouts { get; private set; }

    /// <summary>The topmost object under the screen point that takes presses, or null.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        var w = View.ScreenToWorld(screen);
        return UiRaycaster.Raycast(_canvases, w);
    }

    public bool IsPointerOverUi(Vector2 screen) => Raycast(screen) != null;

    public bool TryPress(Vector2 screen) => _pointer.TryPress(screen);

    public void Drag(Vector2 screen) => _pointer.Drag(screen);

    public void Release(Vector2 screen) => _pointer.Release(screen);

    public bool TryScroll(Vector2 screen, float amount) => _pointer.TryScroll(screen, amount);

    /// <summary>A screen point in the local space of a transform.</summary>
    public Vector2 ScreenToLocal(Transform t, Vector2 screen)
    {
        var w = View.ScreenToWorld(screen);
        var p = t.InverseTransformPoint(new Vector3(w.X, w.Y, 0));
        return new Vector2(p.X, p.Y);
    }

    internal void Register(Canvas canvas)
    {
        canvas.Sequence = ++_nextSequence;
        _canvases.Add(canvas);
        Sort();
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    // a canvas is laid out again only when the screen, the view or the shape of the tree changed;
    // a rect's own setters lay out what is under it at once
    private void LayoutAll(bool force)
    {
        Sort();
        var view = View;
        var version = _host.World.LayoutVersion;
        for (var i = 0; i < _canvases.Count; i++)
            if (_canvases[i].Refresh(view, force ? null : version))
                CanvasLayouts++;
    }

    // Insertion sort: stable, allocation-free and quick on a few, nearly sorted canvases.
    private void Sort()
    {
        var list = _canvases;
        for (var i = 1; i < list.Count; i++)
        {
            var c = list[i];
            var j = i - 1;
            while (j >= 0 && Above(list[j], c))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }

    private static bool Above(Canvas a, Canvas b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder > b.SortingOrder : a.Sequence > b.Sequence;
}
