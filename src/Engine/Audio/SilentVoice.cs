namespace Engine.Audio;

/// <summary>A voice of the silent device: where it is in its clip.</summary>
internal sealed class SilentVoice(int id, AudioClip clip, bool loop)
{
    public int Id { get; } = id;
    public AudioClip Clip { get; } = clip;
    public bool Loop { get; } = loop;
    public float Volume { get; set; }
    public bool Paused { get; set; }
    public double Position { get; set; }
}
