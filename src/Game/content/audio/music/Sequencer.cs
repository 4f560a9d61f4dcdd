/*
 * Renders a tune into a stereo clip in one forward pass. Render creates a fresh sequencer and
 * plays the sections in form order; Play walks each one bar by bar, moves the track's window to
 * the bar, then adds lead, bass, keys and drums. Each sound is rendered into one shared scratch
 * buffer and must be mixed into the track before the next is rendered, since that overwrites it.
 * Bars must come in ascending order, because the track has already written out what lies behind
 * the window. Finish comes last and writes the kept start of the loop, with the tails that wrapped
 * round from the end.
 */
using Engine.Audio;
using Quobel.Strivo.Content.Audio.Synth;
using Quobel.Strivo.Content.Audio.Voices;

namespace Quobel.Strivo.Content.Audio.Music;

/// <summary>Plays a tune's sections (lead, bass, keys, drums) one after another into a stereo loop.</summary>
internal sealed class Sequencer
{
    private const float LeadLevel = 0.3f;
    private const float BellLevel = 0.34f;
    private const float BrassLevel = 0.26f;
    /// <summary>
    /// A fraction of the lead's own level, not an absolute one: a synth lead at 0.3 echoes at
    /// 0.105.
    /// </summary>
    private const float EchoLevel = 0.35f;
    private const double EchoBeats = 0.75;
    private const float BassLevel = 0.42f;
    /// <summary>
    /// Applies to each note, so a three-note chord puts in three times this.
    /// </summary>
    private const float ChordLevel = 0.085f;
    private const float ArpLevel = 0.075f;
    private const float RingLevel = 0.07f;
    private const float KickLevel = 0.6f;
    private const float SnareLevel = 0.28f;
    private const float HatLevel = 0.085f;

    /// <summary>Bass figures per bar, relative to the chord root: beat, interval, length in beats.</summary>
    private static readonly (double Beat, int Interval, double Beats)[] s_bounceFigure =
    [
        (0.0, 0, 0.75), (1.0, 12, 0.35), (1.5, 0, 0.35),
        (2.0, 7, 0.75), (3.0, 12, 0.35), (3.5, 7, 0.35),
    ];

    private static readonly (double Beat, int Interval, double Beats)[] s_heldFigure =
    [
        (0.0, 0, 1.7), (2.0, 7, 0.9), (3.0, 12, 0.8),
    ];

    /// <summary>
    /// Straight eighths whose gates end before the next one starts; the 10 on the last eighth is a
    /// minor seventh above the root.
    /// </summary>
    private static readonly (double Beat, int Interval, double Beats)[] s_driveFigure =
    [
        (0.0, 0, 0.4), (0.5, 0, 0.3), (1.0, 12, 0.4), (1.5, 0, 0.3),
        (2.0, 7, 0.4), (2.5, 0, 0.3), (3.0, 12, 0.4), (3.5, 10, 0.3),
    ];

    /// <summary>Which note of the triad (3 = the root an octave up) each eighth of an arpeggio plays.</summary>
    private static readonly int[] s_arpeggioSteps = [0, 1, 2, 3, 2, 1, 0, 1];

    private readonly Tune _tune;
    private readonly Track _track;
    /// <summary>
    /// Also the length limit of a sound: anything longer than two seconds is cut there.
    /// </summary>
    private readonly float[] _scratch = new float[SampleTime.Frames(2.0)];
    private readonly LeadVoice _lead;
    private readonly PluckVoice _bell = new(0.45);
    private readonly BrassVoice _brass = new();
    private readonly BassVoice _bass = new();
    private readonly PluckVoice _keys = new(0.12);
    private readonly PluckVoice _arp = new(0.22);
    private readonly PluckVoice _ring = new(0.7);
    private readonly KickDrum _kick = new();
    private readonly SnareDrum _snare = new();
    private readonly HiHat _hat = new(0.018);
    /// <summary>
    /// Counts drum hits over the whole render, so that each gets its own number in Hit; it starts
    /// at zero for each render, which keeps renders repeatable.
    /// </summary>
    private uint _hits;

    private Sequencer(Tune tune, AudioClip clip, float gain)
    {
        _tune = tune;
        // a bar and the longest tail out of it
        _track = new Track(clip, gain, SampleTime.Frames(Score.BeatsPerBar * 60.0 / tune.Bpm + 4.0));
        _lead = new LeadVoice(tune.LeadCutoff);
    }

    /// <summary>Plays the tune into the stereo 16-bit <paramref name="clip"/>, its samples scaled by <paramref name="gain"/>.</summary>
    /// <returns>The loudest sample, scaled (above 1 it was clamped).</returns>
    public static float Render(Tune tune, AudioClip clip, float gain)
    {
        var sequencer = new Sequencer(tune, clip, gain);
        var firstBar = 0;
        foreach (var section in tune.Form)
        {
            sequencer.Play(section, firstBar);
            firstBar += section.Bars;
        }
        // Must run before Peak is read, as the start of the loop is only measured when it is
        // written.
        sequencer._track.Finish();
        return sequencer._track.Peak;
    }

