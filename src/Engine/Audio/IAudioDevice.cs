namespace Engine.Audio;

/// <summary>Where sound sources play: the backend's device, or a silent one that records.</summary>
public interface IAudioDevice
{
}
