using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;

namespace Quobel.Strivo;

/// <summary>
/// Everything that opens by itself waits here: no popup and no button appears while a press or a
/// drag is in progress, nor within half a second after one ended, so a press never lands on what
/// appeared after it began and a carried runner is always dropped first. Waiting ones open in the
/// order they came; a popup also waits for the popup opened before it to close.
/// </summary>
public sealed class PopupQueue : Behaviour
{
    /// <summary>Real seconds after a release before anything may appear.</summary>
    public const float AfterRelease = 0.5f;

    public static PopupQueue? instance;

    private readonly List<Entry> _waiting = new();
    private Func<bool>? _lastPopupOpen;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>True while something may appear: no press or drag, and none ended in the last half second.</summary>
    public static bool WayIsClear(InputState input) =>
        !input.PressOrDragInProgress && input.SecondsSincePressOrDrag >= AfterRelease;

    /// <summary>Nothing waits to open and the last popup opened from here is closed.</summary>
    public bool IsIdle => _waiting.Count == 0 && !(_lastPopupOpen?.Invoke() ?? false);

    /// <summary>
    /// Opens a popup once the way is clear, the popups queued before it have opened and closed, and
    /// <paramref name="ready"/> (when given) agrees. <paramref name="isOpen"/> tells when it has closed.
    /// </summary>
    public static void Popup(string name, Action open, Func<bool> isOpen, Func<bool>? ready = null)
    {
        if (instance is { } q)
            q.Add(new Entry(name, open, isOpen, ready));
        else
            open();
    }

    /// <summary>Shows a button once the way is clear; it does not wait for popups. Asked again while waiting, it waits once.</summary>
    public static void Appear(string name, Action show)
    {
        if (instance is not { } q)
        {
            show();
            return;
        }
        foreach (var e in q._waiting)
            if (e.Open == show)
                return;
        q.Add(new Entry(name, show, null, null));
    }

    /// <summary>Drops a button still waiting to appear (it was taken away meanwhile).</summary>
    public static void Withdraw(Action show)
    {
        if (instance is not { } q)
            return;
        for (var i = q._waiting.Count - 1; i >= 0; i--)
            if (q._waiting[i].Open == show)
                q._waiting.RemoveAt(i);
    }

    /// <summary>True while a popup of that name waits to open.</summary>
    public bool IsWaiting(string name)
    {
        foreach (var e in _waiting)
            if (e.Name == name)
                return true;
        return false;
    }

    private void Add(Entry entry)
    {
        _waiting.Add(entry);
        Process();
    }

    protected override void LateUpdate() => Process();

    private void Process()
    {
        if (_waiting.Count == 0)
            return;
        if (!WayIsClear(Host.Input))
        {
            for (var i = 0; i < _waiting.Count; i++)
            {
                if (_waiting[i].ToldWaiting)
                    continue;
                _waiting[i] = _waiting[i] with { ToldWaiting = true };
                Log.Info("popup " + _waiting[i].Name + " waits for the press to end");
            }
            return;
        }
        var popupBlocked = _lastPopupOpen?.Invoke() ?? false;
        for (var i = 0; i < _waiting.Count;)
        {
            var e = _waiting[i];
            if (e.IsOpen != null)
            {
                if (popupBlocked || (e.Ready != null && !e.Ready()))
                {
                    // a popup keeps its place: the ones behind it wait too, buttons excepted
                    popupBlocked = true;
                    i++;
                    continue;
                }
                _lastPopupOpen = e.IsOpen;
                popupBlocked = true;
            }
            _waiting.RemoveAt(i);
            Log.Info("popup " + e.Name + " opened");
            e.Open();
        }
    }

    private readonly record struct Entry(string Name, Action Open, Func<bool>? IsOpen, Func<bool>? Ready, bool ToldWaiting = false);
}
