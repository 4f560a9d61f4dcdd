using Engine.Audio;

namespace Quobel.Strivo.Content.Audio.Music;

/// <summary>
/// A stereo loop being mixed straight into a 16-bit clip, a few seconds at a time: sounds are added
/// in a float window that moves on as the music does, and what falls behind it is final. Anything
/// added past the end wraps to the start, so release tails of the last bar sound under the first
/// and the loop has no seam; the start is kept in float until the end for that.
/// </summary>
internal sealed class Track
{
    private readonly int _frames;
    private readonly float _gain;
    private readonly int _head;
    private readonly int _window;
    private readonly float[] _headMix;
    private readonly float[] _ring;
    private int _done;

    /// <param name="gain">Applied as the samples become 16-bit.</param>
    /// <param name="window">Frames a sound may reach ahead of the frame the track has moved on to.</param>
    public Track(AudioClip clip, float gain, int window)
    {
        Clip = clip;
        _frames = clip.SampleCount / 2;
        _gain = gain;
        _window = Math.Min(window, _frames);
        _head = _window;
        _headMix = new float[2 * _head];
        _ring = new float[2 * _window];
        _done = _head;
    }

    public AudioClip Clip { get; }

    public int Frames => _frames;

    /// <summary>The loudest sample written so far, before clamping.</summary>
    public float Peak { get; private set; }

    /// <param name="startFrame">At or after the frame the track has moved on to, or in the kept start.</param>
    /// <param name="pan">-1 left .. 1 right, at constant power.</param>
    public void Add(int startFrame, ReadOnlySpan<float> mono, float gain, float pan)
    {
        var angle = (pan + 1f) * MathF.PI / 4f;
        var left = gain * MathF.Cos(angle);
        var right = gain * MathF.Sin(angle);
        var frame = (startFrame % _frames + _frames) % _frames;
        for (var i = 0; i < mono.Length; i++)
        {
            var mix = frame < _head ? _headMix : _ring;
            var at = frame < _head ? frame : frame % _window;
            if (frame >= _head && (frame < _done || frame >= _done + _window))
                throw new InvalidOperationException($"frame {frame} is outside the open window from {_done}");
            mix[2 * at] += left * mono[i];
            mix[2 * at + 1] += right * mono[i];
            if (++frame == _frames)
                frame = 0;
        }
    }

    /// <summary>Everything before <paramref name="frame"/> is final: it goes to the clip.</summary>
    public void MoveTo(int frame)
    {
        frame = Math.Min(frame, _frames);
        var pcm = Clip.Pcm16;
        for (; _done < frame; _done++)
        {
            var at = 2 * (_done % _window);
            pcm[2 * _done] = Write(_ring[at]);
            pcm[2 * _done + 1] = Write(_ring[at + 1]);
            _ring[at] = 0f;
            _ring[at + 1] = 0f;
        }
    }

    /// <summary>Writes the rest and the kept start, tails from the end included.</summary>
    public void Finish()
    {
        MoveTo(_frames);
        var pcm = Clip.Pcm16;
        for (var i = 0; i < _headMix.Length; i++)
            pcm[i] = Write(_headMix[i]);
    }

    private short Write(float sample)
    {
        var scaled = sample * _gain;
        Peak = MathF.Max(Peak, MathF.Abs(scaled));
        return WavWriter.ToPcm(scaled);
    }
}
