/*
 * Builds the popup that shows two runners merging into a new one, along with the animation that
 * drives it. Build lays out named images under one stage object and puts the Animator on that
 * stage. The clips address the images by those names ("Left", "Right", "New", "Rays", "Best"), so
 * a rename has to be made on both sides. Controller runs the merge clip once and then the looping
 * Shine clip, whose opening values match the ones the merge ends on, so the handover shows no
 * jump.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>
/// The new-runner reveal: the two merged runners rush together, the new one pops out of a burst of
/// light with an overshoot, the burst keeps turning; the best medal pops on last.
/// </summary>
public static class RevealBuild
{
    /// <summary>
    /// Distance of each runner from the middle, so the pair starts 420 apart. The layout and the
    /// first keyframes of MergePlane both use it, which keeps the built pose and the animated one
    /// the same.
    /// </summary>
    public const float Apart = 210;
    private static readonly Vector2 s_runner = new(200, 240);

    public static Strivo Build(Transform layer, GameArt art, HomeController home)
    {
        var dialog = DialogBuild.Create(layer, art, "Strivo", "TitleNewPlaner", new Vector2(860, 960), ButtonColor.Orange);
        var body = dialog.Body.Transform;

        var stage = UiBuild.Rect(body, "Stage", Top, new Vector2(0, 0), new Vector2(760, 500));
        UiBuild.Image(stage.Transform, "Rays", art.RevealRays, Centre, Vector2.Zero, new Vector2(520, 520));
        var left = RunnerImage(stage.Transform, "Left", new Vector2(-Apart, -20), s_runner);
        var right = RunnerImage(stage.Transform, "Right", new Vector2(Apart, -20), s_runner);
        // The new runner is 1.45 times the size of the old ones, 290 by 348. MergePlane holds its
        // scale at 0 until the two have met.
        var hide = RunnerImage(stage.Transform, "New", Vector2.Zero, s_runner * 1.45f);
        var best = UiBuild.Image(stage.Transform, "Best", art.BestBadge, Centre, new Vector2(170, 150), new Vector2(150, 150));

        UiBuild.KeyLabel(body, "Unlocked", "TxtUnlockPlane", 46, Centre, new Vector2(0, -150), new Vector2(760, 130), UiBuild.Ink);
        var ok = DialogBuild.Primary(body, art, "Ok", "BtnOk", Bottom, new Vector2(0, 10), new Vector2(400, 140));
        ok.OnClick.AddListener(home.CloseMergePlane);
        // A dialog can come without a close button, hence the null check; when there is one, it
        // does the same as Ok.
        dialog.Close?.OnClick.AddListener(home.CloseMergePlane);

        // The Animator sits on the stage because the clips name the stage's direct children.
        var anim = stage.GameObject.AddComponent<Animator>();
        anim.Controller = Controller();
        var reveal = dialog.Root.AddComponent<Strivo>();
        reveal.left = left;
        reveal.right = right;
        reveal.hide = hide;
        reveal.anim = anim;
        reveal.best = best.GameObject;
        reveal.windowAnime = dialog.Anime;
        return reveal;
    }

    private static Image RunnerImage(Transform parent, string name, Vector2 position, Vector2 size)
    {
        // The image starts without a sprite, which has to be set before the popup shows a runner.
        // Keeping the aspect stops a sprite of other proportions from being stretched to the box.
        var image = UiBuild.Image(parent, name, null, Centre, position, size);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>"MergePlane" plays once and hands over to "Shine", which loops while the popup stays.</summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController("Reveal").AddState(Strivo.RevealState, MergePlane()).AddState("Shine", Shine());
        c.AddTransition(Strivo.RevealState, "Shine").AtExitTime();
        return c;
    }

    /// <summary>
    /// The times build on one another: hold 0.45, meet 0.85, pop 1.17, settle 1.40 and end 1.80
    /// seconds. Changing one step moves the later ones with it. The old runners stop 20 either side
    /// of the middle at 0.85 and fade between 0.75 and 0.90, just as the new one starts to grow, so
    /// the swap is hidden in the burst.
    /// </summary>
    public static AnimationClip MergePlane()
    {
        // the two stand apart while the popup slides in, then rush together
        const float hold = 0.45f, meet = hold + 0.4f, pop = meet + 0.32f, settle = pop + 0.23f, end = settle + 0.4f;
        return new AnimationClip(Strivo.RevealState, end)
            .PositionX("Left", new Keyframe(0, -Apart, KeyEase.Step), new Keyframe(hold, -Apart, KeyEase.EaseIn), new Keyframe(meet, -20))
            .PositionX("Right", new Keyframe(0, Apart, KeyEase.Step), new Keyframe(hold, Apart, KeyEase.EaseIn), new Keyframe(meet, 20))
            .Scale("Left", new Keyframe(0, 1, KeyEase.Step), new Keyframe(hold, 1, KeyEase.EaseIn), new Keyframe(meet, 0.7f))
            .Scale("Right", new Keyframe(0, 1, KeyEase.Step), new Keyframe(hold, 1, KeyEase.EaseIn), new Keyframe(meet, 0.7f))
            .Alpha("Left", new Keyframe(0, 1), new Keyframe(meet - 0.1f, 1, KeyEase.EaseIn), new Keyframe(meet + 0.05f, 0))
            .Alpha("Right", new Keyframe(0, 1), new Keyframe(meet - 0.1f, 1, KeyEase.EaseIn), new Keyframe(meet + 0.05f, 0))
            .Scale("New", new Keyframe(0, 0, KeyEase.Step), new Keyframe(meet, 0, KeyEase.EaseOut), new Keyframe(pop, Clips.PopOvershoot + 0.1f, KeyEase.EaseInOut),
                new Keyframe(settle, 1))
            .Scale("Rays", new Keyframe(0, 0, KeyEase.Step), new Keyframe(meet - 0.05f, 0.2f, KeyEase.EaseOut), new Keyframe(pop, 1.2f, KeyEase.EaseInOut),
                new Keyframe(settle, 1))
            .Alpha("Rays", new Keyframe(0, 0, KeyEase.Step), new Keyframe(meet - 0.05f, 0, KeyEase.EaseOut), new Keyframe(pop - 0.1f, 1))
            .Rotation("Rays", new Keyframe(0, 0), new Keyframe(end, -45))
            .Scale("Best", new Keyframe(0, 0, KeyEase.Step), new Keyframe(settle, 0, KeyEase.EaseOut), new Keyframe(settle + 0.2f, 1.25f, KeyEase.EaseInOut),
                new Keyframe(end, 1));
    }

    /// <summary>The burst turns on and the new runner breathes until the popup closes.</summary>
    public static AnimationClip Shine()
    {
        // One turn takes 12 seconds: from -45 to -405 is exactly 360 degrees, so the loop restarts
        // at the angle it ended on. The start of -45 is where MergePlane leaves the rays.
        const float turn = 12f;
        return new AnimationClip("Shine", turn, loop: true)
            .Rotation("Rays", new Keyframe(0, -45), new Keyframe(turn, -405))
            .Scale("Rays", new Keyframe(0, 1))
            .Alpha("Rays", new Keyframe(0, 1))
            .Alpha("Left", new Keyframe(0, 0))
            .Alpha("Right", new Keyframe(0, 0))
            .Scale("Best", new Keyframe(0, 1))
            .Scale("New", Breaths(turn, 8, 1.04f));
    }

    /// <summary>
    /// Makes keys that alternate between 1 and the peak. The odd number of keys puts 1 at both
    /// ends, so a loop joins smoothly. With length 12 and count 8 there are 17 keys 0.75 seconds
    /// apart, one breath every 1.5 seconds. The count must be at least 1, as the key times divide
    /// by it.
    /// </summary>
    private static Keyframe[] Breaths(float length, int count, float peak)
    {
        var keys = new Keyframe[(2 * count) + 1];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = new Keyframe(length * i / (2 * count), i % 2 == 0 ? 1 : peak, KeyEase.EaseInOut);
        return keys;
    }
}
