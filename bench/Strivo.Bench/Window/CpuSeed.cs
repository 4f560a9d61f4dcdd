using Engine.Device;
using Engine.Serialization;
using Engine.Storage;
using Quobel.Plus;
using Quobel.Strivo;

namespace Strivo.Bench.Window;

/// <summary>
/// `--cpu-seed DIR running|standing|empty`: a data folder for bench/cpu.sh that opens straight on the
/// board (tutorial and today's daily reward done, far from a level-up), with two runners lapping and
/// one on a mat beside an empty one ("running"), two on mats and the track empty ("standing"), or
/// nothing at all ("empty").
/// </summary>
public static class CpuSeed
{
    private const int Level = 5;

    public static int Run(string[] args)
    {
        if (args.Length < 2 || args[1] is not ("running" or "standing" or "empty"))
        {
            Console.Error.WriteLine("usage: --cpu-seed DIR running|standing|empty");
            return 2;
        }
        Directory.CreateDirectory(args[0]);
        var store = PreferenceStore.InFolder(args[0]);
        CPlayerPrefs.Store = store;
        CPlayerPrefs.useRijndael(true);
        Utils.SetReturnedPlane();
        var today = DateOnly.FromDateTime(SystemClock.Instance.LocalNow);
        PlayerManager.Instance.Save(PlayerManager.DAILY_REWARD_TIME, DialyReweardProxy.Format(today));
        PlayerManager.Instance.Save(PlayerManager.DAILY_REWARD_DAY, "1");
        Utils.SetUnlockedPlaneLevel(Level);
        Utils.SetPlayerLevel(5);
        Utils.SetPassLevelPoint(160);
        CurrencyController.SetBalance(0, 100);
        var record = new SaveObject
        {
            listPlanes = args[1] switch
            {
                "running" =>
                [
                    new PlaneObject { level = Level, flying = true, parkingIndex = 0 },
                    new PlaneObject { level = Level, flying = true, parkingIndex = 1 },
                    new PlaneObject { level = Level, parkingIndex = 2 },
                ],
                "standing" =>
                [
                    new PlaneObject { level = Level, parkingIndex = 0 },
                    new PlaneObject { level = Level - 1, parkingIndex = 1 },
                ],
                _ => [],
            },
        };
        CPlayerPrefs.SetString(HomeController.SaveKey, Json.ToJson(record));
        store.Save();
        if (!store.Flush())
        {
            Console.Error.WriteLine($"the store was not written: {store.LastSaveError?.Message}");
            return 1;
        }
        return 0;
    }
}
