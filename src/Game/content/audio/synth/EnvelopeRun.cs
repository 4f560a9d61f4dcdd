/*
 * Turns an Envelope and a gate time into per-sample gains: the constructor converts seconds to
 * frames, and each Next call returns one gain and advances. The last level reached under the gate
 * is kept as the release's starting point.
 */
namespace Quobel.Strivo.Content.Audio.Synth;

/// <summary>One note's envelope, stepped a sample at a time.</summary>
internal struct EnvelopeRun
{
    private readonly double _attackFrames;
    private readonly int _gateFrames;
    private readonly int _releaseFrames;
    private readonly float _sustain;
    private readonly float _factor;
    private int _frame;
    private float _fall;
    private float _level;

    public EnvelopeRun(Envelope shape, double gate)
    {
        _attackFrames = shape.Attack * SoundBank.SampleRate;
        _gateFrames = (int)Math.Ceiling(gate * SoundBank.SampleRate);
        // At least one frame, so that Next never divides by zero.
        _releaseFrames = Math.Max(1, (int)(shape.Release * SoundBank.SampleRate));
        _sustain = (float)shape.Sustain;
        var decayFrames = shape.Decay * SoundBank.SampleRate;
        _factor = (float)Math.Exp(-1.0 / decayFrames);
        // The first decay frame lies a fraction of a frame past the end of the attack.
        _fall = (float)Math.Exp(-(Math.Ceiling(_attackFrames) - _attackFrames) / decayFrames);
        _frame = 0;
        _level = 0f;
    }

    public float Next()
    {
        var frame = _frame++;
        if (frame < _gateFrames)
        {
            // With an attack of 2.5 frames, frames 0 to 2 give 0, 0.4 and 0.8. A zero attack skips
            // this branch and its division.
            if (frame < _attackFrames)
            {
                _level = (float)(frame / _attackFrames);
            }
            else
            {
                _level = _sustain + (1f - _sustain) * _fall;
                _fall *= _factor;
            }
            return _level;
        }
        var release = frame - _gateFrames;
        // A release of four frames scales the held level by 1, 0.75, 0.5, 0.25, then stays at 0.
        return release >= _releaseFrames ? 0f : _level * (1f - (float)release / _releaseFrames);
    }
}
