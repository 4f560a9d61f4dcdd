/*
 * Checks running animations from Zentrik.To through their frames to their end and back into the
 * pool of their value type. A test builds an animation, sets its options, calls Start and then
 * moves the host on, recording what the setter and the callbacks receive. All of them share the
 * interpolation manager on the Zentrik instance, whose pools and running count some tests read
 * directly. A finished animation may be handed out again, so one that is to be restarted must be
 * cached.
 */
using System.Numerics;
using Game.Tests.Utility.Support;
using ZentrikEngine;
using ZentrikEngine.Interpolations;

namespace Game.Tests.Utility.Interpolations;

public class InterpolationTests
{
    /// <summary>
    /// Pools are stored by value type behind a common type, so the cast holds only if T is also the
    /// key. The pool is there only once an animation of that type has been asked for.
    /// </summary>
    private static InterpolationManager.InterpolationPool<T> PoolOf<T>() =>
        (InterpolationManager.InterpolationPool<T>)Zentrik.Instance.InterpolationManager.pools[typeof(T)];

    [Fact]
    public void A_default_animation_sets_a_value_every_frame_completes_once_terminates_once_and_goes_back_to_its_pool()
    {
        using var package = new PackageFixture();
        var values = new List<float>();
        int completes = 0, terminates = 0;
        var a = Zentrik.To(0f, 10f, 2f, values.Add);
        // OnComplete hands back the animation, so the terminate callback is set on the same
        // object.
        a.OnComplete(_ => completes++).TerminateCallback = _ => terminates++;
        a.Start();
        // Start itself sets no value; the first one comes with a frame.
        Assert.Empty(values);
        package.Host.Advance(2.0);
        // Two seconds at sixty frames a second is about 120 values, with one frame of slack each
        // way.
        Assert.InRange(values.Count, 119, 121);
        package.Host.RunFrames(4);
        var frames = values.Count;
        Assert.Equal(10f, values[^1]);
        // Sorting changes nothing, so the values did not go backwards.
        Assert.Equal(values.Order().ToList(), values);
        package.Host.RunFrames(4);
        // After its end the animation must not call the setter again, even though frames go on.
        Assert.Equal(frames, values.Count);
        Assert.Equal(1, completes);
        Assert.Equal(1, terminates);
        Assert.True(a.IsTerminated);
        Assert.Contains(a, PoolOf<float>().availables);
        Assert.Equal(0, Zentrik.RunningInterpolations);
    }

    [Fact]
    public void An_int_animation_hands_out_only_whole_steps_never_going_back_and_ends_on_the_end_value()
    {
        using var package = new PackageFixture();
        var values = new List<int>();
        Zentrik.To(0, 3, 1f, values.Add).Start();
        package.Host.Advance(1.2);
        // Distinct keeps the order of first appearance, so this also shows that no whole step was
        // skipped.
        Assert.Equal([0, 1, 2, 3], values.Distinct().ToArray());
        Assert.Equal(values.Order().ToList(), values);
        Assert.Equal(3, values[^1]);
    }

    /// <summary>
    /// The repeat count excludes the first round, so 2 means three rounds. Reverse plays 0 to 10,
    /// 10 to 0 and 0 to 10; Restart goes from 0 to 10 each time.
    /// </summary>
    [Theory]
    [InlineData(LoopTypes.Reverse, new[] { 10f, 0f, 10f })]
    [InlineData(LoopTypes.Restart, new[] { 10f, 10f, 10f })]
    public void Two_repeats_play_three_rounds_and_a_reverse_loop_swaps_the_ends_after_each(LoopTypes loop, float[] roundEnds)
    {
        using var package = new PackageFixture();
        var last = 0f;
        var ends = new List<float>();
        var a = Zentrik.To(0f, 10f, 0.5f, v => last = v).SetRepeat(2).SetLoopType(loop);
        // Completion is told after every round, once its end value has been set, so reading the
        // last value here gives the round's end.
        a.OnComplete(_ => ends.Add(last));
        a.Start();
        package.Host.Advance(3);
        Assert.Equal(roundEnds, ends);
        Assert.True(a.IsTerminated);
    }

