/*
 * Checks, through a behaviour that counts its fixed updates, that the host runs them at the rate
 * FixedDeltaTime sets and that the setter refuses unusable values.
 */
using Engine.Core;

namespace Engine.Tests.Timing;

public class FixedStepTests
{
    private sealed class Counter : Behaviour
    {
        public int Steps;

        protected internal override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void A_shorter_fixed_step_runs_the_fixed_updates_more_often_in_the_same_game_time()
    {
        var host = new HeadlessHost();
        var counter = host.World.CreateObject("c").AddComponent<Counter>();
        host.RunFrames(1);
        // Steps from the start-up frame are dropped. One second at the starting step of 0.02 s is
        // 50 updates, at 0.01 s it is 100, give or take one.
        counter.Steps = 0;
        host.Advance(1);
        Assert.InRange(counter.Steps, 49, 51);
        host.Time.FixedDeltaTime = 0.01f;
        counter.Steps = 0;
        host.Advance(1);
        Assert.InRange(counter.Steps, 99, 101);
        Assert.Equal(0.01f, host.Time.FixedDeltaTime);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.02f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_fixed_step_must_be_a_positive_number_of_seconds(float step)
    {
        var host = new HeadlessHost();
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Time.FixedDeltaTime = step);
        // A refused value must leave the old step in place.
        Assert.Equal(0.02f, host.Time.FixedDeltaTime);
    }
}
