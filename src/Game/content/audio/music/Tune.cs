namespace Quobel.Strivo.Content.Audio.Music;

/// <summary>How one track plays the shared score, and in which order of sections.</summary>
/// <param name="Transpose">Semitones above the written key.</param>
/// <param name="LeadCutoff">Low-pass of the lead in Hz; higher is brighter.</param>
/// <param name="LeadOctave">Level of a second lead an octave up, for extra shine.</param>
/// <param name="HatsPerBeat">2 for eighths, 4 for sixteenths.</param>
/// <param name="KickEveryBeat">Four on the floor instead of beats one and three.</param>
/// <param name="Gain">Brings the loudest sample of the mix to about -3 dBFS, as measured; the tests hold it there.</param>
internal sealed record Tune(
    double Bpm,
    int Transpose,
    double LeadCutoff,
    float LeadOctave,
    int HatsPerBeat,
    bool KickEveryBeat,
    Section[] Form,
    float Gain)
{
    public static readonly Tune Main = new(120, 0, 3200, 0f, 2, false, Score.HomeForm, 0.63f);
    public static readonly Tune SpeedX2 = new(150, 2, 6000, 0.22f, 4, true, Score.BoostForm, 0.59f);

    /// <summary>Frames per beat; both tempos divide the sample rate's minute exactly.</summary>
    public int BeatFrames
    {
        get
        {
            var exact = SoundBank.SampleRate * 60.0 / Bpm;
            var frames = (int)Math.Round(exact);
            if (Math.Abs(frames - exact) > 1e-9)
                throw new InvalidOperationException($"{Bpm} BPM is not a whole number of frames per beat");
            return frames;
        }
    }

    public int Bars => Score.Bars(Form);

    public int LoopFrames => BeatFrames * Score.BeatsPerBar * Bars;
}
