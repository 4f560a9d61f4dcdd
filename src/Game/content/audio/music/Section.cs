namespace Quobel.Strivo.Content.Audio.Music;

/// <summary>What plays the melody of a section.</summary>
internal enum LeadSound { Synth, Bell, Brass }

/// <summary>How the bass moves under a bar.</summary>
internal enum BassStyle { None, Held, Bounce, Drive }

/// <summary>How the keys fill a bar: off-beat stabs, a rippling arpeggio or one ringing chord.</summary>
internal enum KeysStyle { None, Offbeat, Arpeggio, Ring }

/// <summary>How much of the kit plays.</summary>
internal enum DrumStyle { None, Hats, Light, Full, Drive }

/// <summary>
/// A stretch of the tune: its chords, its melody (none for an instrumental stretch) and how the band
/// plays them. <paramref name="Transpose"/> moves the whole section into another key.
/// </summary>
internal sealed record Section(
    string Name,
    string[] Chords,
    string? Melody,
    LeadSound Lead = LeadSound.Synth,
    BassStyle Bass = BassStyle.Bounce,
    KeysStyle Keys = KeysStyle.Offbeat,
    DrumStyle Drums = DrumStyle.Full,
    int Transpose = 0,
    int LeadOctave = 0,
    float Shine = 0f,
    bool FillAtEnd = false)
{
    public int Bars => Chords.Length;
}
