using Quobel.Strivo.Content.Audio.Music;

namespace Quobel.Strivo.Tests.Content.Audio;

public sealed class ScoreTests
{
    [Fact]
    public void PhrasesPlaceNotesAndRestsInEighths()
    {
        var notes = Phrase.Parse("C4 E4:2 - G4:4 | F#5:8 |");

        Assert.Equal(
            [new Note(0, 0.5, 60), new Note(0.5, 1, 64), new Note(2, 2, 67), new Note(4, 4, 78)],
            notes);
    }

    [Theory]
    [InlineData("C4 D4 |")]
    [InlineData("C4:9 |")]
    public void BarsThatDoNotAddUpAreRefused(string text)
    {
        Assert.Throws<FormatException>(() => Phrase.Parse(text));
    }

    [Theory]
    [InlineData("C", new[] { 60, 64, 67 })]
    [InlineData("G", new[] { 62, 67, 71 })]
    [InlineData("Am", new[] { 60, 64, 69 })]
    [InlineData("Dm", new[] { 62, 65, 69 })]
    [InlineData("Bb", new[] { 62, 65, 70 })]
    public void ChordsAreVoicedInTheOctaveAboveMiddleC(string name, int[] expected)
    {
        Span<int> notes = stackalloc int[3];
        Chord.Parse(name).Voice(60, notes);

        Assert.Equal(expected, notes.ToArray().Order());
    }

    [Fact]
    public void TheMelodyFillsEveryBarAndStaysInCMajor()
    {
        var notes = Phrase.Parse(Score.Melody);
        int[] scale = [0, 2, 4, 5, 7, 9, 11];

        var end = notes[^1].Beat + notes[^1].Beats;
        Assert.InRange(end, (Score.Bars - 1) * Score.BeatsPerBar + 0.5, Score.Bars * Score.BeatsPerBar);
        Assert.Equal(Score.Bars, Score.Melody.Count(c => c == '|'));
        Assert.All(notes, n => Assert.Contains(n.Midi % 12, scale));
    }

    [Fact]
    public void EveryBarStartsOnANoteOfItsChord()
    {
        var notes = Phrase.Parse(Score.Melody);
        Span<int> triad = stackalloc int[3];

        for (var bar = 0; bar < Score.Bars; bar++)
        {
            var downbeat = notes.Single(n => n.Beat == bar * Score.BeatsPerBar);
            Chord.Parse(Score.Chords[bar]).Voice(0, triad);
            Assert.True(triad.Contains(downbeat.Midi % 12), $"bar {bar + 1}: {downbeat.Midi} is not in {Score.Chords[bar]}");
        }
    }
}
