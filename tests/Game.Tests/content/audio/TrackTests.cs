/*
 * Feeds short sounds into a Track and reads the mixed 16-bit clip back. The order is MoveTo, then
 * Add, then Finish, and the clip is inspected only after Finish.
 */
using Engine.Audio;
using Quobel.Strivo.Content.Audio.Music;

namespace Game.Tests.Content.Audio;

public sealed class TrackTests
{
    [Fact]
    public void Sound_past_the_end_wraps_to_the_start()
    {
        var clip = AudioClip.Pcm16Clip("t", 6, 44100, 2);
        var track = new Track(clip, gain: 0.5f, window: 2);

        track.MoveTo(4);
        // The clip has six frames, so the sound fills frames 4 and 5 and its last two samples land
        // on frames 0 and 1.
        track.Add(4, [0.2f, 0.4f, 0.6f, 0.8f], gain: 1f, pan: 0f);
        track.Finish();

        var left = Enumerable.Range(0, 6).Select(f => clip.Pcm16[2 * f] / (float)short.MaxValue).ToArray();
        // Centre pan gives each side the square root of one half, and the track's gain of 0.5
        // multiplies that.
        var centre = 0.5f * MathF.Sqrt(0.5f);
        Assert.Equal([0.6f * centre, 0.8f * centre, 0f, 0f, 0.2f * centre, 0.4f * centre], left, new Near());
    }

    [Fact]
    public void Sound_behind_the_window_is_refused_rather_than_lost()
    {
        var track = new Track(AudioClip.Pcm16Clip("t", 12, 44100, 2), gain: 1f, window: 2);

        track.MoveTo(8);

        // Frame 5 lies before the position moved to, and frame 10 a full window of 2 beyond it.
        Assert.Throws<InvalidOperationException>(() => track.Add(5, [0.1f], gain: 1f, pan: 0f));
        Assert.Throws<InvalidOperationException>(() => track.Add(10, [0.1f], gain: 1f, pan: 0f));
    }

    [Theory]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(1f, 0f, 1f)]
    public void Pan_sends_the_sound_to_one_side(float pan, float left, float right)
    {
        var clip = AudioClip.Pcm16Clip("t", 1, 44100, 2);
        var track = new Track(clip, gain: 1f, window: 1);

        track.Add(0, [1f], gain: 1f, pan);
        track.Finish();

        Assert.Equal(left, clip.Pcm16[0] / (float)short.MaxValue, 4);
        Assert.Equal(right, clip.Pcm16[1] / (float)short.MaxValue, 4);
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;
        /// <summary>
        /// Values within the tolerance count as equal and must therefore share a hash code, which
        /// only a constant guarantees.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
