using Engine.Audio;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Resources;
using Quobel.Strivo.Content.Art;
using Quobel.Strivo.Content.Audio;

namespace Quobel.Strivo.Scenes;

/// <summary>Everything the scenes show and play, made once at start-up.</summary>
public sealed class GameAssets
{
    // Runners stand on the board at half scale on a mat scaled up to 1.5: drawn at 80 px a unit
    // instead of 120, they fill their mat.
    private const float BoardRunnerPixelsPerUnit = 80f;

    private static readonly object s_lock = new();
    private static GameAssets? s_shared;

    private GameAssets(string catalogue, GameArt art, Sprite[] flags, AudioClip click, AudioClip[] effects, AudioClip?[] music, Task musicReady,
        PictureCache pictures)
    {
        Pictures = pictures;
        MusicReady = musicReady;
        Flags = flags;
        Catalogue = catalogue;
        Art = art;
        Click = click;
        Effects = effects;
        Music = music;
    }

    /// <summary>One set for the whole process: the pictures and clips never change. Made here, it has its music too.</summary>
    public static GameAssets Shared
    {
        get
        {
            lock (s_lock)
            {
                if (s_shared == null)
                {
                    s_shared = Build(null);
                    s_shared.MusicReady.GetAwaiter().GetResult();
                }
                return s_shared;
            }
        }
    }

    /// <summary>
    /// The folder the pictures and music made at start-up are kept in between runs (the executable
    /// names the user's cache folder); null makes them every time.
    /// </summary>
    public static string? CacheDirectory { get; set; }

    /// <summary>The pictures of this run, read from the <see cref="CacheDirectory"/> where they were kept.</summary>
    public PictureCache Pictures { get; }

    public string Catalogue { get; }
    public GameArt Art { get; }
    /// <summary>Every language's flag (or code badge), in the order of the languages.</summary>
    public Sprite[] Flags { get; }
    public AudioClip Click { get; }
    /// <summary>The game-event sounds, at the index of their <see cref="Sound.Others"/> kind.</summary>
    public AudioClip[] Effects { get; }

    /// <summary>
    /// The music, at the index of its <see cref="Music.Type"/>. The long tracks take a moment to make,
    /// so each slot is filled from a worker thread once its track is whole; until then it is null.
    /// </summary>
    public AudioClip?[] Music { get; }

    /// <summary>Done when every track is in <see cref="Music"/>.</summary>
    public Task MusicReady { get; }
    public int LevelCount => Art.LevelCount;

    /// <summary>
    /// Builds every asset, reporting progress from 0 to 1 as each part is done. The music goes on
    /// being made after it returns (see <see cref="MusicReady"/>): the game needn't wait for it.
    /// </summary>
    public static GameAssets Build(Action<float>? progress)
    {
        var catalogue = GameContent.RunnerCatalogue();
        var levels = Math.Max(1, CatalogueParser.ParseAll(catalogue).Count);
        progress?.Invoke(0.05f);
        var tracks = new AudioClip?[Enum.GetValues<global::Music.Type>().Length];
        var cache = CacheDirectory;
        var music = Task.Run(() => SoundBank.RenderMusicInto(tracks, cache == null ? null : new MusicCache(cache, MusicCache.CodeVersion)));
        // without it the game goes on, silent where the music would be
        music.ContinueWith(t => Log.Error("Making the music failed: " + t.Exception!.GetBaseException().Message),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        var pictures = cache == null ? PictureCache.None : PictureCache.Open(Path.Combine(cache, "pictures.cache"));
        progress?.Invoke(0.1f);
        var flags = Task.Run(() => DrawFlags(pictures));
        var art = GameArt.Build(levels, pictures);
        progress?.Invoke(0.6f);
        var click = SoundBank.Click();
        var effects = SoundBank.Effects();
        progress?.Invoke(0.7f);
        var drawnFlags = flags.GetAwaiter().GetResult();
        progress?.Invoke(1f);
        return new GameAssets(catalogue, art, drawnFlags, click, effects, tracks, music, pictures);
    }

    /// <summary>Starts building on a worker thread; the first scene shows the progress meanwhile.</summary>
    public static Task<GameAssets> BuildShared(Action<float>? progress) => Task.Run(() =>
    {
        lock (s_lock)
            return s_shared ??= Build(progress);
    });

    /// <summary>Makes the catalogue's picture names loadable from the host's resources.</summary>
    public void Register(ResourceStore store)
    {
        for (var level = 1; level <= LevelCount; level++)
        {
            var board = Art.RunnerBoard(level);
            store.AddSprite(GameArt.RunnerBoardName(level), Rescaled(board, BoardRunnerPixelsPerUnit));
            store.AddSprite(GameArt.RunnerRunName(level), Art.RunnerRun(level, 0));
            store.AddSprite(ShareName(level), board);
            store.AddSprite(GameArt.LevelBadgeName(level), Art.LevelBadge(level));
        }
        foreach (var flag in Flags)
            store.AddSprite(flag.Name, flag);
        foreach (var sprite in Art.All)
            if (store.LoadSprite(sprite.Name) == null)
                store.AddSprite(sprite.Name, sprite);
    }

    private int _compacted;

    /// <summary>Once the home scene has drawn what it needs: keeps the pictures for the next start, when some were drawn anew.</summary>
    public Task KeepPictures()
    {
        var drawn = Pictures.DrawnCount > 0;
        var save = Pictures.SaveIfDrawn();
        if (!drawn || CacheDirectory == null || Interlocked.Exchange(ref _compacted, 1) == 1)
            return save;
        // drawing them took many times the memory that keeping them compressed does, in large
        // blocks among the ones kept: once they are written, that memory goes back, once
        return save.ContinueWith(_ => MemoryGiveBack.Now(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private static Sprite[] DrawFlags(PictureCache pictures)
    {
        var languages = Enum.GetValues<ZentrikEngine.Localization.Language>();
        var flags = new Sprite[languages.Length];
        for (var i = 0; i < languages.Length; i++)
        {
            var language = languages[i];
            flags[i] = pictures.Get("flag " + language, () => FlagArt.Draw(language));
        }
        return flags;
    }

    public static string ShareName(int level) => $"share_{level:00}";

    public static Sprite Rescaled(Sprite s, float pixelsPerUnit) => new(s.Name, s.Texture, s.Region, s.Pivot, pixelsPerUnit);
}
