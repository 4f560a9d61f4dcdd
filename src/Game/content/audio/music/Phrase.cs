namespace Quobel.Strivo.Content.Audio.Music;

/// <summary>
/// A melody written as text: notes like "E5" last one eighth, "E5:3" three eighths, "-" is a rest,
/// "|" ends a bar and must fall exactly on the bar line.
/// </summary>
internal static class Phrase
{
    private const int EighthsPerBar = 8;
    private const double BeatsPerEighth = 0.5;

    public static List<Note> Parse(string text)
    {
        var notes = new List<Note>();
        var eighth = 0;
        var bar = 0;
        foreach (var token in text.Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                bar++;
                if (eighth != bar * EighthsPerBar)
                    throw new FormatException($"Bar {bar} holds {eighth - (bar - 1) * EighthsPerBar} eighths");
                continue;
            }
            var colon = token.IndexOf(':');
            var name = colon < 0 ? token : token[..colon];
            var length = colon < 0 ? 1 : int.Parse(token.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture);
            if (name != "-")
                notes.Add(new Note(eighth * BeatsPerEighth, length * BeatsPerEighth, NoteName.Midi(name)));
            eighth += length;
        }
        return notes;
    }
}
