using Engine;
using Engine.Device;
using Engine.Storage;
using Quobel.Plus;
using Quobel.Strivo;
using Quobel.Strivo.Scenes;

namespace Strivo.Bench.Autoplay;

/// <summary>
/// The real game on a headless host whose wall clock moves with its frames; the store stays in memory
/// and outlives a quit, so a restart opens what the last run left, as the next start of the game would.
/// </summary>
public sealed class AutoGame : IDisposable
{
    public static readonly DateTime Start = new(2026, 5, 1, 8, 0, 0);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "strivo-autoplay-" + Guid.NewGuid().ToString("N"));
    private readonly AdSettings _ads;
    private readonly PreferenceStore _store;
    private readonly global::Engine.Text.ITextRenderer? _text;
    private double _lastRealTime;

    /// <summary>
    /// How far a track runner may move in one frame: the finish trigger is 0.12 deep and a track
    /// runner's circle 0.18 in radius, so a step under 0.48 always lands one frame on the line.
    /// </summary>
    public const double SafeStride = 0.46;

    /// <summary>A frame is a whole number of these: a whole number of clock ticks, exactly a float.</summary>
    public const double FrameQuantum = 1.0 / 128;

    /// <param name="frame">The longest frame in seconds; 0 for the longest the fastest runner allows.</param>
    /// <param name="text">The text renderer every run of the game draws with, as one window's would; null for the headless measuring one.</param>
    public AutoGame(double frame, bool videos, global::Engine.Text.ITextRenderer? text = null)
    {
        _text = text;
        MaxFrame = frame;
        _ads = videos ? AdSettings.Default : AdSettings.NoFill;
        Clock = new ManualClock(Start);
        Directory.CreateDirectory(_folder);
        _store = PreferenceStore.InFolder(_folder, Clock);
        _store.WritesToDisk = false;
        RandomSource.Shared.Reseed(7);
        Open(firstRun: true);
    }

    public double MaxFrame { get; }

    /// <summary>
    /// The frame for the next stretch: as long as the fastest runner on the board, at the boost's
    /// pace, still stops on the finish line at least once a lap; also the fixed step, so every frame's
    /// positions are checked for the crossing once.
    /// </summary>
    public double Frame
    {
        get
        {
            var fastest = 0f;
            foreach (var place in Home.parkingManager.places)
                if (place.GetRunner() is { } r)
                    fastest = Math.Max(fastest, r.speed);
            var boost = Utils.IsSpeedX2() || Quobel.Strivo.SpeedX2Dialog.RemainingSeconds() > 0 ? 2 : 1;
            var frame = fastest > 0 ? SafeStride / (fastest * boost) : 0.25;
            if (MaxFrame > 0)
                frame = Math.Min(frame, MaxFrame);
            frame = Math.Clamp(Math.Floor(frame / FrameQuantum) * FrameQuantum, FrameQuantum, 0.25);
            Host.Time.FixedDeltaTime = (float)frame;
            return frame;
        }
    }
    public ManualClock Clock { get; }
    public HeadlessHost Host { get; private set; } = null!;
    public string Folder => _folder;
    public int Openings { get; private set; }

    public HomeController Home => HomeController.instance;

    /// <summary>Seconds of wall clock since the first start.</summary>
    public double Elapsed => (Clock.LocalNow - Start).TotalSeconds;

    /// <summary>Game time at the autoplayer's pace: large frames.</summary>
    public void Play(double seconds) => Host.Advance(seconds, Frame);

    /// <summary>What a player watches happen: a popup sliding, a merge landing; as fast as the rest (drags keep the host's own pace).</summary>
    public void Watch(double seconds) => Host.Advance(seconds, Frame);

    /// <summary>Minimised for a while: the host sleeps and the clock moves on without it.</summary>
    public void Away(double seconds)
    {
        Host.SetPaused(true);
        Clock.AdvanceSeconds(seconds);
        Host.SetPaused(false);
    }

    /// <summary>Closed for a while and opened again: a new run of the game on the same store.</summary>
    public void Closed(double seconds)
    {
        Host.Quit();
        Clock.AdvanceSeconds(seconds);
        Open(firstRun: false);
    }

    private void Open(bool firstRun)
    {
        GameMaster.instance = null;
        ZentrikEngine.Helper.Opener = new UrlOpener(DesktopPlatform.Linux, _ => true);
        Host = new HeadlessHost();
        var host = Host;
        if (_text != null)
            host.Text = _text;
        GameBoot.Configure(host, _store, _folder, Clock, ads: _ads);
        CPlayerPrefs.useRijndael(true);
        // the tutorial is a minute of the same moves; the autoplayer starts past it
        if (firstRun)
            Utils.SetReturnedPlane();
        _lastRealTime = host.Time.RealTime;
        host.FrameEnded += () =>
        {
            var now = host.Time.RealTime;
            Clock.AdvanceSeconds(now - _lastRealTime);
            _lastRealTime = now;
        };
        host.Scenes.LoadNow(SceneNames.Home);
        host.RunFrames(1);
        Openings++;
    }

    public void Dispose()
    {
        Host.Quit();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
