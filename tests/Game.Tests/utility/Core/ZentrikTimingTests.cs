/*
 * Checks the package's timing calls: delayed, repeated and conditional actions, slow motion,
 * pausing and waits inside routines. Each test opens a PackageFixture, schedules work through
 * Zentrik, then moves the host on with RunFrames or Advance and counts the callbacks. Setting
 * TimeScale to 0 tells the two clocks apart, because game time then stands still while real time
 * goes on. The fixture must be in place before the first Zentrik call, since the scheduled work
 * runs on its host.
 */
using Engine.UI;
using Game.Tests.Utility.Support;
using ZentrikEngine;

namespace Game.Tests.Utility.Core;

public class ZentrikTimingTests
{
    [Fact]
    public void The_engine_object_starts_once_and_names_itself_with_the_version()
    {
        using var package = new PackageFixture();
        Zentrik.StartEngine();
        // The second call must have no effect, or the version text could be put on the name twice
        // or a second object be made.
        Zentrik.StartEngine();
        Assert.StartsWith("<---[Zentrik Engine] version 1.2.0--->", Zentrik.Instance.GameObject.Name);
        Assert.True(Zentrik.Instance.GameObject.SurvivesSceneChange);
    }

    [Fact]
    public void After_zero_runs_on_the_next_frame_never_during_the_call()
    {
        using var package = new PackageFixture();
        var ran = 0;
        Zentrik.After(0, () => ran++);
        Assert.Equal(0, ran);
        package.Host.RunFrames(1);
        Assert.Equal(1, ran);
        package.Host.RunFrames(3);
        // Three more frames show that the action is dropped after its single run.
        Assert.Equal(1, ran);
    }

    [Fact]
    public void After_waits_game_time_and_after_real_time_ignores_a_stopped_clock()
    {
        using var package = new PackageFixture();
        int game = 0, real = 0;
        Zentrik.After(0.5f, () => game++);
        Zentrik.AfterRealTime(0.5f, () => real++);
        package.Host.Time.TimeScale = 0;
        package.Host.Advance(1);
        // One real second has passed but no game time, so only the real-time action has run; the
        // other still has its whole 0.5 seconds to wait.
        Assert.Equal((0, 1), (game, real));
        package.Host.Time.TimeScale = 1;
        package.Host.Advance(0.6);
        Assert.Equal((1, 1), (game, real));
    }

    [Fact]
    public void For_calls_every_frame_for_its_game_time_then_the_callback_once()
    {
        using var package = new PackageFixture();
        int calls = 0, done = 0;
        Zentrik.For(0.5f, () => calls++, () => done++);
        // The first call happens inside For itself, before any frame has run.
        Assert.Equal(1, calls);
        package.Host.Advance(1);
        // Half a second at sixty frames a second is 30 calls; the extra one allows for the
        // immediate call and rounding.
        Assert.InRange(calls, 30, 31);
        Assert.Equal(1, done);
    }

    [Fact]
    public void For_never_ends_while_the_clock_stands_still_but_for_real_time_does()
    {
        using var package = new PackageFixture();
        int gameDone = 0, realDone = 0;
        package.Host.Time.TimeScale = 0;
        Zentrik.For(0.5f, () => { }, () => gameDone++);
        // The same length as the game-time call above, but this one can end because it counts real
        // seconds.
        Zentrik.ForRealTime(0.5f, () => { }, () => realDone++);
        package.Host.Advance(3);
        Assert.Equal((0, 1), (gameDone, realDone));
    }

    [Fact]
    public void While_acts_at_each_fixed_step_while_its_predicate_holds_then_calls_back_in_the_same_step()
    {
        using var package = new PackageFixture();
        var steps = 0;
        // Starts at -1 so that a callback that never ran cannot pass for one that ran at step 0.
        var endedAt = -1;
        Zentrik.While(() => steps < 10, () => steps++, () => endedAt = steps);
        Assert.Equal(0, steps);
        package.Host.Advance(0.3);
        // Ten fixed steps of 0.02 seconds need 0.2 seconds, so the 0.3 advanced leaves room for
        // extra steps, which the predicate must stop.
        Assert.Equal(10, steps);
        Assert.Equal(10, endedAt);
    }

