namespace Engine.Audio;

/// <summary>A one-shot a source started, with the volume scale it was asked for.</summary>
internal readonly record struct OneShotVoice(int Voice, float Scale);
