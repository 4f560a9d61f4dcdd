namespace Quobel.Strivo.Content.Audio.Music;

/// <summary>A major or minor triad on a root pitch class (0 = C).</summary>
internal readonly record struct Chord(int Root, bool Minor)
{
    private static ReadOnlySpan<int> LetterClasses => [9, 11, 0, 2, 4, 5, 7];

    /// <summary>"C", "F#", "Am", "Bbm"...</summary>
    public static Chord Parse(string name)
    {
        var root = NoteName.PitchClass(name, out var used);
        var rest = name[used..];
        if (rest is not ("" or "m"))
            throw new FormatException($"Unknown chord '{name}'");
        return new Chord(root, rest == "m");
    }

    public int Third => Minor ? 3 : 4;

    /// <summary>The chord's three pitch classes placed in the octave from <paramref name="low"/> up.</summary>
    public void Voice(int low, Span<int> notes)
    {
        ReadOnlySpan<int> intervals = [0, Third, 7];
        for (var i = 0; i < 3; i++)
        {
            var pitch = Root + intervals[i];
            notes[i] = low + ((pitch - low) % 12 + 12) % 12;
        }
    }

    /// <summary>The root as a MIDI note in the octave from <paramref name="low"/> up.</summary>
    public int RootFrom(int low) => low + ((Root - low) % 12 + 12) % 12;

    internal static int LetterClass(char letter) =>
        letter is >= 'A' and <= 'G' ? LetterClasses[letter - 'A'] : throw new FormatException($"Not a note letter: '{letter}'");
}
