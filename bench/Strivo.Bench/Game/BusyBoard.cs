using Engine;
using Engine.Device;
using Quobel.Strivo;
using Quobel.Strivo.Scenes;

namespace Strivo.Bench.Game;

/// <summary>The home scene at its busiest: 16 places full, 10 runners lapping, bursts going off.</summary>
public sealed class BusyBoard : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "strivo-bench-" + Guid.NewGuid().ToString("N"));
    private int _burst;

    public BusyBoard(bool draw, bool writeStore = true)
    {
        Host = new HeadlessHost { DrawEveryFrame = draw };
        GameBoot.Configure(Host, _folder, new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0))).WritesToDisk = writeStore;
        CPlayerPrefs.useRijndael(true);
        Utils.SetNumOfPlaces(16);
        Utils.SetNumOfSlot(10);
        Host.Scenes.LoadNow(SceneNames.Home);
        Host.RunFrames(1);
        var home = HomeController.instance;
        for (var i = 0; i < 16; i++)
            home.SpawnIdleMan(i % 12, home.parkingManager.places[i], false).SetOrder();
        Host.RunFrames(1);
        for (var i = 0; i < 10; i++)
            home.parkingManager.places[i].GetRunner()!.StartFly();
        // warm every pool and cache before anything is measured
        for (var i = 0; i < 600; i++)
            Frame();
    }

    public HeadlessHost Host { get; }

    /// <summary>One 60 Hz frame, with a coin and a star burst every half second as laps and merges would make.</summary>
    public void Frame()
    {
        if (++_burst % 30 == 0)
        {
            var home = HomeController.instance;
            home.ShowCoinEffect(home.slotManager.goal.Transform.Position);
            home.ShowStarEffect(home.parkingManager.places[_burst / 30 % 16].Transform.Position);
        }
        Host.RunFrames(1);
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
}
