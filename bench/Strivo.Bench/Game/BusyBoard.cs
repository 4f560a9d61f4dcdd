using Engine;
using Engine.Core;
using Engine.Device;
using Quobel.Strivo;
using Quobel.Strivo.Scenes;

namespace Strivo.Bench.Game;

/// <summary>The home scene at its busiest: 16 places full, 10 runners lapping, bursts going off.</summary>
public sealed class BusyBoard : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "strivo-bench-" + Guid.NewGuid().ToString("N"));

    public BusyBoard(bool draw, bool writeStore = true)
    {
        Host = new HeadlessHost { DrawEveryFrame = draw };
        Populate(Host, _folder, writeStore);
        // warm every pool and cache before anything is measured
        Host.RunFrames(600);
    }

    public HeadlessHost Host { get; }

    /// <summary>One 60 Hz frame.</summary>
    public void Frame() => Host.RunFrames(1);

    /// <summary>Fills the home scene of any host, the real window's too.</summary>
    public static void Populate(GameHost host, string folder, bool writeStore)
    {
        GameBoot.Configure(host, folder, new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0))).WritesToDisk = writeStore;
        CPlayerPrefs.useRijndael(true);
        Utils.SetNumOfPlaces(16);
        Utils.SetNumOfSlot(10);
        // the board holds level 12, so every lap runs the whole chain, the cross-promotion draw too
        Utils.SetUnlockedPlaneLevel(12);
        host.Scenes.LoadNow(SceneNames.Home);
        host.Frame(1 / 60.0);
        var home = HomeController.instance;
        for (var i = 0; i < 16; i++)
            home.SpawnIdleMan(i % 12, home.parkingManager.places[i], false).SetOrder();
        host.Frame(1 / 60.0);
        for (var i = 0; i < 10; i++)
            home.parkingManager.places[i].GetRunner()!.StartFly();
        host.World.CreateObject("Bursts").AddComponent<Bursts>();
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>A coin and a star burst every half second, as laps and merges would make them.</summary>
    private sealed class Bursts : Behaviour
    {
        private int _frame;

        protected override void Update()
        {
            if (++_frame % 30 != 0)
                return;
            var home = HomeController.instance;
            home.ShowCoinEffect(home.slotManager.goal.Transform.Position);
            home.ShowStarEffect(home.parkingManager.places[_frame / 30 % 16].Transform.Position);
        }
    }
}
