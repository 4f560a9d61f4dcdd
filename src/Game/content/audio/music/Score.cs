namespace Quobel.Strivo.Content.Audio.Music;

/// <summary>
/// The game's tune, in C major, and the sections built from it. The theme (16 bars: a statement, its
/// answer, a calmer middle on the minor chord and a climb back to the dominant) returns in other
/// colours and keys between a softer middle, a breakdown and a bridge, so an hour of play hears it
/// often without hearing the same minute twice. Every form ends on the dominant and falls home to
/// its first bar.
/// </summary>
internal static class Score
{
    public const int BeatsPerBar = 4;

    public static readonly string[] ThemeChords =
    [
        "C", "G", "Am", "F",
        "C", "G", "F", "G",
        "Am", "F", "C", "G",
        "Dm", "G", "C", "G",
    ];

    public const string ThemeMelody = """
        G4 C5 E5 G5 E5:2 C5:2     | B4 D5 G5 F5 D5:2 B4:2    | C5 E5 A5:2 G5 E5 C5:2 | A4 C5 F5:2 E5 D5 C5:2 |
        G4 C5 E5 G5 C6:2 G5:2     | B5 A5 G5 D5 B4:2 D5:2    | C5 F5 A5:2 G5 F5 E5 D5 | D5:2 G4 B4 D5:3 -     |
        A5:3 G5 E5:2 C5:2         | F5:3 E5 C5:2 A4:2        | G5:3 E5 C5:2 E5:2     | D5:2 G5:2 B4:2 D5:2   |
        F5 A5 D6:2 C6 A5 F5:2     | G5 B5 D6:2 B5 G5 D5:2    | E5 G5 C6:2 G5 E5 C5:2 | D5:2 B4 D5 G4:2 -:2   |
        """;

    /// <summary>The theme in running eighths where it held notes, its last bars climbing higher.</summary>
    public const string ThemeVariedMelody = """
        G4 C5 E5 G5 E5 D5 C5 E5   | B4 D5 G5 F5 D5 C5 B4 D5  | C5 E5 A5 B5 A5 G5 E5 C5 | A4 C5 F5 G5 F5 E5 D5 C5 |
        G4 C5 E5 G5 C6 D6 C6 G5   | B5 A5 G5 D5 B4 C5 D5 G5  | A5 G5 F5 A5 C6:2 A5 F5  | G5:2 F5 D5 B4:3 -       |
        A5:3 G5 E5:2 C5:2         | F5:3 E5 C5:2 A4:2        | G5:3 E5 C5:2 E5:2       | D5:2 G5:2 B5:2 D6:2     |
        D6:2 A5 F5 D6 C6 A5 F5    | B5:2 G5 D5 B5 A5 G5 D5   | C6:3 G5 E5 G5 C6:2      | B5:2 A5 G5 D5:2 -:2     |
        """;

    /// <summary>The softer middle: longer notes, low, a question and its answer.</summary>
    public const string MiddleMelody = """
        A4:3 G4 F4:2 C5:2 | B4:3 A4 G4:2 D5:2 | G4:2 B4:2 E5:3 D5 | C5:6 - -        |
        F5:3 E5 D5:2 A4:2 | G5:3 F5 E5:2 B4:2 | A5:2 G5 F5 E5:2 C5:2 | D5:4 B4:2 G4:2 |
        """;

    /// <summary>The breakdown: the theme's opening leap, alone, answered by rests.</summary>
    public const string BreakMelody = """
        A4 C5 F5:2 - - - -    | G4 C5 E5:2 - - - -    | B4 D5 G5:2 - - F5 D5 | E5:6 - -  |
        A5 F5 C5:2 - - A4 C5  | G5 E5 C5:2 - - G4 C5  | F5 D5 A4:2 D5 F5 A5:2 | G5:4 -:4 |
        """;

