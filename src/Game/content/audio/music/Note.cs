namespace Quobel.Strivo.Content.Audio.Music;

/// <summary>One note of a part, placed in beats from the start of the loop.</summary>
internal readonly record struct Note(double Beat, double Beats, int Midi);
