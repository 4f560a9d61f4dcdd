using Quobel.Strivo.Content.Audio.Music;

namespace Quobel.Strivo.Tests.Content.Audio;

public sealed class TrackTests
{
    [Fact]
    public void SoundPastTheEndWrapsToTheStart()
    {
        var track = new Track(6);

        track.Add(4, [1f, 2f, 3f, 4f], gain: 1f, pan: 0f);

        var left = Enumerable.Range(0, 6).Select(f => track.Samples[2 * f]).ToArray();
        var centre = MathF.Sqrt(0.5f);
        Assert.Equal([3f * centre, 4f * centre, 0f, 0f, 1f * centre, 2f * centre], left, new Near());
    }

    [Theory]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(1f, 0f, 1f)]
    public void PanSendsTheSoundToOneSide(float pan, float left, float right)
    {
        var track = new Track(1);

        track.Add(0, [1f], gain: 1f, pan);

        Assert.Equal(left, track.Samples[0], 5);
        Assert.Equal(right, track.Samples[1], 5);
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-5f;
        public int GetHashCode(float obj) => 0;
    }
}
