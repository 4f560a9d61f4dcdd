/*
 * Checks the engine's Animator on a headless host, with time moved by hand. Most tests build a
 * small controller from Rig.Ruler clips, whose x runs from 0 to 10 over their length, so the
 * root's position tells how far a state has played. They then set triggers or bools, or call Play,
 * run some frames and read the state, time or position. Rig.Run steps by 1/64 s, and tests that
 * need a coarser step give the host their own frame length, in binary fractions that add up
 * exactly.
 */
using Engine.Animation;
using Engine.Core;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Both states loop and have no transitions; a test adds its own. The machine starts in A, the
    /// state added first.
    /// </summary>
    private static AnimatorController TwoStates(float lengthA = 1f, float lengthB = 1f) =>
        new AnimatorController()
            .AddState("A", Rig.Ruler("A", lengthA, loop: true))
            .AddState("B", Rig.Ruler("B", lengthB, loop: true));

    [Fact]
    public void A_trigger_moves_the_machine_and_is_consumed_but_an_unused_one_waits()
    {
        var c = TwoStates();
        c.AddTransition("A", "B").OnTrigger("go");
        c.AddTransition("B", "A").OnTrigger("back");
        var rig = new Rig(c);
        var a = rig.Animator;

        a.SetTrigger("go");
        rig.Run(Rig.Frame);
        Assert.True(a.IsInState("B"));
        Assert.False(a.IsTriggerSet("go"));

        // nothing leaves B on "go": it stays set, and fires as soon as A is reached
        a.SetTrigger("go");
        rig.Run(0.5);
        Assert.True(a.IsInState("B"));
        Assert.True(a.IsTriggerSet("go"));
        a.SetTrigger("back");
        // The first frame only goes back to A. The "go" still waiting is used on the next frame,
        // so one frame takes one transition here.
        rig.Run(Rig.Frame);
        Assert.True(a.IsInState("A"));
        rig.Run(Rig.Frame);
        Assert.True(a.IsInState("B"));

        // Set and reset with no frame between: the machine never sees "back", which would have led
        // to A.
        a.SetTrigger("back");
        a.ResetTrigger("back");
        rig.Run(0.25);
        Assert.True(a.IsInState("B"));
    }

    [Fact]
    public void A_bool_holds_a_state_without_restarting_it_and_its_return_leaves()
    {
        var c = TwoStates();
        c.AddAnyStateTransition("B").When("show", true);
        c.AddTransition("B", "A").When("show", false);
        var rig = new Rig(c);

        rig.Animator.SetBool("show", true);
        // The bool stays true for all 32 frames. B lasts 1 s, so it should be near 0.5; a restart
        // on every frame would keep it near 0, and the bound of 0.45 leaves room for the frame
        // that made the jump.
        rig.Run(0.5);
        Assert.True(rig.Animator.IsInState("B"));
        Assert.True(rig.Animator.GetBool("show"));
        Assert.True(rig.Animator.GetCurrentState().NormalizedTime > 0.45f); // the any-state jump did not fire again

        rig.Animator.SetBool("show", false);
        rig.Run(Rig.Frame);
        Assert.True(rig.Animator.IsInState("A"));
    }

    [Fact]
    public void At_exit_time_the_next_state_starts_with_what_is_left_of_the_frame()
    {
        var c = new AnimatorController()
            .AddState("Merge", Rig.Ruler("Merge", 0.5f))
            .AddState("idle", Rig.Ruler("idle", 1f, loop: true));
        c.AddTransition("Merge", "idle").AtExitTime();
        var rig = new Rig(c);

        // The frame length doesn't divide the clip's 0.5 s: two frames reach 0.375 and the third
        // 0.5625, which leaves 0.0625 s for idle.
        rig.Host.RunFrames(2, 0.1875);
        Assert.True(rig.Animator.IsInState("Merge"));
        rig.Host.RunFrames(1, 0.1875); // ends at 0.5 and idle plays the remaining 0.0625
        var now = rig.Animator.GetCurrentState();
        Assert.Equal("idle", now.Name);
        Assert.Equal(0.0625f, now.NormalizedTime, 4);
        Assert.Equal(0.625f, rig.Position.X, 3);
    }

    [Fact]
    public void Play_shows_the_asked_frame_before_any_frame_passes()
    {
        // B lasts 2 s to tell normalized time from seconds: 0.5 is one second in, where the ruler
        // reads 5.
        var c = TwoStates(lengthB: 2f);
        var rig = new Rig(c);

        rig.Animator.Play("B", 0.5f);
        Assert.Equal(5f, rig.Position.X, 4);
        Assert.Equal(0.5f, rig.Animator.GetCurrentState().NormalizedTime, 4);

        // Half a second is a quarter of B, so the time goes from 0.5 to 0.75. Play with Continue
        // must leave it there, while Play without a time starts over and poses the object at once.
        rig.Run(0.5);
        rig.Animator.Play("B", Animator.Continue); // already playing: goes on
        Assert.Equal(0.75f, rig.Animator.GetCurrentState().NormalizedTime, 4);
        rig.Animator.Play("B");
        Assert.Equal(0f, rig.Position.X);
    }

    /// <summary>
    /// The clip lasts 1 s. Row one passes 0.5, 1.5 and 2.5 within 3.125 s; row two does so in a
    /// single frame that ends right on 2.5, so a frame's end counts; row three fires at 0, 1 and 2;
    /// row four fires at 1 and not again in the two seconds it holds.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 0.125, 3.125, 3)] // once per pass of a loop
    [InlineData(true, 0.5f, 2.5, 2.5, 3)]     // one long frame crossing several passes
    [InlineData(true, 0.0f, 0.125, 2.125, 3)] // at the start of each pass, the first included
    [InlineData(false, 1.0f, 0.125, 3.0, 1)]  // at the end of a clip that then holds
    public void An_event_fires_once_per_pass(bool loop, float at, double frame, double seconds, int expected)
    {
        var fired = 0;
        var clip = Rig.Ruler("c", 1f, loop).Event(at, _ => fired++);
        var rig = new Rig(Rig.Single(clip));
        rig.Host.Advance(seconds, frame);
        Assert.Equal(expected, fired);
    }

    [Fact]
    public void An_event_that_plays_another_state_ends_the_old_pass()
    {
        // Filled in after the rig is built, as the clip has to exist first; the event reads it
        // only once frames run.
        Animator? animator = null;
        var later = 0;
        var clip = Rig.Ruler("Merge", 1f)
            .Event(0.25f, _ => animator!.Play("idle"))
            .Event(0.5f, _ => later++);
        var c = new AnimatorController().AddState("Merge", clip).AddState("idle", Rig.Ruler("idle", 1f, loop: true));
        var rig = new Rig(c);
        animator = rig.Animator;

        // One frame spans both events. The first, at 0.25, leaves Merge, so the one at 0.5 must be
        // dropped though the frame reaches past it.
        rig.Host.Advance(0.75, 0.75);
        Assert.True(rig.Animator.IsInState("idle"));
        Assert.Equal(0, later);
    }

    [Fact]
    public void Coming_back_from_a_pool_starts_over_in_the_default_state_with_no_trigger_left()
    {
        var c = TwoStates();
        c.AddTransition("A", "B").OnTrigger("open");
        c.AddTransition("B", "A").OnTrigger("close");
        var rig = new Rig(c);
        rig.Animator.SetTrigger("open");
        rig.Run(0.25);
        // The first "open" was used to reach B. Nothing leaves B on it, so this one is still
        // waiting when the object is switched off.
        rig.Animator.SetTrigger("open");

        rig.Root.SetActive(false);
        rig.Root.SetActive(true);
        Assert.True(rig.Animator.IsInState("A"));
        Assert.False(rig.Animator.IsTriggerSet("open"));
        // A leftover trigger would only show on a frame, by moving A to B.
        rig.Run(Rig.Frame);
        Assert.True(rig.Animator.IsInState("A"));
    }

    [Fact]
    public void Unknown_names_are_refused()
    {
        // This controller has no transitions, so it knows no trigger at all; the call itself
        // throws.
        var rig = new Rig(TwoStates());
        Assert.Throws<KeyNotFoundException>(() => rig.Animator.Play("Nope"));
        Assert.Throws<KeyNotFoundException>(() => rig.Animator.SetTrigger("nope"));
    }

    [Fact]
    public void A_disabled_animator_holds_its_frame()
    {
        var rig = new Rig(Rig.Single(Rig.Ruler("walk", 1f, loop: true)));
        rig.Run(0.25);
        rig.Animator.Enabled = false;
        // The ruler stood at 2.5 after 0.25 s and would read 7.5 had it gone on.
        rig.Run(0.5);
        Assert.Equal(2.5f, rig.Position.X, 3);
        Assert.Equal(0, rig.Host.Animation.Count);
    }

    [Fact]
    public void The_toast_shows_on_its_bool_and_its_hide_takes_three_quarters_of_a_second()
    {
        var rig = new Rig();
        // The path leads from the root, which holds the animator, to the object with the rig's
        // Tint, so the label's alpha shows the fade.
        rig.Animator.Controller = Clips.ToastController("Body/Shadow");
        var a = rig.Animator;

        rig.Run(Rig.Frame);
        Assert.Equal(0f, rig.Label.Color.A);
        a.SetBool("show", true);
        rig.Run(0.5);
        Assert.True(a.IsInState("Show"));
        Assert.Equal(1f, rig.Label.Color.A);

        a.SetBool("show", false);
        // Stops 0.0625 s, or four frames, short of the end; the next 0.125 s goes as far beyond
        // it. The two checks thus pin the length from both sides.
        rig.Run(Clips.ToastHideLength - 0.0625);
        Assert.True(a.IsInState("Hide"));
        Assert.True(rig.Label.Color.A > 0f);
        rig.Run(0.125);
        Assert.True(a.IsInState("Hidden"));
        Assert.Equal(0f, rig.Label.Color.A);
    }

    [Fact]
    public void Pop_in_overshoots_then_settles_on_its_base_scale()
    {
        var clip = Clips.PopIn(scale: 0.5f);
        var rig = new Rig(Rig.Single(clip));
        var peak = 0f;
        rig.Animator.Play("PopIn");
        Assert.Equal(0f, rig.Scale.X);
        // 64 frames make one second. The peak has to land 10 to 20 percent above the base scale of
        // 0.5.
        for (var i = 0; i < 64; i++)
        {
            rig.Run(Rig.Frame);
            peak = Math.Max(peak, rig.Scale.X);
        }
        Assert.InRange(peak, 0.55f, 0.6f);
        Assert.Equal(0.5f, rig.Scale.X, 5);
    }
    [Fact]
    public void An_ornament_holds_still_at_rest_and_goes_on_at_the_next_input()
    {
        // A 40 s ruler moves 0.25 a second. One second is left before the rest, so the ornament
        // may gain about 0.25, within the 0.3 allowed, while the plain clip gains 1.25 in the 5 s.
        var rig = new Rig(Rig.Single(Rig.Ruler("bob", 40f, loop: true).HoldingAtRest()));
        var plain = new Rig(Rig.Single(Rig.Ruler("walk", 40f, loop: true)));
        rig.Run(GameHost.RestAfter - 1);
        plain.Run(GameHost.RestAfter - 1);
        var before = rig.Position.X;
        Assert.Equal(plain.Position.X, before, 3);

        rig.Run(5);
        plain.Run(5);
        Assert.True(rig.Host.AtRest);
        // it stopped once the rest began; one that is no ornament went on
        Assert.InRange(rig.Position.X, before, before + 0.3f);
        Assert.True(plain.Position.X > before + 1);

        var held = rig.Position.X;
        // Moving the pointer counts as input and ends the rest; one frame later the clip has gone
        // on from where it stood.
        rig.Host.MoveScreen(new System.Numerics.Vector2(3, 4));
        rig.Run(Rig.Frame);
        Assert.False(rig.Host.AtRest);
        Assert.True(rig.Position.X > held);
    }
}
