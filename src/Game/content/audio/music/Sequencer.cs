using Quobel.Strivo.Content.Audio.Synth;
using Quobel.Strivo.Content.Audio.Voices;

namespace Quobel.Strivo.Content.Audio.Music;

/// <summary>Plays the score's parts (lead, bass, off-beat chords, drums) into a stereo loop.</summary>
internal sealed class Sequencer
{
    private const float LeadLevel = 0.3f;
    private const float EchoLevel = 0.35f;
    private const double EchoBeats = 0.75;
    private const float BassLevel = 0.42f;
    private const float ChordLevel = 0.085f;
    private const float KickLevel = 0.6f;
    private const float SnareLevel = 0.28f;
    private const float HatLevel = 0.085f;

    /// <summary>Bass figure per bar, relative to the chord root: beat, interval, length in beats.</summary>
    private static readonly (double Beat, int Interval, double Beats)[] BassFigure =
    [
        (0.0, 0, 0.75), (1.0, 12, 0.35), (1.5, 0, 0.35),
        (2.0, 7, 0.75), (3.0, 12, 0.35), (3.5, 7, 0.35),
    ];

    private readonly Tune _tune;
    private readonly Track _track;
    private readonly float[] _scratch = new float[SampleTime.Frames(2.0)];
    private readonly LeadVoice _lead;
    private readonly BassVoice _bass = new();
    private readonly PluckVoice _keys = new(0.12);
    private readonly KickDrum _kick = new();
    private readonly SnareDrum _snare = new();
    private readonly HiHat _hat = new(0.018);
    private uint _hits;

    private Sequencer(Tune tune)
    {
        _tune = tune;
        _track = new Track(tune.LoopFrames);
        _lead = new LeadVoice(tune.LeadCutoff);
    }

    /// <returns>Interleaved stereo samples, not yet normalised.</returns>
    public static float[] Render(Tune tune)
    {
        var sequencer = new Sequencer(tune);
        sequencer.PlayLead();
        for (var bar = 0; bar < Score.Bars; bar++)
        {
            var chord = Chord.Parse(Score.Chords[bar]);
            var start = bar * Score.BeatsPerBar;
            sequencer.PlayBass(chord, start);
            sequencer.PlayKeys(chord, start);
            sequencer.PlayDrums(start, bar == Score.Bars - 1);
        }
        return sequencer._track.Samples;
    }

    private void PlayLead()
    {
        foreach (var note in Phrase.Parse(Score.Melody))
        {
            var gate = note.Beats * 0.85;
            var sound = Pitched(_lead, note.Midi, gate);
            _track.Add(FrameAt(note.Beat), sound, LeadLevel, -0.15f);
            _track.Add(FrameAt(note.Beat + EchoBeats), sound, LeadLevel * EchoLevel, 0.6f);
            if (_tune.LeadOctave > 0f)
                _track.Add(FrameAt(note.Beat), Pitched(_lead, note.Midi + 12, gate), LeadLevel * _tune.LeadOctave, 0.2f);
        }
    }

    private void PlayBass(Chord chord, int barBeat)
    {
        var root = chord.RootFrom(36);
        foreach (var (beat, interval, beats) in BassFigure)
        {
            var accent = beat % 1.0 == 0.0 ? 1f : 0.8f;
            _track.Add(FrameAt(barBeat + beat), Pitched(_bass, root + interval, beats), BassLevel * accent, 0f);
        }
    }

    private void PlayKeys(Chord chord, int barBeat)
    {
        Span<int> triad = stackalloc int[3];
        chord.Voice(60, triad);
        for (var beat = 0; beat < Score.BeatsPerBar; beat++)
        {
            foreach (var midi in triad)
                _track.Add(FrameAt(barBeat + beat + 0.5), Pitched(_keys, midi, 0.15), ChordLevel, 0.35f);
        }
    }

    private void PlayDrums(int barBeat, bool lastBar)
    {
        for (var beat = 0; beat < Score.BeatsPerBar; beat++)
        {
            if (_tune.KickEveryBeat || beat % 2 == 0)
                Hit(_kick, barBeat + beat, KickLevel, 0f);
            if (beat % 2 == 1)
                Hit(_snare, barBeat + beat, SnareLevel, 0.05f);
            for (var h = 0; h < _tune.HatsPerBeat; h++)
            {
                var accent = h == 0 ? 1f : 0.55f;
                Hit(_hat, barBeat + beat + (double)h / _tune.HatsPerBeat, HatLevel * accent, 0.3f);
            }
        }
        if (lastBar)
        {
            // A small pick-up into the top of the loop.
            Hit(_snare, barBeat + 3.5, SnareLevel * 0.5f, 0.05f);
            Hit(_snare, barBeat + 3.75, SnareLevel * 0.7f, 0.05f);
        }
    }

    private Span<float> Pitched(IVoice voice, int midi, double gateBeats)
    {
        var gate = gateBeats * 60.0 / _tune.Bpm;
        var sound = _scratch.AsSpan(0, Math.Min(_scratch.Length, voice.Frames(gate)));
        sound.Clear();
        voice.Play(sound, Pitch.Hz(midi + _tune.Transpose), gate, 1f);
        return sound;
    }

    private void Hit(IDrum drum, double beat, float gain, float pan)
    {
        var sound = _scratch.AsSpan(0, Math.Min(_scratch.Length, drum.Frames));
        sound.Clear();
        drum.Hit(sound, 1f, ++_hits * 2654435761u);
        _track.Add(FrameAt(beat), sound, gain, pan);
    }

    private int FrameAt(double beat) => (int)Math.Round(beat * _tune.BeatFrames);
}
