/*
 * Checks tweens of position, scale and plain values: where they land, how long they take, when
 * they call back and what ends them early. A test starts tweens on an object through host.Tweens,
 * often one that Make has put at s_from, and then runs frames of a known length. Elapsed time is
 * frames times frame length, which lets a test stop just before or just after an expected end.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    private static readonly Vector3 s_from = new(1, 2, 0);
    private static readonly Vector3 s_to = new(4, -2, 0); // 5 units away

    private static (HeadlessHost host, GameObject go) Make()
    {
        var host = new HeadlessHost();
        var go = host.World.CreateObject("piece");
        go.Transform.Position = s_from;
        return (host, go);
    }

    /// <summary>
    /// The move takes 0.5 s and framesBefore is the last frame count short of it: 16 frames of 0.03
    /// s make 0.48 s and the 17th passes the end. Five frames of 0.1 s only just meet it, so
    /// rounding in the summed time must not delay the landing.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.03, 16)]
    [InlineData(Ease.OutSine, 0.03, 16)]
    [InlineData(Ease.OutBack, 0.03, 16)]
    [InlineData(Ease.InOutSine, 0.1, 4)]
    [InlineData(Ease.Linear, 0.3, 1)]
    public void A_timed_move_lands_exactly_on_its_point_with_one_callback(Ease ease, double frame, int framesBefore)
    {
        var (host, go) = Make();
        var done = 0;
        host.Tweens.MoveTo(go, s_to, 0.5f).SetEase(ease).OnComplete(() => done++);

        host.RunFrames(framesBefore, frame);
        Assert.Equal(0, done);
        Assert.NotEqual(s_to, go.Transform.Position);

        host.RunFrames(1, frame);
        Assert.Equal(s_to, go.Transform.Position);
        Assert.Equal(1, done);
        host.RunFrames(10, frame);
        Assert.Equal(1, done);
        Assert.False(host.Tweens.IsTweening(go));
    }

    [Fact]
    public void A_move_by_speed_takes_distance_over_speed_seconds_at_an_even_pace()
    {
        var (host, go) = Make();
        var done = 0;
        host.Tweens.MoveToAtSpeed(go, s_to, 2).SetEase(Ease.Linear).OnComplete(() => done++);

        host.RunFrames(42, 0.03);
        // 42 frames are 1.26 s, which at speed 2 is 2.52 of the 5 units. The whole move takes 2.5
        // s.
        var expected = s_from + Vector3.Normalize(s_to - s_from) * 2 * 1.26f;
        Assert.True(Vector3.Distance(expected, go.Transform.Position) < 1e-4f);
        host.RunFrames(41, 0.03); // 2.49 s
        Assert.Equal(0, done);
        host.RunFrames(1, 0.03);
        Assert.Equal(1, done);
        Assert.Equal(s_to, go.Transform.Position);
    }

    [Fact]
    public void The_default_ease_out_sine_is_at_sin_45_degrees_halfway_and_every_curve_runs_0_to_1()
    {
        var (host, go) = Make();
        var seen = 0f;
        // No ease is set, so this runs on the default. After half of its one second the value must
        // be about 7.07.
        host.Tweens.ValueTo(go, 0, 10, 1, v => seen = v);
        host.RunFrames(10, 0.05);
        Assert.Equal(10 * MathF.Sin(MathF.PI / 4), seen, 2);

        // Goes over the enum itself, so a newly added curve is checked as well.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0, EaseCurves.Apply(ease, 0), 5);
            Assert.Equal(1, EaseCurves.Apply(ease, 1), 5);
        }
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_stopped_tween_or_one_whose_object_goes_away_ends_where_it_is_without_callback(string how)
    {
        var (host, go) = Make();
        var done = 0;
        host.Tweens.MoveTo(go, s_to, 1).OnComplete(() => done++);
        host.Tweens.ValueTo(go, 0, 1, 1, _ => { }).OnComplete(() => done++);
        // 0.5 s, halfway through both tweens.
        host.RunFrames(20, 0.025);

        switch (how)
        {
            case "stop": host.Tweens.Stop(go); break;
            case "deactivate": go.SetActive(false); break;
            default: host.World.Destroy(go); break;
        }
        // a destroyed object lasts to the end of the frame
        host.RunFrames(1, 0.025);
        var left = go.Transform.Position;
        // These 1.5 s would be enough to finish the move, and reactivating the object afterwards
        // must not take it up again.
        host.RunFrames(60, 0.025);
        go.SetActive(true);
        host.RunFrames(10, 0.025);

        Assert.Equal(0, done);
        Assert.Equal(left, go.Transform.Position);
        Assert.NotEqual(s_to, left);
        Assert.False(host.Tweens.IsTweening(go));
    }

    [Fact]
    public void A_move_that_begins_replaces_the_running_one_but_a_delayed_one_waits_its_turn()
    {
        var (host, go) = Make();
        var log = new List<string>();
        host.Tweens.MoveTo(go, new Vector3(0, 10, 0), 0.2f).OnComplete(() => log.Add("first"));
        host.Tweens.MoveTo(go, s_to, 0.2f).SetDelay(0.15f).OnComplete(() => log.Add("second"));

        // At 0.15 s the delay runs out while the first move still has 0.05 s to go. Being replaced
        // ends that move without a callback, so "first" never reaches the log. The second is due
        // at 0.35 s, within the 0.5 s run in all.
        host.RunFrames(6, 0.025);
        Assert.True(host.Tweens.IsTweening(go));
        host.RunFrames(14, 0.025);

        Assert.Equal(new[] { "second" }, log);
        Assert.Equal(s_to, go.Transform.Position);
    }

    [Fact]
    public void Move_from_jumps_when_it_begins_and_comes_back_where_the_object_stood()
    {
        var (host, go) = Make();
        var far = new Vector3(-7, 0, 0);
        host.Tweens.MoveFrom(go, far, 0.35f).SetDelay(0.1f);

        host.RunFrames(3, 0.025);
        Assert.Equal(s_from, go.Transform.Position);
        // Now 0.025 s into the 0.35 s move. On the default ease that is about 11% of the 8.25
        // units back, or 0.92, hence the limit of 1.
        host.RunFrames(2, 0.025);
        Assert.True(Vector3.Distance(far, go.Transform.Position) < 1f);
        host.RunFrames(20, 0.025);
        Assert.Equal(s_from, go.Transform.Position);
    }

    [Fact]
    public void Local_moves_follow_the_parent_and_a_scale_runs_beside_a_move()
    {
        var host = new HeadlessHost();
        var parent = host.World.CreateObject("parent");
        parent.Transform.Position = new Vector3(5, 5, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var go = host.World.CreateObject("child", parent.Transform);
        host.Tweens.MoveTo(go, new Vector3(1, 0, 0), 0.5f).SetLocal();
        // A scale must not replace the running move as a second move would.
        host.Tweens.ScaleTo(go, new Vector3(3, 3, 1), 0.5f);

        host.RunFrames(30);

        // Local (1, 0, 0) under a parent at (5, 5, 0) with scale 2 is (5 + 2 * 1, 5, 0) in the
        // world.
        Assert.Equal(new Vector3(7, 5, 0), go.Transform.Position);
        Assert.Equal(new Vector3(3, 3, 1), go.Transform.LocalScale);
    }

    [Fact]
    public void A_ping_pong_goes_out_and_back_calling_back_at_each_end()
    {
        var (host, go) = Make();
        var ends = 0;
        host.Tweens.MoveTo(go, s_to, 0.5f).SetEase(Ease.Linear).SetLoop(LoopType.PingPong).OnComplete(() => ends++);

        // Each leg takes 0.5 s, so five frames reach one end. The tween goes on after each
        // callback: two frames past the second end put it 0.4 of the way out again.
        host.RunFrames(5, 0.1);
        Assert.Equal((1, s_to), (ends, go.Transform.Position));
        host.RunFrames(5, 0.1);
        Assert.Equal(2, ends);
        Assert.True(Vector3.Distance(s_from, go.Transform.Position) < 1e-5f);
        host.RunFrames(2, 0.1);
        Assert.True(Vector3.Distance(s_from + (s_to - s_from) * 0.4f, go.Transform.Position) < 1e-4f);
    }
}
