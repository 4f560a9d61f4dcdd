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
    public static PreferenceStore Configure(GameHost host, string dataFolder, IClock clock, Language? language = null, AdSettings? ads = null)
    {
        Directory.CreateDirectory(dataFolder);
        var store = PreferenceStore.InFolder(dataFolder, clock);
        if (store.LoadProblem != null)
            Log.Warning($"The saved game could not be read ({store.LoadProblem}); it was kept as {store.SetAsidePath} and the game starts fresh");
        CPlayerPrefs.Store = store;
        ZentrikEngine.DesignPatterns.SingletonWorld.Current = host.World;
        ZentrikEngine.Utils.EnginePrefs.Store = store;
        QelLocalization.ForgetOtherWorlds();
        CUtils.Clock = clock;
        CurrencyController.ClearListeners();
        StartNotices.Clear();
        StoredValueRepair.Reset();
        DataManager.Service = new LocalAnalytics(dataFolder, () => clock.LocalNow);
        AnalyticsManager.DeviceIdSource = () => DeviceId.Get(dataFolder);
        var adService = new StandInAdService(ads ?? AdSettings.Default, new AdLog(dataFolder, () => clock.LocalNow));
        AdServices.Service = adService;
        // the stand-in's callbacks arrive here, on the main loop, between two frames
        host.FrameEnded += () => (AdServices.Service as StandInAdService)?.Tick(host.Time.RealTime);
        if (language is { } chosen)
            SpeakForThisRun(chosen);
        host.Scenes.Register(SceneNames.First, FirstScene.Build);
        host.Scenes.Register(SceneNames.Home, HomeScene.Build);
        // a line a watcher of the log can wait on
        host.Scenes.SceneLoaded += name => Log.Info($"scene {name} loaded");
        host.Quitting += () => CPlayerPrefs.Save();
        // whatever a frame changed reaches the disk at its end, all of it in one save: a payment and
        // what it bought are never written apart
        host.FrameEnded += () =>
        {
            if (store.IsDirty)
                CPlayerPrefs.Save();
        };
        return store;
    }

    private static void SpeakForThisRun(Language language)
    {
        QelLocalization.LoadIfNotInScene();
        QelLocalization.Instance.runLanguage = language;
        if (!QelLocalization.ChangeLanguage(language))
            Log.Warning($"no texts in {language}; the game speaks {QelLocalization.CurrentLanguage}");
    }
}
