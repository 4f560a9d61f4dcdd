using Engine.Drawing;

namespace Engine.Animation;

/// <summary>
/// The clips the game's motion is made of. Scale clips work around a base scale, since a runner on
/// the board stands at half size; none of them moves the object, so tweens may move it meanwhile.
/// </summary>
public static class Clips
{
    /// <summary>How long a toast takes to leave; the toast waits this long before it clears.</summary>
    public const float ToastHideLength = 0.75f;

    public const float PopOvershoot = 1.15f;

    /// <summary>Grows from nothing past full size, then settles.</summary>
    public static AnimationClip PopIn(string name = "PopIn", float length = 0.35f, float scale = 1f, string path = "") =>
        new AnimationClip(name, length).Scale(path,
            new Keyframe(0, 0, KeyEase.EaseOut),
            new Keyframe(length * 0.6f, scale * PopOvershoot, KeyEase.EaseInOut),
            new Keyframe(length, scale));

    /// <summary>Squashes wide, stretches tall, wobbles back: two pieces becoming one.</summary>
    public static AnimationClip SquashMerge(string name = "Merge", float length = 0.4f, float scale = 1f, string path = "")
    {
        Keyframe[] Keys(float a, float b, float c) =>
        [
            new(0, scale, KeyEase.EaseOut),
            new(length * 0.25f, scale * a, KeyEase.EaseInOut),
            new(length * 0.55f, scale * b, KeyEase.EaseInOut),
            new(length * 0.8f, scale * c, KeyEase.EaseInOut),
            new(length, scale),
        ];
        return new AnimationClip(name, length).Scale(path, Keys(1.25f, 0.85f, 1.05f), Keys(0.75f, 1.2f, 0.95f));
    }

    /// <summary>A slow loop: a little taller and narrower, and back.</summary>
    public static AnimationClip IdleBreathe(string name = "idle", float scale = 1f, float amount = 0.04f, float period = 1.6f, string path = "") =>
        new AnimationClip(name, period, loop: true).Scale(path,
            [new(0, scale, KeyEase.EaseInOut), new(period / 2, scale * (1 - amount / 2), KeyEase.EaseInOut), new(period, scale)],
            [new(0, scale, KeyEase.EaseInOut), new(period / 2, scale * (1 + amount), KeyEase.EaseInOut), new(period, scale)]);

    public static AnimationClip FadeIn(string name = "FadeIn", float length = 0.25f, string path = "", float alpha = 1f) =>
        new AnimationClip(name, length).Alpha(path, new Keyframe(0, 0, KeyEase.EaseOut), new Keyframe(length, alpha));

    public static AnimationClip FadeOut(string name = "FadeOut", float length = 0.25f, string path = "", float alpha = 1f) =>
        new AnimationClip(name, length).Alpha(path, new Keyframe(0, alpha, KeyEase.EaseIn), new Keyframe(length, 0));

    /// <summary>The toast pops up a little and its parts fade in.</summary>
    public static AnimationClip ToastShow(float length = 0.25f, params string[] fadePaths)
    {
        var clip = new AnimationClip("Show", length).Scale("",
            new Keyframe(0, 0.85f, KeyEase.EaseOut), new Keyframe(length * 0.7f, 1.04f, KeyEase.EaseInOut), new Keyframe(length, 1f));
        foreach (var p in fadePaths)
            clip.Alpha(p, new Keyframe(0, 0, KeyEase.EaseOut), new Keyframe(length * 0.6f, 1));
        return clip;
    }

    /// <summary>The toast lingers a moment, then shrinks a touch and fades, in exactly <see cref="ToastHideLength"/>.</summary>
    public static AnimationClip ToastHide(params string[] fadePaths)
    {
        const float l = ToastHideLength;
        var clip = new AnimationClip("Hide", l).Scale("", new Keyframe(0, 1f, KeyEase.EaseIn), new Keyframe(l, 0.92f));
        foreach (var p in fadePaths)
            clip.Alpha(p, new Keyframe(0, 1, KeyEase.Step), new Keyframe(l * 0.2f, 1, KeyEase.EaseIn), new Keyframe(l, 0));
        return clip;
    }

    /// <summary>
    /// States "Hidden" (the default), "Show" and "Hide" on the bool "show": true shows (also while
    /// hiding), false hides, and the hide ends in Hidden.
    /// </summary>
    public static AnimatorController ToastController(params string[] fadePaths)
    {
        var hidden = new AnimationClip("Hidden", 0).Scale("", new Keyframe(0, 1f));
        foreach (var p in fadePaths)
            hidden.Alpha(p, new Keyframe(0, 0));
        var c = new AnimatorController("Toast")
            .AddState("Hidden", hidden)
            .AddState("Show", ToastShow(0.25f, fadePaths))
            .AddState("Hide", ToastHide(fadePaths))
            .AddBool("show");
        c.AddTransition("Hidden", "Show").When("show", true);
        c.AddTransition("Hide", "Show").When("show", true);
        c.AddTransition("Show", "Hide").When("show", false);
        c.AddTransition("Hide", "Hidden").AtExitTime();
        return c;
    }

    /// <summary>A tint pulse, for a finish line or a badge: to <paramref name="flash"/> and back.</summary>
    public static AnimationClip Flash(Color rest, Color flash, string name = "Flash", float length = 0.3f, string path = "") =>
        new AnimationClip(name, length).Color(path,
            new ColorKey(0, rest, KeyEase.EaseOut), new ColorKey(length * 0.3f, flash, KeyEase.EaseInOut), new ColorKey(length, rest));
}