    [Fact]
    public void When_acts_once_as_soon_as_its_predicate_holds()
    {
        using var package = new PackageFixture();
        var ready = false;
        var acted = 0;
        Zentrik.When(() => ready, () => acted++);
        package.Host.RunFrames(5);
        Assert.Equal(0, acted);
        ready = true;
        package.Host.RunFrames(3);
        Assert.Equal(1, acted);
        // A predicate that already holds acts within the call, without waiting for a frame.
        Zentrik.When(() => true, () => acted++);
        Assert.Equal(2, acted);
    }

    [Fact]
    public void A_package_scene_load_cancels_pending_work()
    {
        using var package = new PackageFixture();
        var ran = 0;
        Zentrik.After(1, () => ran++);
        Zentrik.When(() => false, () => ran++);
        // The load comes at 0.2 seconds, before the one-second action is due, so that action can
        // only be missing because the load cancelled it.
        Zentrik.LoadLevelAfterDelay(PackageFixture.SceneB, 0.2f);
        package.Host.Advance(2);
        Assert.Equal(0, ran);
        Assert.Equal(PackageFixture.SceneB, package.Host.Scenes.ActiveScene);
    }

    [Fact]
    public void Slow_motion_slows_the_clock_and_the_fixed_step_for_about_its_real_seconds_then_puts_both_back()
    {
        using var package = new PackageFixture();
        var time = package.Host.Time;
        var done = 0;
        // The second argument divides the clock: a factor of 2 gives a scale of 1 / 2 = 0.5 and a
        // fixed step of 0.02 / 2 = 0.01.
        Zentrik.SlowMotion(1f, 2f, () => done++);
        Assert.Equal(0.5f, time.TimeScale);
        Assert.Equal(0.01f, time.FixedDeltaTime, 6);
        package.Host.Advance(0.9);
        // Only 0.45 game seconds have passed after 0.9 real ones. The effect is over at 1.1 real
        // seconds, so its length is not measured on the slowed clock.
        Assert.Equal(0.5f, time.TimeScale);
        package.Host.Advance(0.2);
        Assert.Equal(1f, time.TimeScale);
        Assert.Equal(0.02f, time.FixedDeltaTime, 6);
        Assert.Equal(1, done);
        // A factor of 0 cannot be divided by, and the clock must keep its normal scale.
        Zentrik.SlowMotion(1f, 0f);
        Assert.Equal(1f, time.TimeScale);
    }

    [Fact]
    public void A_one_button_pause_toggles_and_a_two_button_pause_hides_and_shows_its_pause_button()
    {
        using var package = new PackageFixture();
        var world = package.Host.World;
        var toggle = world.CreateObject("toggle").AddComponent<Button>();
        var pause = world.CreateObject("pause").AddComponent<Button>();
        var resume = world.CreateObject("resume").AddComponent<Button>();
        int ins = 0, outs = 0;
        Zentrik.AddPauseListener(toggle, () => ins++, () => outs++);
        Zentrik.AddPauseListener(pause, resume, () => ins++, () => outs++);

        toggle.OnClick.Invoke();
        Assert.True(Zentrik.IsOnPause());
        Assert.Equal(0f, package.Host.Time.TimeScale);
        toggle.OnClick.Invoke();
        Assert.False(Zentrik.IsOnPause());

        pause.OnClick.Invoke();
        Assert.True(Zentrik.IsOnPause());
        Assert.False(pause.GameObject.ActiveSelf);
        resume.OnClick.Invoke();
        Assert.False(Zentrik.IsOnPause());
        Assert.True(pause.GameObject.ActiveSelf);
        // Each of the two set-ups has paused once and resumed once, and they share the counters.
        Assert.Equal((2, 2), (ins, outs));

        package.Host.Time.TimeScale = 0;
        // The pause state follows the time scale, so stopping the clock directly counts as a pause
        // without any button.
        Assert.True(Zentrik.IsOnPause());
    }

    [Fact]
    public void Wait_for_is_a_real_time_wait_inside_another_routine()
    {
        using var package = new PackageFixture();
        var done = false;
        IEnumerator<object?> Routine()
        {
            // The outer routine goes on only when the inner wait is over. With the clock stopped,
            // it is still waiting at 0.4 real seconds and done at 0.6.
            yield return Zentrik.WaitFor(0.5f);
            done = true;
        }
        package.Host.Time.TimeScale = 0;
        Zentrik.DOCoroutine(Routine());
        package.Host.Advance(0.4);
        Assert.False(done);
        package.Host.Advance(0.2);
        Assert.True(done);
    }
}