    [Fact]
    public void A_repeat_count_of_minus_one_goes_on_for_ever()
    {
        using var package = new PackageFixture();
        var rounds = 0;
        Zentrik.To(0f, 1f, 0.1f, _ => { }).SetRepeat(-1).OnComplete(_ => rounds++).Start();
        package.Host.Advance(5);
        // Rounds of 0.1 seconds could number at most about 50 in five seconds; the low bound
        // leaves room for frames lost between rounds.
        Assert.True(rounds > 20, $"{rounds} rounds");
        Assert.Equal(1, Zentrik.RunningInterpolations);
    }

    [Fact]
    public void An_animation_whose_object_is_hidden_stands_still_and_goes_on_where_it_stopped()
    {
        using var package = new PackageFixture();
        var owner = package.Host.World.CreateObject("owner");
        var value = 0f;
        var a = Zentrik.To(0f, 10f, 1f, v => value = v).SetOwner(owner).Start();
        package.Host.Advance(0.5);
        var atHide = value;
        owner.SetActive(false);
        package.Host.Advance(2);
        Assert.Equal(atHide, value);
        Assert.False(a.IsPlaying);
        owner.SetActive(true);
        package.Host.Advance(0.25);
        // A quarter of a one-second run over 10 is 2.5, so the range allows for a frame or two.
        // Had the hidden two seconds counted, the value would already be 10.
        Assert.InRange(value, atHide + 2, atHide + 3);
        package.Host.Advance(0.5);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void An_animation_whose_object_is_destroyed_ends_at_its_next_frame()
    {
        using var package = new PackageFixture();
        var owner = package.Host.World.CreateObject("owner");
        var terminated = 0;
        // No frame runs between Destroy and the check other than the two below, so the animation
        // has to notice the loss of its owner by itself.
        var a = Zentrik.To(0f, 10f, 1f, _ => { }).SetOwner(owner);
        a.TerminateCallback = _ => terminated++;
        a.Start();
        package.Host.Advance(0.2);
        package.Host.World.Destroy(owner);
        package.Host.RunFrames(2);
        Assert.Equal(1, terminated);
        Assert.True(a.IsTerminated);
    }

    [Fact]
    public void The_start_delay_and_the_repeat_wait_are_real_time_while_a_stopped_clock_freezes_the_round()
    {
        using var package = new PackageFixture();
        var started = 0;
        var value = 0f;
        var a = Zentrik.To(0f, 1f, 1f, v => value = v).SetDelay(0.5f);
        a.StartCallback = _ => started++;
        a.Start();
        package.Host.Time.TimeScale = 0;
        package.Host.Advance(0.6);
        // The clock is stopped, yet the 0.5 second delay has run out, so it is counted in real
        // time.
        Assert.Equal(1, started);
        package.Host.Advance(1);
        // The round has started but measures game time, so another real second leaves it at its
        // first value.
        Assert.Equal(0f, value);
        var unpaused = 0f;
        // With this option off the round goes on while the clock is stopped and finishes in 1.1
        // real seconds; the first animation still stands at 0.
        Zentrik.To(0f, 1f, 1f, v => unpaused = v).SetDisableOnPause(false).Start();
        package.Host.Advance(1.1);
        Assert.Equal(1f, unpaused);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void A_round_of_no_length_still_sets_its_end_value()
    {
        using var package = new PackageFixture();
        var value = 0f;
        var completes = 0;
        // A length of 0 cannot be used to divide elapsed time, but the end value and one
        // completion must still arrive.
        Zentrik.To(0f, 7f, 0f, v => value = v).OnComplete(_ => completes++).Start();
        package.Host.RunFrames(3);
        Assert.Equal(7f, value);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void A_custom_ease_without_a_curve_is_reported_and_never_starts()
    {
        using var package = new PackageFixture();
        ZentrikEngine.Debugger.InEditor = true;
        using var log = new LogCapture();
        var value = -1f;
        // Start refuses a Custom ease that has no curve. The initial -1 shows that the setter was
        // not called even with the start value.
        var a = Zentrik.To(0f, 1f, 1f, v => value = v).SetEase(EaseTypes.Custom).Start();
        package.Host.Advance(1.5);
        Assert.Equal(1, log.Count("Animation Curve cannot be null for EaseType.Custom."));
        Assert.False(a.IsStarted);
        Assert.Equal(-1f, value);
    }

    [Fact]
    public void A_type_the_package_cannot_ease_is_refused_with_its_name()
    {
        using var package = new PackageFixture();
        // The call is refused when the animation is asked for, before any Start, so the mistake
        // shows at the line that made it.
        var e = Assert.Throws<NotSupportedException>(() => Zentrik.To("a", "b", 1f, _ => { }));
        Assert.Equal("String type cannot be interpolated by ZentrikEngine !", e.Message);
        Assert.Contains(typeof(Vector3), Interpolation<float>.SupportedTypes);
    }

    [Fact]
    public void Pools_make_five_ahead_and_refuse_an_animation_pushed_twice_so_it_is_never_handed_out_twice()
    {
        using var package = new PackageFixture();
        var a = Zentrik.To(Vector2.Zero, Vector2.One, 1f, _ => { });
        var pool = PoolOf<Vector2>();
        // The first request for a type fills its pool with five, and the one handed out is among
        // them.
        Assert.Equal(5, pool.all.Count);
        Assert.True(Zentrik.RecycleInterpolation(a));
        // The second push returns false. If it were accepted, the same object would stand twice
        // among the available ones and two callers would drive it.
        Assert.False(Zentrik.RecycleInterpolation(a));
        var handedOut = new HashSet<Interpolation<Vector2>>();
        // Five are available again after the recycling, so the sixth request has to make a new
        // one. Add returns false for an object already handed out.
        for (var i = 0; i < 6; i++)
            Assert.True(handedOut.Add(Zentrik.To(Vector2.Zero, Vector2.One, 1f, _ => { })));
        Assert.Equal(6, pool.all.Count);
    }

    [Fact]
    public void A_cached_animation_stays_out_of_its_pool_and_can_run_again()
    {
        using var package = new PackageFixture();
        var rounds = 0;
        var a = Zentrik.To(0f, 1f, 0.2f, _ => { }).SetCached().OnComplete(_ => rounds++).Start();
        package.Host.Advance(0.5);
        Assert.DoesNotContain(a, PoolOf<float>().availables);
        // Safe to start again only because the cached animation was kept out of the pool;
        // otherwise another caller could already hold it.
        a.Start();
        package.Host.Advance(0.5);
        Assert.Equal(2, rounds);
    }

    [Fact]
    public void A_package_scene_load_stops_every_running_animation()
    {
        using var package = new PackageFixture();
        var value = 0f;
        Zentrik.To(0f, 1f, 10f, v => value = v).Start();
        package.Host.Advance(0.5);
        Zentrik.LoadLevelAfterDelay(PackageFixture.SceneB, 0);
        package.Host.RunFrames(2);
        // Taken after the load has gone through, so any later change would come from an animation
        // still running.
        var stopped = value;
        package.Host.Advance(1);
        Assert.Equal(stopped, value);
        Assert.Equal(0, Zentrik.RunningInterpolations);
    }

    [Fact]
    public void Starting_warm_animations_allocates_nothing()
    {
        using var package = new PackageFixture();
        var sink = 0f;
        // Made once and reused, since a capturing lambda written inside the loop would itself
        // allocate and spoil the measurement.
        Action<float> setter = v => sink = v;
        void Round()
        {
            // Four at a time stay within the five that the pool makes ahead, and a run of 0.05
            // seconds is about three frames, so the eight frames below let all of them end and
            // return.
            for (var i = 0; i < 4; i++)
                Zentrik.To(0f, 1f, 0.05f, setter).SetEase(EaseTypes.ElasticOut).Start();
            package.Host.RunFrames(8);
        }
        // The warm-up rounds create the engine object, the pool and the lists, so that the count
        // below sees only steady running.
        Round();
        Round();
        // The count covers the current thread, which also runs the frames, so work done inside the
        // host is included.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            Round();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the animations really ran to their end, since a round that did nothing would
        // allocate nothing either.
        Assert.Equal(1f, sink);
    }
}
