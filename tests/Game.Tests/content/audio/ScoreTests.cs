/*
 * Checks the text notation for phrases and chords, then the score written in it. The sections of
 * both forms are gathered once in s_sections, and the theories look them up by name, because a
 * name is simple to pass as test data. Melodies are held against bar lengths, the scale and the
 * chords, and each form against the key it returns to.
 */
using Quobel.Strivo.Content.Audio.Music;

namespace Game.Tests.Content.Audio;

public sealed class ScoreTests
{
    [Fact]
    public void Phrases_place_notes_and_rests_in_eighths()
    {
        // A number after the colon is a length in eighths, 1 if absent, and an eighth is half a
        // beat. C4, E4:2 and the rest fill four eighths, so G4 starts at beat 2.
        var notes = Phrase.Parse("C4 E4:2 - G4:4 | F#5:8 |");

        Assert.Equal(
            [new Note(0, 0.5, 60), new Note(0.5, 1, 64), new Note(2, 2, 67), new Note(4, 4, 78)],
            notes);
    }

    [Theory]
    [InlineData("C4 D4 |")]
    [InlineData("C4:9 |")]
    public void Bars_that_do_not_add_up_are_refused(string text)
    {
        // A bar must hold exactly eight eighths; these hold two and nine.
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

        // Voice keeps the notes within 60 to 71, so G major comes out as D, G, B. Sorting leaves
        // the order of the voices open.
        Assert.Equal(expected, notes.ToArray().Order());
    }

    private static readonly Section[] s_sections = [.. Score.HomeForm.Concat(Score.BoostForm).Distinct()];

    public static TheoryData<string> SungSections => [.. s_sections.Where(s => s.Melody != null).Select(s => s.Name)];

    /// <summary>
    /// Single throws if two different sections share a name, so names must stay unique across both
    /// forms.
    /// </summary>
    private static Section Named(string name) => s_sections.Single(s => s.Name == name);

    [Theory]
    [MemberData(nameof(SungSections))]
    public void Every_melody_fills_its_bars_and_stays_in_C_major(string name)
    {
        var section = Named(name);
        var notes = Phrase.Parse(section.Melody!);
        int[] scale = [0, 2, 4, 5, 7, 9, 11];

        var end = notes[^1].Beat + notes[^1].Beats;
        // The last note must end inside the final bar, at least half a beat in; a closing rest may
        // fill what remains.
        Assert.InRange(end, (section.Bars - 1) * Score.BeatsPerBar + 0.5, section.Bars * Score.BeatsPerBar);
        Assert.Equal(section.Bars, section.Melody!.Count(c => c == '|'));
        Assert.All(notes, n => Assert.Contains(n.Midi % 12, scale));
    }

    [Theory]
    [MemberData(nameof(SungSections))]
    public void Every_bar_starts_on_a_note_of_its_chord(string name)
    {
        var section = Named(name);
        var notes = Phrase.Parse(section.Melody!);
        Span<int> triad = stackalloc int[3];

        for (var bar = 0; bar < section.Bars; bar++)
        {
            // Single fails the test if no note, or more than one, starts exactly on the bar line.
            // Half beats are exact in floating point, so == is reliable.
            var downbeat = notes.Single(n => n.Beat == bar * Score.BeatsPerBar);
            // Voicing from 0 gives pitches below 12, directly comparable with Midi % 12.
            Chord.Parse(section.Chords[bar]).Voice(0, triad);
            Assert.True(triad.Contains(downbeat.Midi % 12), $"{name} bar {bar + 1}: {downbeat.Midi} is not in {section.Chords[bar]}");
        }
    }

    [Theory]
    [InlineData(nameof(Score.HomeForm))]
    [InlineData(nameof(Score.BoostForm))]
    public void Every_form_ends_on_the_dominant_of_where_it_starts(string form)
    {
        var sections = form == nameof(Score.HomeForm) ? Score.HomeForm : Score.BoostForm;
        var first = Chord.Parse(sections[0].Chords[0]);
        var last = Chord.Parse(sections[^1].Chords[^1]);

        // The dominant lies seven semitones above the root. From C (0) the last chord must sound
        // as G (7), for instance an F (5) in a section transposed by 2.
        Assert.Equal((first.Root + 7) % 12, (last.Root + sections[^1].Transpose) % 12);
        Assert.Equal(0, sections[0].Transpose);
    }
}
