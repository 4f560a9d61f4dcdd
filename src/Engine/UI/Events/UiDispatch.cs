using Engine.Core;

namespace Engine.UI;

/// <summary>Finds the object that handles an event, from the hit object up, and calls its handlers.</summary>
internal static class UiDispatch
{
    public static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, e) => h.OnScroll(e);

    /// <summary>The first object from <paramref name="start"/> upwards with an enabled handler of the kind.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (Handles<T>(t.GameObject))
                return t.GameObject;
        return null;
    }

    /// <summary>Calls every enabled handler of the kind on the object, if it is still active.</summary>
    public static void Execute<T>(GameObject? go, PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        if (go == null || !go.ActiveInHierarchy)
            return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T handler && components[i].Enabled && !components[i].Destroyed)
                call(handler, e);
    }

    private static bool Handles<T>(GameObject go) where T : class
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].Enabled && !components[i].Destroyed)
                return true;
        return false;
    }
}
