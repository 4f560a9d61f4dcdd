using Engine.Animation;
using Engine.Drawing;

namespace Quobel.Strivo.Scenes;

/// <summary>The motion of the board's pieces, defined once and shared by every copy.</summary>
public static class SceneClips
{
    public const float BoardScale = 0.5f;

    /// <summary>A runner: breathes while idle, squashes with two ghosts when it merges, pops in when made.</summary>
    public static AnimatorController Runner()
    {
        var merge = Clips.SquashMerge("Merge", 0.45f, BoardScale)
            .Active("Ghost0", (0, true), (0.45f, false))
            .Active("Ghost1", (0, true), (0.45f, false))
            .PositionX("Ghost0", new Keyframe(0, -0.7f, KeyEase.EaseIn), new Keyframe(0.4f, 0))
            .PositionX("Ghost1", new Keyframe(0, 0.7f, KeyEase.EaseIn), new Keyframe(0.4f, 0))
            .Alpha("Ghost0", new Keyframe(0, 1), new Keyframe(0.4f, 0.2f))
            .Alpha("Ghost1", new Keyframe(0, 1), new Keyframe(0.4f, 0.2f));
        var c = new AnimatorController("Runner")
            // the bob is ornament: an untouched board stands still and the window rests
            .AddState("idle", Clips.IdleBreathe("idle", BoardScale, 0.05f, 1.4f).HoldingAtRest())
            .AddState("Merge", merge)
            .AddState("MergeDone", MergePop());
        c.AddTransition("MergeDone", "idle").AtExitTime();
        return c;
    }

    /// <summary>The merged runner lands: from a squat, past full size, a little under, settled.</summary>
    public static AnimationClip MergePop()
    {
        const float s = BoardScale;
        return new AnimationClip("MergeDone", 0.45f).Scale("",
            new Keyframe(0, s * 0.55f, KeyEase.EaseOut),
            new Keyframe(0.16f, s * 1.32f, KeyEase.EaseInOut),
            new Keyframe(0.3f, s * 0.92f, KeyEase.EaseInOut),
            new Keyframe(0.45f, s));
    }

    /// <summary>A gift box: a gentle wobble until "open", then a swell and a fade.</summary>
    public static AnimatorController Box()
    {
        var idle = new AnimationClip("idle", 2.4f, loop: true).Rotation("",
            new Keyframe(0, 0, KeyEase.EaseInOut), new Keyframe(0.15f, -6, KeyEase.EaseInOut), new Keyframe(0.3f, 6, KeyEase.EaseInOut),
            new Keyframe(0.45f, -3, KeyEase.EaseInOut), new Keyframe(0.6f, 0), new Keyframe(2.4f, 0))
            .Scale("", new Keyframe(0, 1))
            .Alpha("", new Keyframe(0, 1))
            .Active("Sparkle", (0, true));
        var open = new AnimationClip("open", 0.5f)
            .Rotation("", new Keyframe(0, 0))
            .Scale("", new Keyframe(0, 1, KeyEase.EaseOut), new Keyframe(0.25f, 1.35f, KeyEase.EaseIn), new Keyframe(0.5f, 0.2f))
            .Alpha("", new Keyframe(0, 1), new Keyframe(0.3f, 1, KeyEase.EaseIn), new Keyframe(0.5f, 0))
            .Active("Sparkle", (0, false));
        var c = new AnimatorController("Box").AddState("idle", idle).AddState("open", open).AddTrigger("open");
        c.AddAnyStateTransition("open").OnTrigger("open");
        return c;
    }

    /// <summary>The finish line flashes gold and swells a little when a lap is paid.</summary>
    public static AnimationClip ReachToGoal() =>
        Clips.Flash(Color.White, Color.FromHex(0xFFE27A), "ReachToGoal", 0.35f)
            .Scale("", [new(0, 1, KeyEase.EaseOut), new(0.1f, 1.12f, KeyEase.EaseInOut), new(0.35f, 1)],
                       [new(0, 1, KeyEase.EaseOut), new(0.1f, 1.3f, KeyEase.EaseInOut), new(0.35f, 1)]);

    /// <summary>A button's attention pulse.</summary>
    public static AnimationClip Pulse(string name) =>
        new AnimationClip(name, 1f, loop: true).Scale("",
            new Keyframe(0, 1, KeyEase.EaseInOut), new Keyframe(0.5f, 1.12f, KeyEase.EaseInOut), new Keyframe(1, 1));
}
