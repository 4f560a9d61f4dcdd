namespace Engine.Audio;

/// <summary>
/// Where sound sources play: the backend's device, or a silent one that records. A voice is one
/// playing clip, named by the number <see cref="Play"/> returned; a finished or stopped voice's
/// number stays invalid (never reused), and every call on it is ignored.
/// </summary>
public interface IAudioDevice
{
    string Name { get; }

    /// <summary>True when sound reaches a real output device.</summary>
    bool IsReady { get; }

    /// <summary>Prepares the clip so its first play starts without delay; playing loads it anyway.</summary>
    void Load(AudioClip clip);

    /// <summary>Starts the clip from its beginning on a new voice; voices overlap.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Holds a voice where it is (true) or lets it go on (false).</summary>
    void SetPaused(int voice, bool paused);

    /// <summary>True from the start until a non-looping clip has played to its end or the voice is stopped; a held voice still counts.</summary>
    bool IsPlaying(int voice);

    /// <summary>Seconds into the clip, 0 for an unknown voice.</summary>
    double GetTime(int voice);

    /// <summary>The app went to the background (true) or came back (false): every voice holds or goes on.</summary>
    void SetAllPaused(bool paused);

    /// <summary>Called once a frame with the real time that passed, while the app runs.</summary>
    void Advance(double seconds);
}
