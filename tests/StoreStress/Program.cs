using Engine.Storage;
using Quobel.Strivo;

namespace StoreStress;

/// <summary>
/// Saves the protected store in a loop until killed: each round raises a counter, writes values that
/// carry it, saves, then prints "saved N". Whoever kills it checks that the store still loads and
/// holds a round no older than the last one printed.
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
        if (store.SetAsidePath is not null || store.LoadProblem is not null)
        {
            Console.WriteLine($"unreadable store ({store.LoadProblem}), set aside as {store.SetAsidePath}");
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
            if (store.LastSaveError is not null)
            {
                Console.WriteLine($"save failed: {store.LastSaveError.Message}");
                return 1;
            }
            output.WriteLine(FormattableString.Invariant($"saved {n}"));
            output.Flush();
        }
    }
}
