using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Device;
using Quobel.Plus;
using Quobel.Strivo;
using Plane = Quobel.Strivo.Plane;
using Quobel.Strivo.Scenes;

namespace Game.Tests.Support;

/// <summary>
/// The home scene on a headless host, with a fresh data folder, a manual wall clock and a silent
/// audio device that records what played. <see cref="Restart"/> opens the same folder again, as
/// the next run of the game would.
/// </summary>
public sealed class HomeFixture : IDisposable
{
    private readonly ZentrikEngine.Localization.Language? _language;
    private readonly SystemLanguage _system;

    /// <param name="language">The language of the run, as the command line gives it; none for the default.</param>
    /// <param name="system">The language the system runs in.</param>
    public HomeFixture(Action? beforeStart = null, ZentrikEngine.Localization.Language? language = null, SystemLanguage system = SystemLanguage.Unknown)
    {
        _language = language;
        _system = system;
        Folder = Path.Combine(Path.GetTempPath(), "strivo-home-" + Guid.NewGuid().ToString("N"));
        Clock = new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0));
        RandomSource.Shared.Reseed(7);
        Start(beforeStart);
    }

    public string Folder { get; }
    public ManualClock Clock { get; }
    public HeadlessHost Host { get; private set; } = null!;
    public SilentAudioDevice Audio { get; private set; } = null!;

    /// <summary>The reminders' timer and the desktop's notification service, the same across restarts.</summary>
    public ManualReminders Reminders { get; } = new();

    private Engine.Storage.PreferenceStore? _store;

    public HomeController Home => HomeController.instance;
    public ParkingManager Board => Home.parkingManager;
    public RunSlotManager Track => Home.slotManager;

    /// <summary>Quits the running game (saving as a closed window does) and starts it again on the same folder.</summary>
    public void Restart(Action? beforeStart = null)
    {
        Host.Quit();
        Start(beforeStart);
    }

    /// <summary>
    /// Ends the game without a quit, as a kill would a moment after the last frame: what the frames
    /// handed to the store's writer is on disk, nothing more is saved, and the next start reads that.
    /// </summary>
    public void Kill(Action? beforeStart = null)
    {
        _store?.Flush();
        Start(beforeStart);
    }

    private void Start(Action? beforeStart)
    {
        GameMaster.instance = null;
        // a test never starts a browser: an address the game opens is taken as opened, unless the
        // test gave an opener of its own
        if (ReferenceEquals(ZentrikEngine.Helper.Opener, Engine.Device.UrlOpener.Default))
            ZentrikEngine.Helper.Opener = new Engine.Device.UrlOpener(Engine.Device.DesktopPlatform.Linux, _ => true);
        Host = new HeadlessHost { SystemLanguage = _system };
        Audio = new SilentAudioDevice();
        Host.Audio = Audio;
        _store = GameBoot.Configure(Host, Folder, Clock, _language, reminders: new Quobel.Plus.ReminderDelivery(Reminders, Reminders));
        CPlayerPrefs.useRijndael(true);
        beforeStart?.Invoke();
        Host.Scenes.LoadNow(SceneNames.Home);
        Host.RunFrames(1);
    }

    /// <summary>
    /// Before the start: the tutorial finished and today's daily reward already taken, so the game
    /// opens on the board with no popup over it.
    /// </summary>
    public static void GuideDone()
    {
        Utils.SetReturnedPlane();
        var today = DateOnly.FromDateTime(CUtils.Clock.LocalNow);
        PlayerManager.Instance.Save(PlayerManager.DAILY_REWARD_TIME, DialyReweardProxy.Format(today));
        PlayerManager.Instance.Save(PlayerManager.DAILY_REWARD_DAY, "1");
    }

    public float Coins => CurrencyController.GetBalance(0);

    public Plane RunnerOn(int place) => Board.places[place].GetRunner() ?? throw new InvalidOperationException($"no runner on place {place}");

    public void Drag(Vector3 from, Vector3 to) => Host.DragWorld(from, to);

    public void DragPlace(int from, int to) => Drag(Board.places[from].Transform.Position, Board.places[to].Transform.Position);

    public void ClickButton(Engine.UI.Button button)
    {
        var corners = new Vector3[4];
        button.RectTransform.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        var screen = Host.WorldToScreen(centre);
        Host.ClickScreen(screen);
    }

    /// <summary>The button named so anywhere under <paramref name="root"/>.</summary>
    public static Engine.UI.Button ButtonIn(Engine.Core.GameObject root, string name) =>
        Descendant(root.Transform, name)?.GameObject.GetComponent<Engine.UI.Button>()
        ?? throw new InvalidOperationException($"no button '{name}' under {root.Name}");

    public bool RevealOpen => Home.strivo.GameObject.ActiveSelf;

    /// <summary>Lets the half second pass after a release, before which nothing opens by itself.</summary>
    public void AfterRelease() => Host.Advance(Quobel.Strivo.PopupQueue.AfterRelease + 0.05);

    public bool BonusOpen => Home.levelBonus.GameObject.ActiveSelf;

    /// <summary>Presses the reveal's OK button once it has slid in, and lets it slide away.</summary>
    public void CloseReveal()
    {
        Host.Advance(0.4);
        ClickButton(ButtonIn(Home.strivo.GameObject, "Ok"));
        Host.Advance(0.4);
    }

    /// <summary>Presses the level-up popup's claim button once it has slid in, and lets it slide away.</summary>
    public void ClaimBonus()
    {
        Host.Advance(0.4);
        ClickButton(ButtonIn(Home.levelBonus.GameObject, "Claim"));
        Host.Advance(0.4);
    }

    private static Engine.Core.Transform? Descendant(Engine.Core.Transform t, string name)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.Name == name)
                return c;
            if (Descendant(c, name) is { } found)
                return found;
        }
        return null;
    }

    public void Dispose()
    {
        // a save still being written would make the folder again after it is removed
        _store?.Flush();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
