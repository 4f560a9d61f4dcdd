using System.Numerics;

namespace Engine;

/// <summary>
/// A host without a window, for tests and simulation: time moves by exactly what the caller asks,
/// pointer input is scripted at screen or world points, and drawing happens only on request.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public const double DefaultFrame = 1.0 / 60.0;

    /// <summary>Build the draw list every frame, as a window would (off by default for speed).</summary>
    public bool DrawEveryFrame { get; set; }

    public void RunFrames(int count, double frame = DefaultFrame)
    {
        for (var i = 0; i < count; i++)
            Step(frame);
    }

    /// <summary>Runs frames of <paramref name="frame"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Advance(double seconds, double frame = DefaultFrame)
    {
        var frames = (int)Math.Ceiling(seconds / frame - 1e-6);
        RunFrames(Math.Max(frames, 0), frame);
    }

    /// <summary>Runs frames until the condition holds; false when the limit of game seconds ran out first.</summary>
    public bool RunUntil(Func<bool> condition, double limitSeconds, double frame = DefaultFrame)
    {
        var frames = (int)Math.Ceiling(limitSeconds / frame);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            Step(frame);
        }
        return condition();
    }

    private void Step(double frame)
    {
        Frame(frame);
        if (DrawEveryFrame)
            Render();
    }

    public Vector2 WorldToScreen(Vector3 world) =>
        Renderer.MainCamera?.WorldToScreenPoint(world) ?? throw new InvalidOperationException("no camera");

    public void PressScreen(Vector2 screen) => Input.PointerDown(screen);
    public void MoveScreen(Vector2 screen) => Input.MovePointer(screen);
    public void ReleaseScreen(Vector2 screen) => Input.PointerUp(screen);

    public void PressWorld(Vector3 world) => Input.PointerDown(WorldToScreen(world));
    public void MoveWorld(Vector3 world) => Input.MovePointer(WorldToScreen(world));
    public void ReleaseWorld(Vector3 world) => Input.PointerUp(WorldToScreen(world));

    /// <summary>Press, move in steps over frames, release: a drag as a hand would make it.</summary>
    public void DragWorld(Vector3 from, Vector3 to, int steps = 6)
    {
        PressWorld(from);
        RunFrames(1);
        for (var i = 1; i <= steps; i++)
        {
            MoveWorld(Vector3.Lerp(from, to, i / (float)steps));
            RunFrames(1);
        }
        ReleaseWorld(to);
        RunFrames(1);
    }

    /// <summary>Press and release at a screen point, held over two frames.</summary>
    public void ClickScreen(Vector2 screen)
    {
        PressScreen(screen);
        RunFrames(1);
        ReleaseScreen(screen);
        RunFrames(1);
    }
}
