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

    /// <summary>The home track: a two-minute stereo loop of whole bars in sections, repeating without a seam.</summary>
    public static AudioClip MainMusic() => Loop("MainMusic", Tune.Main);

    /// <summary>The speed-boost track: the same tune, faster and brighter, its theme heard three times.</summary>
    public static AudioClip SpeedX2() => Loop("SpeedX2", Tune.SpeedX2);

// Each switch names every kind and has no catch-all, so a kind added without its clip fails the
// build (CS8509); only the warning about values outside the enum is silenced.
#pragma warning disable CS8524

    public static AudioClip Effect(Sound.Others kind) => kind switch
    {
        Sound.Others.Goal => Goal(),
        Sound.Others.Merge => Merge(),
        Sound.Others.Return => Return(),
        Sound.Others.Start => Start(),
        Sound.Others.Unswap => Unswap(),
        Sound.Others.Buy => Buy(),
        Sound.Others.MergeNew => MergeNew(),
        Sound.Others.LevelUp => LevelUp(),
    };

    /// <summary>The music of a kind; <see cref="global::Music.Type.None"/> has none.</summary>
    public static AudioClip? MusicOf(global::Music.Type type) => type switch
    {
        global::Music.Type.None => null,
        global::Music.Type.MainMusic => MainMusic(),
        global::Music.Type.SpeedX2 => SpeedX2(),
    };

#pragma warning restore CS8524

    /// <summary>The game-event sounds, each at the index of its kind.</summary>
    public static AudioClip[] Effects()
    {
        var kinds = Enum.GetValues<Sound.Others>();
        var clips = new AudioClip[kinds.Length];
        foreach (var kind in kinds)
            clips[(int)kind] = Effect(kind);
        return clips;
    }

    /// <summary>The music, each at the index of its kind (none for <see cref="global::Music.Type.None"/>).</summary>
    public static AudioClip?[] MusicClips()
    {
        var clips = new AudioClip?[Enum.GetValues<global::Music.Type>().Length];
        RenderMusicInto(clips);
        return clips;
    }

    /// <summary>
    /// Renders the music into <paramref name="clips"/> (at the index of its kind) one track at a time,
    /// the home track first, each published as soon as it is whole, for a reader on another thread.
    /// With a <paramref name="cache"/>, a track rendered before is read from it instead.
    /// </summary>
    public static void RenderMusicInto(AudioClip?[] clips, MusicCache? cache = null)
    {
        foreach (var type in Enum.GetValues<global::Music.Type>())
        {
            if ((int)type >= clips.Length)
                continue;
            var clip = cache == null || type == global::Music.Type.None
                ? MusicOf(type)
                : cache.Get(type.ToString(), SampleRate, 2, () => MusicOf(type)!);
            Volatile.Write(ref clips[(int)type], clip);
        }
    }

    private static AudioClip Effect(string name, float[] samples)
    {
        Mix.Normalize(samples);
        Mix.FadeEdges(samples, 1, 0.002, 0.012);
        return new AudioClip(name, samples, SampleRate, 1);
    }

    // kept as 16-bit, mixed a few seconds at a time: two minutes of float would be twice the memory
    // for nothing the ear can tell
    private static AudioClip Loop(string name, Tune tune)
    {
        var clip = AudioClip.Pcm16Clip(name, tune.LoopFrames, SampleRate, 2);
        Sequencer.Render(tune, clip, tune.Gain);
        return clip;
    }
}
