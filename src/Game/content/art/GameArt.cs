using Engine.Drawing;

namespace Quobel.Strivo.Content.Art;

/// <summary>
/// Every picture of the game, drawn once at start-up at 120 pixels per world unit. Every sprite has
/// its pivot at its centre. Sprites can also be found by name (the catalogue's picture names).
/// </summary>
public sealed class GameArt
{
    private readonly Sprite[] _board;
    private readonly Sprite[] _run;
    private readonly Sprite[] _badge;
    private readonly Sprite[] _finish;
    private readonly Sprite[] _slotEmpty;
    private readonly Sprite[] _slotFull;
    private readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);

    private readonly PictureCache _pictures;

    private GameArt(int levelCount, PictureCache pictures)
    {
        LevelCount = levelCount;
        _pictures = pictures;
        // The big background draws alongside the runners; pictures share no state while drawing.
        var stadium = Task.Run(() => pictures.Get("stadium", StadiumArt.Build));
        var crowd = Task.Run(CrowdArt.Build);

        _board = new Sprite[levelCount];
        _run = new Sprite[levelCount * 2];
        _badge = new Sprite[levelCount];
        Parallel.For(1, levelCount + 1, level =>
        {
            var kit = RunnerKits.For(level, levelCount);
            var of = $"{level}/{levelCount}";
            _board[level - 1] = pictures.Get($"runner_board {of}", () => RunnerArt.Board(kit));
            _run[(level - 1) * 2] = pictures.Get($"runner_run {of}", () => RunnerArt.Run(kit, 0));
            _run[(level - 1) * 2 + 1] = pictures.Get($"runner_run_b {of}", () => RunnerArt.Run(kit, 1));
            _badge[level - 1] = pictures.Get($"badge {of}", () => LevelBadgeArt.Build(kit));
        });
        Stadium = Keep(stadium.GetAwaiter().GetResult());
        Crowd = crowd.GetAwaiter().GetResult();
        foreach (var section in Crowd)
            Keep(section.Sprite);
        foreach (var sprite in _board)
            Keep(sprite);
        foreach (var sprite in _run)
            Keep(sprite);
        foreach (var sprite in _badge)
            Keep(sprite);

        BoxLow = Keep(Drawn("BoxArt.Low", BoxArt.Low));
        BoxHigh = Keep(Drawn("BoxArt.High", BoxArt.High));
        Place = Keep(Drawn("PlaceArt.Normal", PlaceArt.Normal));
        PlaceHighlighted = Keep(Drawn("PlaceArt.Highlighted", PlaceArt.Highlighted));

        var looks = TrackDecorArt.Levels;
        _finish = new Sprite[looks];
        _slotEmpty = new Sprite[looks];
        _slotFull = new Sprite[looks];
        for (var i = 0; i < looks; i++)
        {
            _finish[i] = Keep(Drawn($"finish {i}", () => TrackDecorArt.Finish(i)));
            _slotEmpty[i] = Keep(Drawn($"slot {i}", () => TrackDecorArt.Slot(i, full: false)));
            _slotFull[i] = Keep(Drawn($"slot_full {i}", () => TrackDecorArt.Slot(i, full: true)));
        }

        Coin = Keep(Drawn("IconArt.Coin", IconArt.Coin));
        Gem = Keep(Drawn("IconArt.Gem", IconArt.Gem));
        Boost = Keep(Drawn("IconArt.Boost", IconArt.Boost));
        Bin = Keep(Drawn("IconArt.Bin", IconArt.Bin));
        Shop = Keep(Drawn("IconArt.Shop", IconArt.Shop));
        Stats = Keep(Drawn("IconArt.Stats", IconArt.Stats));
        Missions = Keep(Drawn("IconArt.Missions", IconArt.Missions));
        Settings = Keep(Drawn("IconArt.Settings", IconArt.Settings));
        SoundOn = Keep(Drawn("sound_on", () => IconArt.Sound(on: true)));
        SoundOff = Keep(Drawn("sound_off", () => IconArt.Sound(on: false)));
        MusicOn = Keep(Drawn("music_on", () => IconArt.Music(on: true)));
        MusicOff = Keep(Drawn("music_off", () => IconArt.Music(on: false)));
        Close = Keep(Drawn("IconArt.Close", IconArt.Close));
        Lock = Keep(Drawn("IconArt.Lock", IconArt.Lock));
        Globe = Keep(Drawn("IconArt.Globe", IconArt.Globe));
        Tick = Keep(Drawn("IconArt.Tick", IconArt.Tick));
        LevelStar = Keep(Drawn("IconArt.LevelStar", IconArt.LevelStar));
        MoreGames = Keep(Drawn("IconArt.MoreGames", IconArt.MoreGames));
        Community = Keep(Drawn("IconArt.Community", IconArt.Community));
        Bubble = Keep(Drawn("IconArt.Bubble", IconArt.Bubble));
        Hand = Keep(Drawn("IconArt.Hand", IconArt.Hand));
        TapRing = Keep(Drawn("IconArt.TapRing", IconArt.TapRing));
        RevealRays = Keep(Drawn("IconArt.RevealRays", IconArt.RevealRays));
        BestBadge = Keep(Drawn("IconArt.BestBadge", IconArt.BestBadge));
        Video = Keep(Drawn("IconArt.Video", IconArt.Video));
        CoinPile = Keep(Drawn("IconArt.CoinPile", IconArt.CoinPile));
        Arrow = Keep(Drawn("IconArt.Arrow", IconArt.Arrow));
        FocusRing = Keep(Drawn("FocusRingArt.Gold", FocusRingArt.Gold));
        FocusRingCarry = Keep(Drawn("FocusRingArt.Mint", FocusRingArt.Mint));
        foreach (var name in AppIconArt.Names)
            Keep(Drawn("app " + name, () => IconArt.App(name)));
        StarParticle = Keep(Drawn("IconArt.StarParticle", IconArt.StarParticle));
        CoinParticle = Keep(Drawn("IconArt.CoinParticle", IconArt.CoinParticle));
        Ui = new UiArt(pictures);
        Mission = new MissionArt(pictures);
        Services = new ServiceArt(pictures);
    }

    public int LevelCount { get; }

    /// <summary>The 9 × 16 world-unit background, to sit at the world origin.</summary>
    public Sprite Stadium { get; }

    /// <summary>The standing crowd, stretch by stretch round the stands.</summary>
    public IReadOnlyList<CrowdSection> Crowd { get; }

    /// <summary>Gift box for catalogue indices below 10 (blue, white ribbon), 1 × 1 unit.</summary>
    public Sprite BoxLow { get; }

    /// <summary>Gift box for catalogue indices from 10 (gold, red ribbon, sparkles), 1 × 1 unit.</summary>
    public Sprite BoxHigh { get; }

    /// <summary>A starting mat: the mat is 1 unit square inside a 1.2-unit picture (room for the glow).</summary>
    public Sprite Place { get; }

    /// <summary>The mat as a merge hint, mint to gold with a glow; same size as <see cref="Place"/>.</summary>
    public Sprite PlaceHighlighted { get; }

    public Sprite Coin { get; }
    public Sprite Gem { get; }
    public Sprite Boost { get; }
    public Sprite Bin { get; }

    /// <summary>The keys' focus ring, stretched by its corners (<see cref="FocusRingArt.Corner"/> texels).</summary>
    public Sprite FocusRing { get; }

    /// <summary>The same ring while a runner is carried.</summary>
    public Sprite FocusRingCarry { get; }
    public Sprite Shop { get; }
    public Sprite Stats { get; }
    public Sprite Missions { get; }
    public Sprite Settings { get; }
    public Sprite SoundOn { get; }
    public Sprite SoundOff { get; }
    public Sprite MusicOn { get; }
    public Sprite MusicOff { get; }
    public Sprite Close { get; }
    public Sprite Lock { get; }
    public Sprite Globe { get; }
    public Sprite Tick { get; }
    public Sprite LevelStar { get; }
    public Sprite MoreGames { get; }
    public Sprite Community { get; }
    public Sprite Bubble { get; }

    /// <summary>The tutorial's gloved hand; its fingertip is at <see cref="HandFingertip"/> of the picture.</summary>
    public Sprite Hand { get; }

    /// <summary>The fingertip as a fraction of the hand picture, y up: place the picture by it.</summary>
    public static System.Numerics.Vector2 HandFingertip =>
        new(GuidePainter.Fingertip.X / IconCanvas.Grid, 1 - (GuidePainter.Fingertip.Y / IconCanvas.Grid));

    /// <summary>A white ring a tap leaves behind.</summary>
    public Sprite TapRing { get; }

    /// <summary>Gold rays over a glow, behind a newly reached runner.</summary>
    public Sprite RevealRays { get; }

    /// <summary>The medal of the highest runner level.</summary>
    public Sprite BestBadge { get; }
    public Sprite Video { get; }

    /// <summary>The bonus: coins piled up by the laps.</summary>
    public Sprite CoinPile { get; }

    /// <summary>From one level to the next.</summary>
    public Sprite Arrow { get; }

    /// <summary>The icon the app list names, or the first app's when it names none we drew.</summary>
    public Sprite AppIcon(string name) => _byName.TryGetValue(name, out var s) ? s : _byName[AppIconArt.Names[0]];

    /// <summary>White star for bursts, 0.4 units; tint it.</summary>
    public Sprite StarParticle { get; }

    /// <summary>Small coin for bursts, 0.4 units.</summary>
    public Sprite CoinParticle { get; }

    public UiArt Ui { get; }

    public MissionArt Mission { get; }

    /// <summary>The daily reward's, the rating panel's and the share's pictures.</summary>
    public ServiceArt Services { get; }

    /// <summary>Number of finish-line looks: track upgrade levels 0 to 5.</summary>
    public static int TrackLooks => TrackDecorArt.Levels;

    /// <param name="pictures">Where pictures drawn before are kept; none by default.</param>
    public static GameArt Build(int levelCount, PictureCache? pictures = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(levelCount, 1);
        return new GameArt(levelCount, pictures ?? PictureCache.None);
    }

    /// <summary>Front view, standing, about 1.1 units tall in a 1 × 1.2 picture; feet 0.5 units below the centre.</summary>
    public Sprite RunnerBoard(int level) => _board[CheckLevel(level) - 1];

    /// <summary>Seen from above facing +x, about 0.7 units long; frames 0 and 1 are the two strides.</summary>
    public Sprite RunnerRun(int level, int frame) => _run[(CheckLevel(level) - 1) * 2 + (frame & 1)];

    /// <summary>The level tag a track runner carries above it: a 0.47-unit disc with the number.</summary>
    public Sprite LevelBadge(int level) => _badge[CheckLevel(level) - 1];

    public static string LevelBadgeName(int level) => LevelBadgeArt.Name(level);

    /// <summary>Finish line for track upgrade level 0-5, lying along x: the checkered strip is 0.9 × 0.3 units in a 1.2 × 0.53 picture.</summary>
    public Sprite FinishLine(int upgrade) => _finish[upgrade];

    /// <summary>Slot lamp for track upgrade level 0-5: a 0.35 × 0.15 unit pill.</summary>
    public Sprite Slot(int upgrade, bool full) => full ? _slotFull[upgrade] : _slotEmpty[upgrade];

    /// <summary>Names of the runner pictures, as the catalogue lists them.</summary>
    public static string RunnerBoardName(int level) => RunnerArt.BoardName(level);

    public static string RunnerRunName(int level) => RunnerArt.RunName(level, 0);

    public bool TryGet(string name, out Sprite sprite) => _byName.TryGetValue(name, out sprite!);

    /// <summary>Every named picture, for a backend to upload up front.</summary>
    public IEnumerable<Sprite> All => _byName.Values;

    private int CheckLevel(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, LevelCount);
        return level;
    }

    private Sprite Drawn(string key, Func<Sprite> draw) => _pictures.Get(key, draw);

    private Sprite Keep(Sprite sprite)
    {
        _byName.Add(sprite.Name, sprite);
        return sprite;
    }
}
