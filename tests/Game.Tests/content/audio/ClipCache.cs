/*
 * Maps clip names to the SoundBank methods that render them and keeps each result, so tests
 * sharing an instance pay for a render once. Get renders on first request and throws for a name
 * that Makers lacks.
 */
using Engine.Audio;
using Quobel.Strivo.Content.Audio;

namespace Game.Tests.Content.Audio;

/// <summary>Renders each clip once for all the checks on it.</summary>
public sealed class ClipCache
{
    public static readonly IReadOnlyDictionary<string, Func<AudioClip>> Makers = new Dictionary<string, Func<AudioClip>>
    {
        ["Click"] = SoundBank.Click,
        ["Goal"] = SoundBank.Goal,
        ["Merge"] = SoundBank.Merge,
        ["Return"] = SoundBank.Return,
        ["Start"] = SoundBank.Start,
        ["Unswap"] = SoundBank.Unswap,
        ["Buy"] = SoundBank.Buy,
        ["MergeNew"] = SoundBank.MergeNew,
        ["LevelUp"] = SoundBank.LevelUp,
        ["MainMusic"] = SoundBank.MainMusic,
        ["SpeedX2"] = SoundBank.SpeedX2,
    };

    private readonly Dictionary<string, AudioClip> _clips = [];
    /// <summary>
    /// Held during the render too, so two threads cannot render the same clip twice; requests for
    /// other clips wait meanwhile.
    /// </summary>
    private readonly Lock _lock = new();

    public AudioClip Get(string name)
    {
        lock (_lock)
        {
            if (!_clips.TryGetValue(name, out var clip))
                _clips[name] = clip = Makers[name]();
            return clip;
        }
    }
}
