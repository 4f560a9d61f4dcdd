namespace Engine.Audio;

/// <summary>PCM samples in memory, 32-bit float in -1..1, interleaved when there are two channels.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "mono or stereo only");
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public double Length => (double)Samples.Length / Channels / SampleRate;

    /// <summary>Set by the audio device that owns a loaded copy.</summary>
    public object? BackendHandle { get; set; }
}
