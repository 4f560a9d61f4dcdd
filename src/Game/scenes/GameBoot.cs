using Engine;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Storage;
using Quobel.Plus;
using ZentrikEngine.Localization;

namespace Quobel.Strivo.Scenes;

/// <summary>Wires the game onto a host: the store, the clock, the stand-in services, and the scenes.</summary>
public static class GameBoot
{
    /// <param name="language">The language for this run (from the command line; not stored), or null for the default.</param>
    /// <param name="ads">How the stand-in ad network behaves; null for its defaults.</param>
    /// <param name="reminders">Where due reminders go; null for this desktop's notification service.</param>
    public static PreferenceStore Configure(GameHost host, string dataFolder, IClock clock, Language? language = null, AdSettings? ads = null,
        ReminderDelivery? reminders = null) =>
        Configure(host, PreferenceStore.InFolder(dataFolder, clock), dataFolder, clock, language, ads, reminders);

    /// <summary>Wires the game onto a store opened already, as the executable does to see first whether it can be read.</summary>
    public static PreferenceStore Configure(GameHost host, PreferenceStore store, string dataFolder, IClock clock, Language? language = null,
        AdSettings? ads = null, ReminderDelivery? reminders = null)
    {
        Directory.CreateDirectory(dataFolder);
        ReportOpening(store);
        CPlayerPrefs.Store = store;
        // The scenes turn enciphering on as they wake; anything that reads a value before them (a
        // component waking first, the title screen's language) must read the same format, or it would
        // take every enciphered entry for a damaged one and set it aside.
        CPlayerPrefs.useRijndael(true);
        ZentrikEngine.DesignPatterns.SingletonWorld.Current = host.World;
        ZentrikEngine.Utils.EnginePrefs.Store = store;
        QelLocalization.ForgetOtherWorlds();
        QelLocalization.ForgetOtherWorldsListeners();
        ZentrikEngine.Zentrik.ForgetOtherWorlds();
        CUtils.Clock = clock;
        CurrencyController.ClearListeners();
        StoreNotices.Forget();
        StoredValueRepair.Reset();
        PlayerOptions.Forget();
        CareerRecord.Forget();
        PlayerOptions.Apply();
        DataManager.Service = new LocalAnalytics(dataFolder, () => clock.LocalNow);
        // one identifier for the run, even when it can't be kept on disk
        var deviceId = new Lazy<string>(() => DeviceId.Get(dataFolder));
        AnalyticsManager.DeviceIdSource = () => deviceId.Value;
        var adService = new StandInAdService(ads ?? AdSettings.Default, new AdLog(dataFolder, () => clock.LocalNow));
        AdServices.Service = adService;
        // the stand-in's callbacks arrive here, on the main loop, between two frames
        host.FrameEnded += () => (AdServices.Service as StandInAdService)?.Tick(host.Time.RealTime);
        NotificationConfig.Forget();
        LocalNotifications.Use(new LocalNotifications(dataFolder, clock, reminders ?? DeliveryFor(host), new ReminderIcon(dataFolder).Path));
        if (language is { } chosen)
            SpeakForThisRun(chosen);
        else
            SpeakAsLastTime(host);
        host.Scenes.Register(SceneNames.First, FirstScene.Build);
        host.Scenes.RegisterInSteps(SceneNames.Home, HomeScene.Steps);
        StoreNotices? notices = null;
        var backups = new AutomaticBackups(store, clock);
        host.Scenes.SceneLoaded += name =>
        {
            // a line a watcher of the log can wait on
            Log.Info($"scene {name} loaded");
            if (name == SceneNames.Home)
            {
                notices ??= StoreNotices.Create(host.World, store);
                // once a run, of the save as it was found
                backups.AtStart();
            }
        };
        // whatever a frame changed goes to the writer at its end, all of it in one snapshot: a payment
        // and what it bought are never written apart
        host.FrameEnded += () =>
        {
            if (store.IsDirty)
                CPlayerPrefs.Save();
            backups.DailyWhenDue();
        };
        host.Quitting += () =>
        {
            CPlayerPrefs.Save();
            if (!store.Flush())
                Log.Error($"The game could not be saved as it closed: {store.LastSaveError?.Message}");
        };
        return store;
    }

    // a host without a window has no desktop to remind
    private static ReminderDelivery DeliveryFor(GameHost host) =>
        host is HeadlessHost ? ReminderDelivery.None() : ReminderDelivery.Desktop("Strivo");

    /// <summary>
    /// The title screen already speaks the language the home scene's menu will start in; the menu
    /// remembers it there.
    /// </summary>
    private static void SpeakAsLastTime(GameHost host)
    {
        var stored = CPlayerPrefs.Store.GetString(QelLocalization.UserLanguagePreferenceKey, "null");
        var start = TransManager.StartLanguage(stored, host.SystemLanguage, LocaleResources.Has);
        // English is where the localization starts by itself
        if (start != Language.English && QelLocalization.LoadIfNotInScene())
            QelLocalization.ChangeLanguage(start);
    }

    private static void SpeakForThisRun(Language language)
    {
        QelLocalization.LoadIfNotInScene();
        QelLocalization.Instance.runLanguage = language;
        if (!QelLocalization.ChangeLanguage(language))
            Log.Warning($"no texts in {language}; the game speaks {QelLocalization.CurrentLanguage}");
    }

    /// <summary>Instead of the game: the screen that says the saved game can't be opened, until the window is closed.</summary>
    public static void ShowStoreProblem(GameHost host, string problem)
    {
        host.Scenes.Register(SceneNames.StoreProblem, world => StoreProblemScene.Build(world, StoreNotices.TxtSaveUnreadableTitle,
            string.Format(System.Globalization.CultureInfo.CurrentCulture, StoreNotices.TxtSaveUnreadable, problem)));
        host.Scenes.LoadNow(SceneNames.StoreProblem);
    }

    /// <summary>The card shown instead of the game when another game already runs with the data folder.</summary>
    public static void ShowAlreadyRunning(GameHost host, string problem)
    {
        Log.Error($"Not started: {problem}");
        host.Scenes.Register(SceneNames.StoreProblem, world => StoreProblemScene.Build(world, StoreNotices.TxtAlreadyRunningTitle,
            string.Format(System.Globalization.CultureInfo.CurrentCulture, StoreNotices.TxtAlreadyRunning, problem)));
        host.Scenes.LoadNow(SceneNames.StoreProblem);
    }

    private static void ReportOpening(PreferenceStore store)
    {
        var opened = store.Opened;
        var kept = opened.SetAsidePath is { } aside ? $"the damaged file is kept as {aside}" : $"the damaged file stays at {store.FilePath}";
        switch (opened.Kind)
        {
            case StoreOpenKind.RestoredFromPrevious:
                Log.Warning($"The saved game could not be read ({opened.Problem}); the save before it, of {opened.PreviousSavedAt:yyyy-MM-dd HH:mm:ss}, was restored"
                    + (opened.SetAsidePath is null ? "" : $"; {kept}"));
                break;
            case StoreOpenKind.Salvaged:
                Log.Warning($"The saved game was damaged ({opened.Problem}); {opened.EntriesKept} entries were kept and {opened.LinesLost} lines lost; {kept}");
                break;
            case StoreOpenKind.StartedAnew:
                Log.Warning($"The saved game could not be read ({opened.Problem}) and nothing in it could be kept; the game starts anew; {kept}");
                break;
            case StoreOpenKind.Inaccessible:
                Log.Error($"The saved game can't be opened: {opened.Problem}; it is left as it is and nothing is saved");
                break;
        }
    }
}
