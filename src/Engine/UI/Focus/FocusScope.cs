using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The widgets under this object as one place for the focus, such as a dialog: its own widgets in
/// the order they were built, a nested scope's left to that scope. The back key presses
/// <see cref="Cancel"/> (the dialog's close button).
/// </summary>
public sealed class FocusScope : Component, IFocusScope
{
    /// <summary>A name for the log; by default the object's.</summary>
    public string? Title { get; set; }

    public string ScopeName => Title ?? GameObject.Name;

    /// <summary>What the back key presses; none leaves the key to others.</summary>
    public Selectable? Cancel { get; set; }

    /// <summary>Where the focus starts; by default the first widget that is not <see cref="Cancel"/>.</summary>
    public Selectable? First { get; set; }

    /// <summary>False while the scope is on its way out, though still showing (a dialog sliding away).</summary>
    public Func<bool>? Showing { get; set; }

    public bool IsOpen => GameObject.ActiveInHierarchy && Enabled && (Showing?.Invoke() ?? true);

    IFocusTarget? IFocusScope.First
    {
        get
        {
            if (First is { CanFocus: true })
                return First;
            return FirstBut(Transform, Cancel, top: true);
        }
    }

    public void Gather(List<IFocusTarget> into) => Collect(Transform, into, top: true);

    bool IFocusScope.Cancel()
    {
        if (Cancel is not { CanFocus: true } cancel)
            return false;
        cancel.Submit();
        return true;
    }

    /// <summary>Every widget under <paramref name="root"/> in tree order, leaving out whatever a scope below it holds.</summary>
    public static void Collect(Transform root, List<IFocusTarget> into, bool top = false)
    {
        var go = root.GameObject;
        if (!go.ActiveSelf)
            return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is FocusScope && !top)
                return;
        }
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Selectable s)
                into.Add(s);
        for (var i = 0; i < root.ChildCount; i++)
            Collect(root.GetChild(i), into);
    }

    private static Selectable? FirstBut(Transform root, Selectable? skip, bool top)
    {
        var go = root.GameObject;
        if (!go.ActiveSelf)
            return null;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is FocusScope && !top)
                return null;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Selectable { CanFocus: true } s && s != skip)
                return s;
        for (var i = 0; i < root.ChildCount; i++)
            if (FirstBut(root.GetChild(i), skip, top: false) is { } found)
                return found;
        return null;
    }
}
