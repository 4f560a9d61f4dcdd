namespace Quobel.Strivo.Content.Audio.Music;

/// <summary>
/// A stereo loop being mixed. Anything added past the end wraps to the start, so release tails of
/// the last bar sound under the first and the loop has no seam.
/// </summary>
internal sealed class Track(int frames)
{
    public int Frames => frames;

    /// <summary>Interleaved left, right.</summary>
    public float[] Samples { get; } = new float[frames * 2];

    /// <param name="pan">-1 left .. 1 right, at constant power.</param>
    public void Add(int startFrame, ReadOnlySpan<float> mono, float gain, float pan)
    {
        var angle = (pan + 1f) * MathF.PI / 4f;
        var left = gain * MathF.Cos(angle);
        var right = gain * MathF.Sin(angle);
        var frame = (startFrame % frames + frames) % frames;
        for (var i = 0; i < mono.Length; i++)
        {
            Samples[2 * frame] += left * mono[i];
            Samples[2 * frame + 1] += right * mono[i];
            if (++frame == frames)
                frame = 0;
        }
    }
}
