namespace Engine.Audio;

/// <summary>One clip started on a <see cref="SilentAudioDevice"/>: when (device seconds) and how.</summary>
public readonly record struct VoiceRecord(string ClipName, double Time, float Volume, bool Loop);
