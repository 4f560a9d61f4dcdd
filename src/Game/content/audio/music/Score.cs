namespace Quobel.Strivo.Content.Audio.Music;

/// <summary>
/// The game's tune in C major, 16 bars: a statement, its answer, a calmer middle on the minor
/// chord, and a climb back that ends on the dominant so the loop falls home to bar one.
/// </summary>
internal static class Score
{
    public const int BeatsPerBar = 4;

    public static readonly string[] Chords =
    [
        "C", "G", "Am", "F",
        "C", "G", "F", "G",
        "Am", "F", "C", "G",
        "Dm", "G", "C", "G",
    ];

    public const string Melody = """
        G4 C5 E5 G5 E5:2 C5:2     | B4 D5 G5 F5 D5:2 B4:2    | C5 E5 A5:2 G5 E5 C5:2 | A4 C5 F5:2 E5 D5 C5:2 |
        G4 C5 E5 G5 C6:2 G5:2     | B5 A5 G5 D5 B4:2 D5:2    | C5 F5 A5:2 G5 F5 E5 D5 | D5:2 G4 B4 D5:3 -     |
        A5:3 G5 E5:2 C5:2         | F5:3 E5 C5:2 A4:2        | G5:3 E5 C5:2 E5:2     | D5:2 G5:2 B4:2 D5:2   |
        F5 A5 D6:2 C6 A5 F5:2     | G5 B5 D6:2 B5 G5 D5:2    | E5 G5 C6:2 G5 E5 C5:2 | D5:2 B4 D5 G4:2 -:2   |
        """;

    public static int Bars => Chords.Length;
}
