/*
 * Builds the tutorial's canvas: four text cards and four animated pointers, held by a
 * GuideManager. Build makes the two animation controllers first because pointers share them, tap
 * for the buy button and the running runner, drag for the merge and the start. The clips reach a
 * pointer in two ways: they animate its children "Hand", "Ring" and "Ghost" by name, and they call
 * SetLift and SetProgress, which write to the GuidePointer on its root. Renaming a child in
 * Pointer therefore means renaming it in Tap and Drag too.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Quobel.Strivo.Content.Art;
using static Quobel.Strivo.Scenes.Anchors;

namespace Quobel.Strivo.Scenes;

/// <summary>
/// The tutorial's layer over the board and under the dialogs: a tapping hand on the buy button, a
/// hand dragging a runner onto its twin, one dragging a runner onto the track, one tapping the runner
/// out running, and a speech card for each step. None of it takes a press.
/// </summary>
public static class GuideBuild
{
    /// <summary>
    /// Above the 0 that HomeHud gives its canvas, so the hand shows over the buy button it points
    /// at.
    /// </summary>
    public const int Order = 10;
    /// <summary>
    /// Has to stay above 0.95, the time of the last moving key in Tap, or the keys run out of
    /// order.
    /// </summary>
    private const float TapLength = 1.1f;
    /// <summary>
    /// Has to stay above release + 0.5 = 2.05, where the ring in Drag finishes spreading.
    /// </summary>
    private const float DragLength = 2.2f;
    /// <summary>
    /// Both clips start and end at this lift, so the loop joins without a jump of the hand.
    /// </summary>
    private const float Lift = 0.35f;
    private static readonly Vector2 s_panelSize = new(1000, 190);

    public static GuideManager Build(World world, GameArt art, Transform buyButton)
    {
        var canvas = UiBuild.Canvas(world, "GuideCanvas", Order);
        // scaled as the heads-up display is, so the cards keep their place over it
        canvas.GameObject.AddComponent<Quobel.Plus.CanvasFit>().GameCanvas = canvas;
        var root = canvas.Transform;
        var guide = root.GameObject.AddComponent<GuideManager>();
        var tap = Tap();
        var drag = Drag();
        guide.tour01 = Panel(root, art, "Tour01");
        guide.tour02 = Panel(root, art, "Tour02");
        guide.tour03 = Panel(root, art, "Tour03");
        guide.tour04 = Panel(root, art, "Tour04");
        // Only this pointer gets a transform to point at; the other three pass null and are told
        // by their GuideTarget what to look for.
        guide.buyGuide = Pointer(root, art, "BuyGuide", GuideTarget.Fixed, tap, buyButton);
        guide.mergeGuide = Pointer(root, art, "MergeGuide", GuideTarget.MergePair, drag, null);
        guide.startGuide = Pointer(root, art, "StartGuide", GuideTarget.ToTrack, drag, null);
        guide.returnGuide = Pointer(root, art, "ReturnGuide", GuideTarget.RunningRunner, tap, null);
        // Comes last, when all eight fields are set.
        guide.HideGuides();
        return guide;
    }

    private static GameObject Panel(Transform root, GameArt art, string key)
    {
        // The image is larger than the card by CardMargin on every side, so the card itself keeps
        // its 1000 × 190.
        var card = UiBuild.Image(root, key, art.Ui.Card((int)s_panelSize.X, (int)s_panelSize.Y, 0, ButtonColor.Blue), TopCentre,
            new Vector2(0, -432), s_panelSize + new Vector2(2 * UiArt.CardMargin));
        UiBuild.Image(card.Transform, "Hand", art.Hand, new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(84, 84));
        // The text box is 880 × 170 and sits 48 right of centre, so it spans 108 to 988 across the
        // card and leaves the left end to the hand.
        UiBuild.KeyLabel(card.Transform, "Text", key, 38, Centre, new Vector2(48, 0), new Vector2(s_panelSize.X - 120, s_panelSize.Y - 20),
            UiBuild.Ink);
        card.GameObject.AddComponent<Animator>().Controller = new AnimatorController("Panel").AddState("Show", Clips.PopIn("Show", 0.35f));
        return card.GameObject;
    }

    private static Animator Pointer(Transform root, GameArt art, string name, GuideTarget target, AnimatorController clip, Transform? fixedTarget)
    {
        var rt = UiBuild.Stretch(root, name);
        var ring = UiBuild.Image(rt.Transform, "Ring", art.TapRing, Centre, Vector2.Zero, new Vector2(170, 170));
        Image? ghost = null;
        // Only the two dragging pointers carry a copy of a runner; on the tapping ones
        // GuidePointer.ghost stays null. It starts without a sprite, since the runner to carry
        // isn't known while building.
        if (target is GuideTarget.MergePair or GuideTarget.ToTrack)
        {
            ghost = UiBuild.Image(rt.Transform, "Ghost", null, Centre, Vector2.Zero, new Vector2(130, 156));
            ghost.PreserveAspect = true;
        }
        var hand = UiBuild.Image(rt.Transform, "Hand", art.Hand, Centre, Vector2.Zero, new Vector2(170, 170));
        // placed by its fingertip: the tip is what lands on the mark
        hand.RectTransform.Pivot = GameArt.HandFingertip;

        var pointer = rt.GameObject.AddComponent<GuidePointer>();
        pointer.target = target;
        pointer.fixedTarget = fixedTarget;
        pointer.hand = hand.Transform;
        pointer.ring = ring.Transform;
        pointer.ghost = ghost;
        var animator = rt.GameObject.AddComponent<Animator>();
        animator.Controller = clip;
        return animator;
    }

    /// <summary>
    /// Only stores the value: the pointer is placed by SetProgress, whose track both clips add
    /// after this one.
    /// </summary>
    private static void SetLift(GameObject go, float v)
    {
        if (go.GetComponent<GuidePointer>() is { } p)
            p.lift = v;
    }

    private static void SetProgress(GameObject go, float v)
    {
        if (go.GetComponent<GuidePointer>() is { } p)
        {
            p.progress = v;
            p.Place();
        }
    }

    /// <summary>The hand comes down on its mark, presses, the ring spreads, the hand lifts.</summary>
    public static AnimatorController Tap()
    {
        const float l = TapLength;
        // The hand comes down until 0.35, holds until 0.55 and is up again at 0.85. The ring
        // appears at 0.35, at scale 0.3, and has faded out at 0.95. Progress never moves from 1,
        // but its track is needed, as SetProgress is what calls Place.
        var clip = new AnimationClip("Tap", l, loop: true)
            .Custom("", SetLift, new Keyframe(0, Lift, KeyEase.EaseIn), new Keyframe(0.35f, 0, KeyEase.Step), new Keyframe(0.55f, 0, KeyEase.EaseOut),
                new Keyframe(0.85f, Lift), new Keyframe(l, Lift))
            .Custom("", SetProgress, new Keyframe(0, 1))
            .Scale("Hand", new Keyframe(0, 1.1f, KeyEase.EaseIn), new Keyframe(0.35f, 0.88f, KeyEase.Step), new Keyframe(0.55f, 0.88f, KeyEase.EaseOut),
                new Keyframe(0.85f, 1.1f), new Keyframe(l, 1.1f))
            .Scale("Ring", new Keyframe(0, 0.2f, KeyEase.Step), new Keyframe(0.35f, 0.3f, KeyEase.EaseOut), new Keyframe(0.95f, 1.3f), new Keyframe(l, 1.3f))
            .Alpha("Ring", new Keyframe(0, 0, KeyEase.Step), new Keyframe(0.35f, 1, KeyEase.EaseIn), new Keyframe(0.95f, 0), new Keyframe(l, 0));
        return new AnimatorController("TapGuide").AddState("Tap", clip);
    }

    /// <summary>The hand presses a runner, carries a faint copy of it to the mark, lets go there and fades.</summary>
    public static AnimatorController Drag()
    {
        const float l = DragLength, press = 0.4f, arrive = 1.4f, release = 1.55f;
        // Pressed at 0.4, the hand travels until 1.4, lets go at 1.55, is lifted at 1.85 and gone
        // at 2.2. Progress falls from 1 back to 0 as the loop restarts, unseen because hand, ghost
        // and ring all have alpha 0 at both ends.
        var clip = new AnimationClip("Drag", l, loop: true)
            .Custom("", SetLift, new Keyframe(0, Lift, KeyEase.EaseIn), new Keyframe(press, 0, KeyEase.Step), new Keyframe(release, 0, KeyEase.EaseOut),
                new Keyframe(release + 0.3f, Lift), new Keyframe(l, Lift))
            .Custom("", SetProgress, new Keyframe(0, 0, KeyEase.Step), new Keyframe(press, 0, KeyEase.EaseInOut), new Keyframe(arrive, 1), new Keyframe(l, 1))
            .Scale("Hand", new Keyframe(0, 1.1f, KeyEase.EaseIn), new Keyframe(press, 0.88f, KeyEase.Step), new Keyframe(release, 0.88f, KeyEase.EaseOut),
                new Keyframe(release + 0.3f, 1.1f), new Keyframe(l, 1.1f))
            .Alpha("Hand", new Keyframe(0, 0, KeyEase.EaseOut), new Keyframe(0.2f, 1), new Keyframe(release + 0.3f, 1, KeyEase.EaseIn), new Keyframe(l, 0))
            .Alpha("Ghost", new Keyframe(0, 0, KeyEase.Step), new Keyframe(press, 0, KeyEase.EaseOut), new Keyframe(press + 0.15f, 0.7f),
                new Keyframe(arrive, 0.7f, KeyEase.EaseIn), new Keyframe(release, 0), new Keyframe(l, 0))
            .Scale("Ring", new Keyframe(0, 0.2f, KeyEase.Step), new Keyframe(release, 0.3f, KeyEase.EaseOut), new Keyframe(release + 0.5f, 1.3f), new Keyframe(l, 1.3f))
            .Alpha("Ring", new Keyframe(0, 0, KeyEase.Step), new Keyframe(release, 1, KeyEase.EaseIn), new Keyframe(release + 0.5f, 0), new Keyframe(l, 0));
        return new AnimatorController("DragGuide").AddState("Drag", clip);
    }
}
