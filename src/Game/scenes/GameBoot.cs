using Engine;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Storage;
using Quobel.Plus;

namespace Quobel.Strivo.Scenes;

/// <summary>Wires the game onto a host: the store, the clock, the stand-in services, and the scenes.</summary>
public static class GameBoot
{
    public static PreferenceStore Configure(GameHost host, string dataFolder, IClock clock)
    {
        Directory.CreateDirectory(dataFolder);
        var store = PreferenceStore.InFolder(dataFolder, clock);
        if (store.LoadProblem != null)
            Log.Warning($"The saved game could not be read ({store.LoadProblem}); it was kept as {store.SetAsidePath} and the game starts fresh");
        CPlayerPrefs.Store = store;
        ZentrikEngine.DesignPatterns.SingletonWorld.Current = host.World;
        ZentrikEngine.Utils.EnginePrefs.Store = store;
        CUtils.Clock = clock;
        CurrencyController.ClearListeners();
        DataManager.Service = new LocalAnalytics(dataFolder, () => clock.LocalNow);
        AnalyticsManager.DeviceIdSource = () => DeviceId.Get(dataFolder);
        host.Scenes.Register(SceneNames.First, FirstScene.Build);
        host.Scenes.Register(SceneNames.Home, HomeScene.Build);
        // a line a watcher of the log can wait on
        host.Scenes.SceneLoaded += name => Log.Info($"scene {name} loaded");
        host.Quitting += () => CPlayerPrefs.Save();
        return store;
    }
}
