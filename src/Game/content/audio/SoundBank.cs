using Engine.Audio;
using Quobel.Strivo.Content.Audio.Effects;
using Quobel.Strivo.Content.Audio.Music;
using Quobel.Strivo.Content.Audio.Synth;

namespace Quobel.Strivo.Content.Audio;

/// <summary>
/// Every sound the game plays, synthesised on demand. Each call renders a fresh clip (the same
/// samples every time); the player that loads a clip keeps it.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = 44100;

    public static AudioClip Click() => Effect("Click", ClickSound.Render());
    public static AudioClip Goal() => Effect("Goal", GoalSound.Render());
    public static AudioClip Merge() => Effect("Merge", MergeSound.Render());
    public static AudioClip Return() => Effect("Return", ReturnSound.Render());
    public static AudioClip Start() => Effect("Start", StartSound.Render());
    public static AudioClip Unswap() => Effect("Unswap", UnswapSound.Render());
    public static AudioClip Buy() => Effect("Buy", BuySound.Render());
    public static AudioClip MergeNew() => Effect("MergeNew", MergeNewSound.Render());
    public static AudioClip LevelUp() => Effect("LevelUp", LevelUpSound.Render());

    /// <summary>The home track: a stereo loop of whole bars that repeats without a seam.</summary>
    public static AudioClip MainMusic() => Loop("MainMusic", Sequencer.Render(Tune.Main));

    /// <summary>The speed-boost track: the same tune, faster and brighter.</summary>
    public static AudioClip SpeedX2() => Loop("SpeedX2", Sequencer.Render(Tune.SpeedX2));

    /// <summary>The game-event sounds in the order of their event numbers.</summary>
    public static IReadOnlyList<AudioClip> Effects() =>
        [Goal(), Merge(), Return(), Start(), Unswap(), Buy(), MergeNew(), LevelUp()];

    private static AudioClip Effect(string name, float[] samples)
    {
        Mix.Normalize(samples);
        Mix.FadeEdges(samples, 1, 0.002, 0.012);
        return new AudioClip(name, samples, SampleRate, 1);
    }

    private static AudioClip Loop(string name, float[] stereo)
    {
        Mix.Normalize(stereo);
        return new AudioClip(name, stereo, SampleRate, 2);
    }
}
