namespace Quobel.Strivo;

/// <summary>
/// The eight missions: their labels, targets and gem rewards, and the three stored values of each
/// (the counter, the number of claims made, the reward level).
/// </summary>
public static class MissionData
{
    public const int Count = 8;
    public const int MaxLevel = 5;
    public const int MaxRewardLevel = 4;

    public const int Merge = 0;
    public const int Unlock = 1;
    public const int SpeedUp = 2;
    public const int Owned = 3;
    public const int ExtraGift = 4;
    public const int Dismiss = 5;
    public const int Online = 6;
    public const int Share = 7;

    // the stored keys: the prefix and the decimal index, made once so counting builds no strings
    private static readonly string[] s_balanceKeys = Keys("missionNum");
    private static readonly string[] s_levelKeys = Keys("missionLv");
    private static readonly string[] s_rewardLevelKeys = Keys("missionRLv");

    /// <summary>Labels in every language; {0} is the current target.</summary>
    public static readonly string[] missionText =
    {
        "Merge {0} times", "Unlock level {0}", "Speed up {0} times", "Owned {0} runners",
        "Get {0} extra gifts", "Dismiss {0} runners", "Online {0} days", "Share {0} times",
    };

    public static readonly int[] missionGems = { 10, 20, 30, 40, 50 };

    // targets are totals since the game was installed, one per reward level
    public static readonly int[] mission1 = { 15, 30, 50, 75, 90 };
    public static readonly int[] mission2 = { 5, 10, 15, 20, 25 };
    public static readonly int[] mission3 = { 20, 50, 75, 105, 150 };
    public static readonly int[] mission4 = { 10, 30, 70, 150, 300 };
    public static readonly int[] mission5 = { 10, 25, 50, 75, 90 };
    public static readonly int[] mission6 = { 10, 25, 50, 75, 90 };
    public static readonly int[] mission7 = { 3, 5, 7, 15, 30 };
    public static readonly int[] mission8 = { 10, 25, 50, 75, 90 };

    public static readonly int[] missionNum = new int[Count];

    /// <summary>The target table of mission <paramref name="index"/>.</summary>
    public static int[] Targets(int index) => index switch
    {
        0 => mission1,
        1 => mission2,
        2 => mission3,
        3 => mission4,
        4 => mission5,
        5 => mission6,
        6 => mission7,
        7 => mission8,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "missions run 0..7"),
    };

    public static int GetBalance(int index) => StoredValueRepair.IntIn(s_balanceKeys[Index(index)], missionNum[index], 0, int.MaxValue);

    public static void SetBalance(int index, int value) => CPlayerPrefs.SetInt(s_balanceKeys[Index(index)], Math.Max(0, value));

    public static void CreditBalance(int index, int value) => SetBalance(index, Sum(GetBalance(index), value));

    public static int GetLevel(int index) => StoredValueRepair.IntIn(s_levelKeys[Index(index)], 0, 0, MaxLevel);

    public static void SetLevel(int index, int value) => CPlayerPrefs.SetInt(s_levelKeys[Index(index)], Math.Clamp(value, 0, MaxLevel));

    public static void CreditLevel(int index, int value) => SetLevel(index, Sum(GetLevel(index), value));

    public static int GetRewardLevel(int index) => StoredValueRepair.IntIn(s_rewardLevelKeys[Index(index)], 0, 0, MaxRewardLevel);

    public static void SetRewardLevel(int index, int value) => CPlayerPrefs.SetInt(s_rewardLevelKeys[Index(index)], Math.Clamp(value, 0, MaxRewardLevel));

    public static void CreditRewardLevel(int index, int value) => SetRewardLevel(index, Sum(GetRewardLevel(index), value));

    // a counter that has run for ages stays at the top instead of turning negative
    private static int Sum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    private static int Index(int index) =>
        (uint)index < Count ? index : throw new ArgumentOutOfRangeException(nameof(index), index, "missions run 0..7");

    private static string[] Keys(string prefix)
    {
        var keys = new string[Count];
        for (var i = 0; i < Count; i++)
            keys[i] = prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return keys;
    }
}
