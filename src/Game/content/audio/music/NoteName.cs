namespace Quobel.Strivo.Content.Audio.Music;

/// <summary>Reads written note names: a letter, an optional # or b, and for pitches an octave ("C4" = MIDI 60).</summary>
internal static class NoteName
{
    /// <returns>The pitch class 0..11; <paramref name="used"/> is the number of characters read.</returns>
    public static int PitchClass(string text, out int used)
    {
        var semitones = Semitones(text, out used);
        return (semitones % 12 + 12) % 12;
    }

    public static int Midi(string text)
    {
        // The octave is that of the letter, so Cb4 is just below C4.
        var semitones = Semitones(text, out var used);
        if (!int.TryParse(text.AsSpan(used), out var octave))
            throw new FormatException($"Note '{text}' has no octave");
        return 12 * (octave + 1) + semitones;
    }

    private static int Semitones(string text, out int used)
    {
        if (text.Length == 0)
            throw new FormatException("Empty note name");
        var semitones = Chord.LetterClass(text[0]);
        used = 1;
        if (text.Length > 1 && text[1] is '#' or 'b')
        {
            semitones += text[1] == '#' ? 1 : -1;
            used = 2;
        }
        return semitones;
    }
}
