/*
 * Steps envelopes one sample at a time and checks the levels that come out: their start, peak,
 * steepest step, sustain and end.
 */
using Quobel.Strivo.Content.Audio;
using Quobel.Strivo.Content.Audio.Synth;

namespace Game.Tests.Content.Audio;

public sealed class EnvelopeRunTests
{
    public static TheoryData<double, double, double, double, double> Shapes => new()
    {
        // attack, decay, sustain, release, gate (seconds)
        { 0.005, 0.12, 0.6, 0.07, 0.5 },
        { 0.002, 0.18, 0.0, 0.05, 0.05 },
        { 0.03, 0.1, 0.8, 0.1, 0.01 }, // released before the attack is over
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Rises_falls_and_ends_at_zero_without_a_sudden_step(double attack, double decay, double sustain, double release, double gate)
    {
        var shape = new Envelope(attack, decay, sustain, release);
        var run = shape.Run(gate);
        // Two frames beyond the envelope's length, so the last level read lies after the release
        // has finished.
        var frames = SampleTime.Frames(shape.Length(gate)) + 2;
        var levels = new float[frames];
        for (var i = 0; i < frames; i++)
            levels[i] = run.Next();

        Assert.Equal(0f, levels[0]);
        Assert.Equal(0f, levels[^1]);
        Assert.All(levels, l => Assert.InRange(l, 0f, 1f));
        var peak = levels.Max();
        // A gate shorter than the attack cuts the rise off: 0.01 s of a 0.03 s attack peaks at
        // about 0.33 instead of 1.
        Assert.Equal(Math.Min(1.0, gate / attack), peak, 2);
        // The largest step is the attack's; a click would be a jump of a large part of the level.
        var largestStep = levels.Zip(levels.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        Assert.InRange(largestStep, 0f, 1f / (attack * SoundBank.SampleRate) + 1e-4);
    }

    [Fact]
    public void Held_notes_settle_on_the_sustain_level()
    {
        var run = new Envelope(0.005, 0.05, 0.4, 0.05).Run(1.0);
        var level = 0f;
        // 0.9 s is well past attack and decay, which take 0.055 s together, and still before the
        // gate closes at 1 s.
        for (var i = 0; i < SampleTime.Frames(0.9); i++)
            level = run.Next();

        Assert.Equal(0.4f, level, 3);
    }
}
