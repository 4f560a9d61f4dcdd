/*
 * Checks when coroutines and delayed calls resume, and that they end with the behaviour that owns
 * them. The coroutine tests get a host and an owner from Make, start Wait with some instruction,
 * run frames and then look in the log: "begin" means the routine has started, "end" that its wait
 * is over. The test of delayed calls uses Counter instead and reads its count.
 */
using System.Collections;
using Engine.Core;
using Engine.Timing;

namespace Engine.Tests.Timing;

public class RoutineTests
{
    private sealed class Owner : Behaviour;

    private static (HeadlessHost host, Owner owner) Make()
    {
        var host = new HeadlessHost();
        var owner = host.World.CreateObject("o").AddComponent<Owner>();
        host.RunFrames(1);
        return (host, owner);
    }

    /// <summary>
    /// An iterator body runs only when advanced, so a "begin" logged before any frame shows that
    /// StartCoroutine takes the first step itself.
    /// </summary>
    private static IEnumerator Wait(object? instruction, List<string> log)
    {
        log.Add("begin");
        yield return instruction;
        log.Add("end");
    }

    [Fact]
    public void A_zero_second_wait_ends_on_a_later_frame_never_inside_the_call()
    {
        var (host, owner) = Make();
        var log = new List<string>();
        owner.StartCoroutine(Wait(new WaitForSeconds(0), log));
        Assert.Equal(new[] { "begin" }, log);
        host.RunFrames(1);
        Assert.Equal(new[] { "begin", "end" }, log);
    }

    /// <summary>
    /// Frames are 1/60 s by default: 29 of them make 0.483 s, short of 0.5 s, and the 30th reaches
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0.5, 29, false)]
    [InlineData(0.5, 30, true)]
    [InlineData(2.0, 120, true)]
    public void A_game_time_wait_ends_on_the_first_frame_its_time_has_passed(double seconds, int frames, bool done)
    {
        var (host, owner) = Make();
        var log = new List<string>();
        owner.StartCoroutine(Wait(new WaitForSeconds((float)seconds), log));
        host.RunFrames(frames);
        Assert.Equal(done, log.Contains("end"));
    }

    [Fact]
    public void Game_time_waits_follow_the_time_scale_and_real_time_waits_do_not()
    {
        var (host, owner) = Make();
        var game = new List<string>();
        var real = new List<string>();
        host.Time.TimeScale = 0.5f;
        owner.StartCoroutine(Wait(new WaitForSeconds(1), game));
        owner.StartCoroutine(Wait(new WaitForSecondsRealtime(1), real));
        // At half scale 1.05 real seconds are only 0.525 game seconds.
        host.Advance(1.05);
        Assert.DoesNotContain("end", game);
        Assert.Contains("end", real);
    }

    [Fact]
    public void Deactivating_or_destroying_the_owner_ends_its_routines()
    {
        var (host, owner) = Make();
        var log = new List<string>();
        owner.StartCoroutine(Wait(null, log));
        // Switching off and on again with no frame between must be enough to end the routine;
        // reactivation does not bring it back.
        owner.GameObject.SetActive(false);
        owner.GameObject.SetActive(true);
        host.RunFrames(2);
        Assert.DoesNotContain("end", log);
        // This condition already holds, so only the destruction keeps "end" out of the log.
        owner.StartCoroutine(Wait(new WaitUntil(() => true), log));
        host.World.DestroyImmediate(owner.GameObject);
        host.RunFrames(2);
        Assert.DoesNotContain("end", log);
    }

    [Fact]
    public void Wait_until_a_condition_fixed_step_and_nested_routines()
    {
        var (host, owner) = Make();
        var flag = false;
        var log = new List<string>();
        owner.StartCoroutine(Wait(new WaitUntil(() => flag), log));
        host.RunFrames(3);
        Assert.DoesNotContain("end", log);
        flag = true;
        host.RunFrames(1);
        Assert.Contains("end", log);

        var outer = new List<string>();
        // The outer routine waits for an inner one, which waits for a fixed update. The 0.01 s
        // frame is shorter than the 0.02 s step and is expected to bring none; the next frame must
        // end both routines at once.
        owner.StartCoroutine(Wait(Wait(WaitForFixedUpdate.Instance, new List<string>()), outer));
        host.RunFrames(1, 0.01);
        Assert.DoesNotContain("end", outer);
        host.RunFrames(1, 0.02);
        Assert.Contains("end", outer);
    }

    [Fact]
    public void Delayed_calls_by_name_run_once_and_stop_with_the_owner()
    {
        var host = new HeadlessHost();
        var c = host.World.CreateObject("c").AddComponent<Counter>();
        c.Invoke(nameof(Counter.Bump), 0.1f);
        Assert.True(c.IsInvoking(nameof(Counter.Bump)));
        host.Advance(0.2);
        Assert.Equal(1, c.Count);
        c.Invoke(nameof(Counter.Bump), 0.1f);
        // The second call is still pending here. Count stays readable on the destroyed component
        // and must not move.
        host.World.DestroyImmediate(c.GameObject);
        host.Advance(0.2);
        Assert.Equal(1, c.Count);
    }

    private sealed class Counter : Behaviour
    {
        public int Count { get; private set; }
        public void Bump() => Count++;
    }
}
