/*
 * Keeps the registered drawables, overlays and cameras and turns them into the frame's draw list.
 * Components add and remove themselves as they are enabled and disabled, and Build then sorts and
 * asks each one to emit its commands. Later commands paint over earlier ones, so the order of the
 * two passes puts overlays on top.
 */
using Engine.Core;

namespace Engine.Drawing;

/// <summary>
/// Collects what is visible into one draw list: world drawables by sorting order (ties by creation),
/// then the overlays (canvases) in their order.
/// </summary>
public sealed class RenderSystem
{
    /// <summary>
    /// List.Sort is not stable, so without the Sequence tie-break sprites of equal order could swap
    /// places between frames.
    /// </summary>
    private static readonly Comparison<IWorldDrawable> s_byOrder = static (a, b) =>
    {
        var c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    private static readonly Comparison<IOverlayDrawable> s_byOverlay = static (a, b) => a.OverlayOrder.CompareTo(b.OverlayOrder);

    private readonly List<IWorldDrawable> _world = new(256);
    private readonly List<IOverlayDrawable> _overlays = new(4);
    private readonly List<Camera> _cameras = new(2);

    public DrawList DrawList { get; } = new();

    /// <summary>
    /// The earliest camera still registered; when it is removed, the next one takes over.
    /// </summary>
    public Camera? MainCamera => _cameras.Count > 0 ? _cameras[0] : null;

    public int WorldDrawableCount => _world.Count;

    public void Add(IWorldDrawable d) => _world.Add(d);
    public void Remove(IWorldDrawable d) => _world.Remove(d);
    public void AddOverlay(IOverlayDrawable d) => _overlays.Add(d);
    public void RemoveOverlay(IOverlayDrawable d) => _overlays.Remove(d);

    internal void AddCamera(Camera c) => _cameras.Add(c);

    internal void RemoveCamera(Camera c) => _cameras.Remove(c);

    /// <summary>
    /// Returns the same DrawList each time, so a result holds only until the next call. Without a
    /// camera it is empty and keeps its previous clear colour.
    /// </summary>
    public DrawList Build()
    {
        var list = DrawList;
        list.Clear();
        var cam = MainCamera;
        if (cam == null)
            return list;
        list.ClearColor = cam.BackgroundColor;
        var view = cam.Mapping;
        _world.Sort(s_byOrder);
        for (var i = 0; i < _world.Count; i++)
            _world[i].Emit(list, view);
        _overlays.Sort(s_byOverlay);
        for (var i = 0; i < _overlays.Count; i++)
            _overlays[i].Emit(list, view);
        return list;
    }
}