    // bar by bar, so that the mix behind the current bar is final and leaves the window
    private void Play(Section section, int firstBar)
    {
        var startBeat = firstBar * Score.BeatsPerBar;
        // Note beats count from the start of the section, not of the tune; an instrumental section
        // gets an empty list.
        var melody = section.Melody == null ? [] : Phrase.Parse(section.Melody);
        var next = 0;
        for (var bar = 0; bar < section.Bars; bar++)
        {
            var chord = Chord.Parse(section.Chords[bar]);
            var barBeat = startBeat + bar * Score.BeatsPerBar;
            // Has to precede this bar's sounds: it writes out and clears the ring slots that they
            // will reuse.
            _track.MoveTo(FrameAt(barBeat));
            // Takes the notes that start in this bar, so the melody must be sorted by beat. A note
            // exactly on the barline falls to the next bar, and one at or past the section's end
            // is not played.
            var end = next;
            while (end < melody.Count && melody[end].Beat < (bar + 1) * Score.BeatsPerBar)
                end++;
            PlayLead(section, startBeat, melody, next, end);
            next = end;
            PlayBass(section, chord, barBeat);
            PlayKeys(section, chord, barBeat);
            PlayDrums(section.Drums, barBeat, section.FillAtEnd && bar == section.Bars - 1);
        }
    }

    private void PlayLead(Section section, int startBeat, List<Note> melody, int from, int to)
    {
        var (voice, level) = section.Lead switch
        {
            LeadSound.Bell => ((IVoice)_bell, BellLevel),
            LeadSound.Brass => (_brass, BrassLevel),
            _ => (_lead, LeadLevel),
        };
        // The tune's LeadOctave is a loudness, while the section's LeadOctave below is a number of
        // octaves. With 0.22 from the tune and 0.1 from the section, the upper lead plays at 0.32
        // of the lead level.
        var shine = _tune.LeadOctave + section.Shine;
        var shift = section.Transpose + 12 * section.LeadOctave;
        for (var n = from; n < to; n++)
        {
            var note = melody[n];
            var beat = startBeat + note.Beat;
            var midi = note.Midi + shift;
            // Holding 85% of the written length leaves a gap before the next note; one beat at 120
            // BPM is held for 0.425 s.
            var gate = note.Beats * 0.85;
            var sound = Pitched(voice, midi, gate);
            _track.Add(FrameAt(beat), sound, level, -0.15f);
            // Reuses the rendered note, so it must stay ahead of the octave below, which
            // overwrites the scratch buffer.
            _track.Add(FrameAt(beat + EchoBeats), sound, level * EchoLevel, 0.6f);
            if (shine > 0f)
                _track.Add(FrameAt(beat), Pitched(voice, midi + 12, gate), level * shine, 0.2f);
        }
    }

    private void PlayBass(Section section, Chord chord, int barBeat)
    {
        var figure = section.Bass switch
        {
            BassStyle.None => [],
            BassStyle.Held => s_heldFigure,
            BassStyle.Drive => s_driveFigure,
            _ => s_bounceFigure,
        };
        var root = chord.RootFrom(36) + section.Transpose;
        foreach (var (beat, interval, beats) in figure)
        {
            // Exact comparison works because the figures use only multiples of 0.5, which a double
            // holds exactly.
            var accent = beat % 1.0 == 0.0 ? 1f : 0.8f;
            _track.Add(FrameAt(barBeat + beat), Pitched(_bass, root + interval, beats), BassLevel * accent, 0f);
        }
    }

    private void PlayKeys(Section section, Chord chord, int barBeat)
    {
        Span<int> triad = stackalloc int[3];
        chord.Voice(60, triad);
        for (var i = 0; i < 3; i++)
            triad[i] += section.Transpose;
        switch (section.Keys)
        {
            case KeysStyle.Offbeat:
                for (var beat = 0; beat < Score.BeatsPerBar; beat++)
                    foreach (var midi in triad)
                        _track.Add(FrameAt(barBeat + beat + 0.5), Pitched(_keys, midi, 0.15), ChordLevel, 0.35f);
                break;
            case KeysStyle.Arpeggio:
                // The steps index by height, so the notes must ascend: 60, 64, 67 plays as 60 64
                // 67 72 67 64 60 64. Step 3 is the lowest note raised an octave, whichever chord
                // note that is.
                triad.Sort();
                for (var eighth = 0; eighth < s_arpeggioSteps.Length; eighth++)
                {
                    var step = s_arpeggioSteps[eighth];
                    var midi = step == 3 ? triad[0] + 12 : triad[step];
                    var pan = eighth % 2 == 0 ? 0.45f : -0.45f;
                    _track.Add(FrameAt(barBeat + eighth * 0.5), Pitched(_arp, midi, 0.3), ArpLevel, pan);
                }
                break;
            // The gate is in seconds here, hence PitchedSeconds. In a four-beat bar, 80% is 1.6 s
            // at 120 BPM and 1.28 s at 150, so both are held to 1.2 s.
            case KeysStyle.Ring:
                // one soft chord a bar, a fifth lower so it sits under the bell
                var gate = Math.Min(1.2, 0.8 * Score.BeatsPerBar * 60.0 / _tune.Bpm);
                foreach (var midi in triad)
                    _track.Add(FrameAt(barBeat), PitchedSeconds(_ring, midi - 5, gate), RingLevel, 0.25f);
                break;
        }
    }

