namespace Engine.Audio;

/// <summary>Plays nothing and records what would have played, for tests and machines without sound.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
}
