namespace ZentrikEngine.Localization;

/// <summary>One localized clip under its key.</summary>
public sealed class AudioClipKV(string key, Engine.Audio.AudioClip? value)
{
    public string Key { get; } = key;
    public Engine.Audio.AudioClip? Value { get; set; } = value;
}
