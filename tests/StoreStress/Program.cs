using Engine.Storage;
using Quobel.Strivo;

namespace StoreStress;

/// <summary>
/// Saves the protected store in a loop until killed: each round raises a counter, writes values that
/// carry it and saves. After one round in one, two or three it waits until the writer thread has
/// the rounds on disk, then prints "saved N" for the last of them. Whoever
/// kills it checks that the store still loads and holds a round no older than the last one printed.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: StoreStress <data folder>");
            return 2;
        }
        var store = PreferenceStore.InFolder(args[0]);
        if (store.Opened.Kind is not (StoreOpenKind.Loaded or StoreOpenKind.New))
        {
            Console.WriteLine($"the store opened {store.Opened.Kind} ({store.LoadProblem}), set aside as {store.SetAsidePath}");
            return 1;
        }
        CPlayerPrefs.Store = store;
        CPlayerPrefs.useRijndael(true);

        var output = Console.Out;
        for (var n = CPlayerPrefs.GetInt(StressValues.Counter) + 1; ; n++)
        {
            CPlayerPrefs.SetInt(StressValues.Counter, n);
            CPlayerPrefs.SetString(StressValues.Long, StressValues.LongValue(n));
            CPlayerPrefs.SetFloat(StressValues.Coin, StressValues.Coins(n));
            CPlayerPrefs.SetDouble(StressValues.Stamp, StressValues.StampOf(n));
            CPlayerPrefs.Save();
            // the rounds between two waits reach the writer while it writes: the newest wins
            if (!StressValues.WaitsAfter(n))
                continue;
            if (!store.Flush())
            {
                Console.WriteLine($"save failed: {store.LastSaveError?.Message}");
                return 1;
            }
            output.WriteLine(FormattableString.Invariant($"saved {n}"));
            output.Flush();
        }
    }
}