    private void PlayDrums(DrumStyle style, int barBeat, bool fill)
    {
        // A section without drums can still end in a fill, at a lower level.
        if (style == DrumStyle.None)
        {
            if (fill)
                Fill(barBeat, 0.6f);
            return;
        }
        var hats = style is DrumStyle.Drive ? 4 : style is DrumStyle.Full ? _tune.HatsPerBeat : 2;
        var hatLevel = style is DrumStyle.Hats or DrumStyle.Light ? HatLevel * 0.75f : HatLevel;
        for (var beat = 0; beat < Score.BeatsPerBar; beat++)
        {
            var kick = style switch
            {
                DrumStyle.Drive => true,
                DrumStyle.Full => _tune.KickEveryBeat || beat % 2 == 0,
                DrumStyle.Light => beat == 0,
                _ => false,
            };
            if (kick)
                Hit(_kick, barBeat + beat, KickLevel, 0f);
            if (style == DrumStyle.Light && beat == 2)
                Hit(_kick, barBeat + 2.5, KickLevel * 0.7f, 0f);
            // The "or" belongs to the pattern, so the beat tests apply to both styles. Beats count
            // from 0; in a fill bar, beat 3 is left to Fill.
            if (style is DrumStyle.Full or DrumStyle.Drive && beat % 2 == 1 && !(fill && beat == 3))
                Hit(_snare, barBeat + beat, SnareLevel, 0.05f);
            if (style == DrumStyle.Light && beat == 3)
                Hit(_snare, barBeat + beat, SnareLevel * 0.45f, 0.05f);
            for (var h = 0; h < hats; h++)
            {
                var accent = h == 0 ? 1f : 0.55f;
                // The cast keeps the division fractional; four hats fall at 0, 0.25, 0.5 and 0.75
                // of the beat.
                Hit(_hat, barBeat + beat + (double)h / hats, hatLevel * accent, 0.3f);
            }
        }
        // The soft pickup at 3.75 gives way to a fill, whose last hit lands on the same spot.
        if (fill)
            Fill(barBeat, 1f);
        else if (style == DrumStyle.Drive)
            Hit(_snare, barBeat + 3.75, SnareLevel * 0.35f, 0.05f);
    }

    /// <summary>Snare sixteenths over the last beat, rising, into the next section.</summary>
    private void Fill(int barBeat, float level)
    {
        // The factors climb 0.45, 0.63, 0.81, 0.99, with the hits alternating left and right.
        for (var s = 0; s < 4; s++)
            Hit(_snare, barBeat + 3 + s * 0.25, SnareLevel * level * (0.45f + 0.18f * s), s % 2 == 0 ? -0.2f : 0.25f);
    }

    private Span<float> Pitched(IVoice voice, int midi, double gateBeats) => PitchedSeconds(voice, midi, gateBeats * 60.0 / _tune.Bpm);

    /// <summary>
    /// Returns a view of the scratch buffer, valid until the next sound is rendered. It is cleared
    /// first because voices add to what is there. The tune's transposition is applied here, so
    /// callers add only the section's.
    /// </summary>
    private Span<float> PitchedSeconds(IVoice voice, int midi, double gate)
    {
        var sound = _scratch.AsSpan(0, Math.Min(_scratch.Length, voice.Frames(gate)));
        sound.Clear();
        voice.Play(sound, Pitch.Hz(midi + _tune.Transpose), gate, 1f);
        return sound;
    }

    private void Hit(IDrum drum, double beat, float gain, float pan)
    {
        var sound = _scratch.AsSpan(0, Math.Min(_scratch.Length, drum.Frames));
        sound.Clear();
        // The multiplier is odd, so different counts give different products, even after 32-bit
        // wrapping.
        drum.Hit(sound, 1f, ++_hits * 2654435761u);
        _track.Add(FrameAt(beat), sound, gain, pan);
    }

    /// <summary>
    /// Rounds from the absolute beat rather than adding up steps, so errors do not accumulate over
    /// the tune.
    /// </summary>
    private int FrameAt(double beat) => (int)Math.Round(beat * _tune.BeatFrames);
}
