using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>
/// The focus the keys move: within the topmost open <see cref="FocusScope"/> of the UI, else within
/// the scope the screen gives (<see cref="Screen"/>). Each scope keeps where the focus was when
/// another came over it. Hidden until a key asks for it, so a pointer player never sees it.
/// </summary>
public sealed class FocusNavigator
{
    private readonly UiSystem _ui;
    private readonly List<IFocusTarget> _targets = new(64);
    private readonly Dictionary<IFocusScope, IFocusTarget> _remembered = new(8);
    private IFocusScope? _scope;
    private IFocusTarget? _focused;
    private IFocusTarget? _preferred;
    private RectF _lastRect;

    internal FocusNavigator(UiSystem ui) => _ui = ui;

    /// <summary>The screen's own targets, when no dialog is open; the game supplies them in its order.</summary>
    public IFocusScope? Screen { get; set; }

    /// <summary>True while the ring shows: after a key moved or asked for it, until the pointer is used.</summary>
    public bool Visible { get; private set; }

    /// <summary>The focused target, or null; current as of the last sync.</summary>
    public IFocusTarget? Focused => _focused;

    /// <summary>The scope the focus is in, as of the last sync.</summary>
    public IFocusScope? Scope => _scope;

    /// <summary>The topmost open scope of the UI, else the screen's; null when there is none.</summary>
    public IFocusScope? Current => TopScope() ?? (Screen is { IsOpen: true } s ? s : null);

    /// <summary>Raised when the focus lands on a target.</summary>
    public event Action<IFocusTarget>? Moved;

    public void Show()
    {
        Visible = true;
        Sync();
    }

    public void Hide() => Visible = false;

    /// <summary>Follows the scopes as they open and close and the targets as they come and go; cheap while hidden.</summary>
    public void Update()
    {
        if (Visible)
            Sync();
    }

    /// <summary>A step of the focus; the first key only shows where it is. False when nothing moved.</summary>
    public bool Move(FocusMove move)
    {
        if (!Visible)
        {
            Show();
            return false;
        }
        Sync();
        if (_focused is Slider slider && move is FocusMove.Left or FocusMove.Right)
        {
            slider.Step(move == FocusMove.Left ? -1 : 1);
            return true;
        }
        var next = move switch
        {
            FocusMove.Next => Along(1),
            FocusMove.Previous => Along(-1),
            FocusMove.Left => Toward(new Vector2(-1, 0)),
            FocusMove.Right => Toward(new Vector2(1, 0)),
            FocusMove.Up => Toward(new Vector2(0, -1)),
            _ => Toward(new Vector2(0, 1)),
        };
        if (next == null || next == _focused)
            return false;
        Land(next);
        return true;
    }

    /// <summary>Presses the focused target; the first key only shows where the focus is.</summary>
    public bool Submit()
    {
        if (!Visible)
        {
            Show();
            return false;
        }
        Sync();
        if (_focused is not { CanFocus: true } target)
            return false;
        target.Submit();
        return true;
    }

    /// <summary>The back key for the current scope: true when it did something.</summary>
    public bool Cancel() => Current?.Cancel() ?? false;

    /// <summary>Puts the focus on a target of the current scope (a game's own jump).</summary>
    public void FocusOn(IFocusTarget target)
    {
        Sync();
        if (target.CanFocus)
            Land(target);
    }

    /// <summary>Every widget of the UI outside any scope, canvas by canvas from the bottom: a screen's loose buttons.</summary>
    public void GatherLoose(List<IFocusTarget> into)
    {
        var canvases = _ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
            FocusScope.Collect(canvases[i].Transform, into);
    }

    private void Sync()
    {
        var scope = Current;
        if (scope != _scope)
        {
            if (_scope != null && _focused != null)
                _remembered[_scope] = _focused;
            _scope = scope;
            _focused = null;
            if (scope != null)
                Log.Info("focus in " + scope.ScopeName);
            _preferred = null;
            if (scope != null && _remembered.Remove(scope, out var back) && back.CanFocus)
                Land(back);
        }
        _targets.Clear();
        if (scope == null)
        {
            _focused = null;
            return;
        }
        scope.Gather(_targets);
        var preferred = scope.Preferred;
        if (preferred != _preferred)
        {
            _preferred = preferred;
            if (preferred is { CanFocus: true } && preferred != _focused)
                Land(preferred);
        }
        if (_focused is { CanFocus: true } f && _targets.Contains(f))
        {
            _lastRect = f.ScreenRect;
            return;
        }
        // gone (a button hidden, a scope just come up): the scope's start, else the nearest to where it was
        var start = _focused == null ? scope.First : null;
        var replacement = start is { CanFocus: true } ? start : _focused == null ? FirstFocusable() : Nearest(_lastRect) ?? FirstFocusable();
        if (replacement != null)
            Land(replacement);
        else
            _focused = null;
    }

    private void Land(IFocusTarget target)
    {
        _focused = target;
        _lastRect = target.ScreenRect;
        if (target is Selectable s)
            Reveal(s);
        Log.Info("focus on " + target.FocusName);
        Moved?.Invoke(target);
    }

    // a widget scrolled out of its list is scrolled into view
    private static void Reveal(Selectable s)
    {
        for (var t = s.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollRect>() is { } scroll)
            {
                scroll.Reveal(s.RectTransform);
                return;
            }
    }

    private IFocusTarget? FirstFocusable()
    {
        foreach (var t in _targets)
            if (t.CanFocus)
                return t;
        return null;
    }

    private IFocusTarget? Along(int step)
    {
        var n = _targets.Count;
        if (n == 0)
            return null;
        var at = _focused == null ? -1 : _targets.IndexOf(_focused);
        if (at < 0)
            return FirstFocusable();
        for (var k = 1; k <= n; k++)
        {
            var t = _targets[(((at + (step * k)) % n) + n) % n];
            if (t.CanFocus)
                return t;
        }
        return null;
    }

    private IFocusTarget? Toward(Vector2 direction)
    {
        if (_focused == null)
            return FirstFocusable();
        return SpatialPick.Best(_targets, _focused, _focused.ScreenRect, direction);
    }

    private IFocusTarget? Nearest(RectF rect)
    {
        IFocusTarget? best = null;
        var bestDistance = float.MaxValue;
        var from = SpatialPick.Centre(rect);
        foreach (var t in _targets)
        {
            if (!t.CanFocus)
                continue;
            var d = Vector2.DistanceSquared(from, SpatialPick.Centre(t.ScreenRect));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = t;
            }
        }
        return best;
    }

    private IFocusScope? TopScope()
    {
        var canvases = _ui.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].GameObject.ActiveInHierarchy && Open(canvases[i].Transform) is { } found)
                return found;
        return null;
    }

    // the reverse of drawing order, as presses are taken: the last child first, a nested scope before its parent
    private static FocusScope? Open(Transform t)
    {
        if (!t.GameObject.ActiveSelf)
            return null;
        for (var i = t.ChildCount - 1; i >= 0; i--)
            if (Open(t.GetChild(i)) is { } found)
                return found;
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is FocusScope { IsOpen: true } scope)
                return scope;
        return null;
    }
}