    /// <summary>The bridge: repeated notes and syncopation that build back towards the theme.</summary>
    public const string BridgeMelody = """
        E5 E5 - E5 D5 C5 D5:2 | C5 C5 - C5 A4 F4 A4:2 | G4 C5 E5 G5:2 E5 C5 E5 | D5:4 - B4 D5 G5 |
        A5 A5 - A5 G5 E5 G5:2 | F5 F5 - F5 E5 C5 A4:2 | D5 F5 A5:2 F5 D5 A4:2   | B4:2 D5:2 G5:2 F5 D5 |
        """;

    /// <summary>The turnaround: a tag that climbs and hands back to the top.</summary>
    public const string TurnMelody = """
        D5 F5 A5 F5 D5:2 A4:2 | B4 D5 G5 D5 B4:2 G4:2 | A4 C5 F5 A5 G5:2 F5:2 | G5:2 D5:2 B4:2 -:2 |
        """;

    private static readonly string[] s_introChords = ["C", "G", "Am", "F"];
    private static readonly string[] s_middleChords = ["F", "G", "Em", "Am", "Dm", "Em", "F", "G"];
    private static readonly string[] s_breakChords = ["F", "C", "G", "Am", "F", "C", "Dm", "G"];
    private static readonly string[] s_bridgeChords = ["Am", "F", "C", "G", "Am", "F", "Dm", "G"];
    private static readonly string[] s_turnChords = ["Dm", "G", "F", "G"];

    public static readonly Section Intro = new("intro", s_introChords, null,
        Bass: BassStyle.Held, Keys: KeysStyle.Arpeggio, Drums: DrumStyle.Hats, FillAtEnd: true);

    public static readonly Section Theme = new("theme", ThemeChords, ThemeMelody);

    /// <summary>The theme again on brass an octave up, the band driving.</summary>
    public static readonly Section ThemeLifted = new("theme lifted", ThemeChords, ThemeMelody,
        Lead: LeadSound.Brass, Bass: BassStyle.Drive, Keys: KeysStyle.Arpeggio, Drums: DrumStyle.Drive, Shine: 0.25f, FillAtEnd: true);

    /// <summary>The theme varied and a whole tone up, doubled at the octave: the lift after the breakdown.</summary>
    public static readonly Section ThemeRaised = new("theme raised", ThemeChords, ThemeVariedMelody,
        Bass: BassStyle.Drive, Drums: DrumStyle.Drive, Transpose: 2, Shine: 0.3f, FillAtEnd: true);

    public static readonly Section Middle = new("middle", s_middleChords, MiddleMelody,
        Lead: LeadSound.Bell, Bass: BassStyle.Held, Keys: KeysStyle.Ring, Drums: DrumStyle.Light, LeadOctave: 1);

    public static readonly Section Break = new("breakdown", s_breakChords, BreakMelody,
        Lead: LeadSound.Bell, Bass: BassStyle.None, Keys: KeysStyle.Ring, Drums: DrumStyle.None, FillAtEnd: true);

    public static readonly Section Bridge = new("bridge", s_bridgeChords, BridgeMelody,
        Lead: LeadSound.Synth, Bass: BassStyle.Bounce, Keys: KeysStyle.Arpeggio, Drums: DrumStyle.Light, FillAtEnd: true);

    public static readonly Section Turn = new("turnaround", s_turnChords, TurnMelody,
        Lead: LeadSound.Brass, Bass: BassStyle.Drive, Keys: KeysStyle.Offbeat, Drums: DrumStyle.Full, FillAtEnd: true);

    /// <summary>The home music: 64 bars, about two minutes at 120 beats a minute.</summary>
    public static readonly Section[] HomeForm = [Intro, Theme, Middle, Break, ThemeRaised, Bridge, Turn];

    /// <summary>The boost music: 80 bars, the theme three times, about two minutes at 150.</summary>
    public static readonly Section[] BoostForm = [Intro, Theme, Middle, ThemeLifted, Break, Bridge, ThemeRaised, Turn];

    public static int Bars(IReadOnlyList<Section> form)
    {
        var bars = 0;
        foreach (var section in form)
            bars += section.Bars;
        return bars;
    }
}
