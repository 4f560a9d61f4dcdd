using System.Globalization;

namespace StoreStress;

/// <summary>The keys the writer saves, and values that all name the round they were written in.</summary>
public static class StressValues
{
    public const string Counter = "counter";
    public const string Long = "long";
    public const string Coin = "coin";
    public const string Stamp = "stamp";

    /// <summary>A few kilobytes, so that a save takes long enough to be cut in the middle.</summary>
    public static string LongValue(int n) =>
        string.Concat(Enumerable.Repeat(n.ToString(CultureInfo.InvariantCulture) + " ünïcödé ", 400));

    public static float Coins(int n) => n * 1.5f;

    public static double StampOf(int n) => n + 0.25;

    /// <summary>How far the store on disk can be ahead of the last round reported.</summary>
    public const int MaxAhead = 3;

    /// <summary>Whether the writer waits for the disk after round n: after 1, 3, 6, 7, 9, 12, 13, ...</summary>
    public static bool WaitsAfter(int n) => (n % 6) is 0 or 1 or 3;
}
