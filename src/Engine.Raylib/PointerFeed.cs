using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The pointer for the engine: the window system's own events replayed in order when they can be
/// had (see <see cref="X11Window"/>), else raylib's mouse as sampled once a frame. Either way each
/// point goes through <see cref="PointerMap"/> with the sizes of the moment.
/// </summary>
internal sealed class PointerFeed : IDisposable
{
    // the window's id shows on the display a little after it opens
    private const int AttachTries = 30;
    // X has no window units of its own: the pointer, the window and the framebuffer share pixels
    private const float X11PixelsPerUnit = 1;

    private readonly List<WindowPointerEvent> _events = new(64);
    private X11Window? _x11;
    private int _tries;
    private bool _sampled;

    /// <summary>The connection that reads the window, once attached.</summary>
    public X11Window? Window => _x11;

    /// <summary>True once the window's own events are read, or it is clear they can't be.</summary>
    public bool AttachDone => _x11 != null || _tries >= AttachTries;

    /// <summary>Takes what the pointer did since the last frame; true when it did anything.</summary>
    public bool Collect()
    {
        if (_x11 == null && _tries < AttachTries)
        {
            _tries++;
            _x11 = X11Window.Attach();
            if (_x11 != null)
                Log.Info("pointer read from the window system's own events");
            else if (_tries == AttachTries)
                Log.Info("pointer read from raylib's mouse, once a frame");
        }
        if (_x11 != null)
            return _x11.Read(_events);
        // raylib's scale is fixed when the window opens: keep it at one and map here instead
        SetMouseScale(1, 1);
        _sampled = true;
        return GetMouseDelta() != Vector2.Zero || IsMouseButtonPressed(MouseButton.Left) || IsMouseButtonReleased(MouseButton.Left)
            || GetMouseWheelMove() != 0;
    }

    /// <summary>Replays what was collected into the input, mapped into the view.</summary>
    public void Feed(InputState input, ViewRect view, int designWidth, int designHeight)
    {
        if (_x11 == null)
        {
            if (_sampled)
                Sample(input, view, designWidth, designHeight);
            _sampled = false;
            return;
        }
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            var at = PointerMap.ToView(new Vector2(e.X, e.Y), e.WindowWidth, e.WindowHeight, X11PixelsPerUnit, view, designWidth, designHeight);
            switch (e.Kind)
            {
                case WindowPointerKind.Press:
                    input.PointerDown(at);
                    break;
                case WindowPointerKind.Release:
                    input.PointerUp(at);
                    break;
                case WindowPointerKind.Wheel:
                    input.MovePointer(at);
                    input.AddScroll(e.Wheel);
                    break;
                default:
                    input.MovePointer(at);
                    break;
            }
        }
        _events.Clear();
    }

    // raylib reports window units, which on X11 and Windows are the framebuffer's pixels
    private static void Sample(InputState input, ViewRect view, int designWidth, int designHeight)
    {
        var at = PointerMap.ToView(GetMousePosition(), GetRenderWidth(), GetRenderHeight(), 1, view, designWidth, designHeight);
        if (IsMouseButtonPressed(MouseButton.Left))
            input.PointerDown(at);
        else if (IsMouseButtonReleased(MouseButton.Left))
            input.PointerUp(at);
        else
            input.MovePointer(at);
        var wheel = GetMouseWheelMove();
        if (wheel != 0)
            input.AddScroll(wheel);
    }

    public void Dispose() => _x11?.Dispose();
}
