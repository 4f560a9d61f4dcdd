namespace Quobel.Strivo.Content.Audio.Voices;

/// <summary>A pitched instrument that adds one note at a time into a buffer.</summary>
internal interface IVoice
{
    /// <summary>Frames a note held for <paramref name="gate"/> seconds takes until it is silent.</summary>
    int Frames(double gate);

    /// <summary>Adds the note from <paramref name="output"/>[0]; stops early if the span is shorter.</summary>
    void Play(Span<float> output, float hz, double gate, float velocity);
}
