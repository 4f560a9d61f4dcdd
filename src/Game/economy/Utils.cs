/*
 * Gives typed access to the player's saved progress: board and track sizes, levels, experience,
 * shop prices, tutorial flags and the extra-level counters. Setters write to CPlayerPrefs without
 * a range check; the check comes on reading, where numbers with a known range go through
 * StoredValueRepair.IntIn. A getter can therefore change the store: a value out of range is copied
 * aside, its key deleted and the default returned. Several ranges and defaults come from
 * Catalogue, which has to be set before those getters or CheckStoredValues run.
 */
namespace Quobel.Strivo;

/// <summary>Named accessors of the progression values; each fixes its key and its default.</summary>
public static class Utils
{
    /// <summary>
    /// These strings are the names in players' saves: a renamed key leaves the old value unread,
    /// and the getter falls back to its default.
    /// </summary>
    private const string _numOfPlaces = "num_of_places";
    private const string _numOfSlot = "num_of_slot";
    private const string _unlockedPlane = "unlocked_plane";
    private const string _playerLevel = "player_level";
    private const string _xpPoint = "e_point";
    private const string _passLevelPoint = "pass_level_point";
    private const string _unlockedAirline = "unlocked_airline";
    /// <summary>
    /// A prefix: the row index, counted from 0, is appended, so the first runner's price is under
    /// "plane_price_0".
    /// </summary>
    private const string _planePrice = "plane_price_";
    private const string _planePriceRuby = "plane_price_ruby_";
    private const string _currPlaneIndex = "curr_plane_index";
    private const string _buyedPlane = "buyed_plane";
    private const string _mergedPlane = "merged_plane";
    private const string _runnedPlane = "runned_plane";
    private const string _returnedPlane = "returned_plane";
    private const string _extraLevel = "ExtraLevel";
    private const string _extraLevelExp = "ExtraLevelExp";
    private const string _extraLevelExpNow = "ExtraLevelExpNow";
    /// <summary>
    /// Must equal SpeedX2Dialog.Action, under which Extend stores the end time; otherwise IsSpeedX2
    /// would not see a bought boost.
    /// </summary>
    private const string _speedX2 = "speed_x2";

    // what the board, the track and the shop can ever hold; a stored value beyond is damage
    public const int MaxPlaces = 16;
    public const int MaxSlots = 16;
    public const int MaxAirlineLevel = 6;
    /// <summary>
    /// Shared by the range check in GetPlayerLevel and by PlayerLevel.LevelUp, which stops here.
    /// Lowering it would make higher saved levels read as damage and fall back to 1.
    /// </summary>
    public const int MaxPlayerLevel = 20;

    private static IRunnerCatalogue? s_catalogue;

    /// <summary>The runner catalogue whose rows give the default prices; set when the catalogue loads.</summary>
    public static IRunnerCatalogue Catalogue
    {
        get => s_catalogue ?? throw new InvalidOperationException("Utils.Catalogue is not set; the runner catalogue sets it when it loads.");
        set => s_catalogue = value;
    }

    public static void SetNumOfPlaces(int n) => CPlayerPrefs.SetInt(_numOfPlaces, n);

    /// <summary>
    /// With a range of 1 to 16, a stored 17 is set aside and reads as 4, the default; it is not cut
    /// down to 16.
    /// </summary>
    public static int GetNumOfPlaces() => StoredValueRepair.IntIn(_numOfPlaces, 4, 1, MaxPlaces);

    public static void SetNumOfSlot(int n) => CPlayerPrefs.SetInt(_numOfSlot, n);

    public static int GetNumOfSlot() => StoredValueRepair.IntIn(_numOfSlot, 2, 1, MaxSlots);

    public static void SetUnlockedPlaneLevel(int level)
    {
        // Stored before ExtraBox is told, so a read of the level during that call finds the new
        // one.
        CPlayerPrefs.SetInt(_unlockedPlane, level);
        ExtraBox.instance?.OnNewBestLevel(level);
    }

    /// <summary>
    /// The upper bound is the catalogue's size, so a saved level beyond its last row counts as
    /// damage and reads as 1.
    /// </summary>
    public static int GetUnlockedRunnerLevel() => StoredValueRepair.IntIn(_unlockedPlane, 1, 1, Catalogue.Count);

    public static void SetPlayerLevel(int level) => CPlayerPrefs.SetInt(_playerLevel, level);

    public static int GetPlayerLevel() => StoredValueRepair.IntIn(_playerLevel, 1, 1, MaxPlayerLevel);

    public static void SetXPPoint(int p) => CPlayerPrefs.SetInt(_xpPoint, p);

    public static int GetXPPoint() => StoredValueRepair.IntIn(_xpPoint, 0, 0, int.MaxValue);

    public static void SetPassLevelPoint(int p) => CPlayerPrefs.SetInt(_passLevelPoint, p);

    /// <summary>
    /// At least 1, because PlayerLevel.UpdateProgress levels up whenever the points reach the
    /// threshold, and 0 would be reached by every award. From the default of 10 it doubles to 20,
    /// then 40.
    /// </summary>
    public static int GetPassLevelPoint() => StoredValueRepair.IntIn(_passLevelPoint, 10, 1, int.MaxValue);

    public static void SetUnlockedAirlineLevel(int level) => CPlayerPrefs.SetInt(_unlockedAirline, level);

    public static int GetUnlockedAirlineLevel() => StoredValueRepair.IntIn(_unlockedAirline, 1, 1, MaxAirlineLevel);

    public static void SetPrice(int i, int price) => CPlayerPrefs.SetInt(_planePrice + i, price);

    /// <summary>
    /// The catalogue cost is looked up even when a price is stored. As the default it passes the
    /// same range check, so it has to be at least 1.
    /// </summary>
    public static int GetPrice(int i) => StoredValueRepair.IntIn(_planePrice + i, Catalogue.GetCost(i), 1, int.MaxValue);

    public static void SetPriceRuby(int i, int price) => CPlayerPrefs.SetInt(_planePriceRuby + i, price);

    public static int GetPriceRuby(int i) => StoredValueRepair.IntIn(_planePriceRuby + i, Catalogue.GetRubyCost(i), 1, int.MaxValue);

    public static void SetCurrentPlaneIndex(int i) => CPlayerPrefs.SetInt(_currPlaneIndex, i);

    /// <summary>
    /// An index from 0, unlike the runner level, which starts at 1; hence the upper bound of Count
    /// - 1.
    /// </summary>
    public static int GetCurrentPlaneIndex() => StoredValueRepair.IntIn(_currPlaneIndex, 0, 0, Catalogue.Count - 1);

    public static void SetBuyedPlane(int n) => CPlayerPrefs.SetInt(_buyedPlane, n);

    /// <summary>
    /// Read without a range check: whatever int is stored comes back as it is.
    /// </summary>
    public static int GetBuyedPlane() => CPlayerPrefs.GetInt(_buyedPlane, 0);

    /// <summary>
    /// Takes no argument because the step is only ever marked as done; the same goes for the two
    /// flags below.
    /// </summary>
    public static void SetMergedPlane() => CPlayerPrefs.SetBool(_mergedPlane, true);

    public static bool GetMergedPlane() => CPlayerPrefs.GetBool(_mergedPlane, false);

    public static void SetRunnedPlane() => CPlayerPrefs.SetBool(_runnedPlane, true);

    public static bool GetRunnedPlane() => CPlayerPrefs.GetBool(_runnedPlane, false);

    public static void SetReturnedPlane() => CPlayerPrefs.SetBool(_returnedPlane, true);

    public static bool GetReturnedPlane() => CPlayerPrefs.GetBool(_returnedPlane, false);

    /// <summary>The whole tutorial is over once the first runner came back from the track.</summary>
    public static bool IsGuideDone() => GetReturnedPlane();

    public static void SetExtraLv(int level) => CPlayerPrefs.SetInt(_extraLevel, level);

    public static int GetExtraLv() => StoredValueRepair.IntIn(_extraLevel, 0, 0, Catalogue.Count - 1);

    /// <summary>
    /// A single entry shared by all rows: a new value replaces the one before, whichever row it was
    /// meant for.
    /// </summary>
    public static void SetExtraExp(int exp) => CPlayerPrefs.SetInt(_extraLevelExp, exp);

    /// <summary>One entry for every row; <paramref name="i"/> only picks the default.</summary>
    public static int GetExtraExp(int i) => StoredValueRepair.IntIn(_extraLevelExp, Math.Max(1, Catalogue.GetExtraExp(i)), 1, int.MaxValue);

    public static void SetExtraExpNow(int exp) => CPlayerPrefs.SetInt(_extraLevelExpNow, exp);

    public static int GetExtraExpNow() => StoredValueRepair.IntIn(_extraLevelExpNow, 0, 0, int.MaxValue);

    /// <summary>
    /// Reads every stored value that has a sensible range once, so that damage is found (and told) at
    /// start rather than at the first purchase; only keys present are read.
    /// </summary>
    public static void CheckStoredValues()
    {
        // The results are dropped on purpose; the reads matter for what IntIn does to a bad value.
        // These keys need no presence check, since a missing one yields a default.
        GetNumOfPlaces();
        GetNumOfSlot();
        GetUnlockedRunnerLevel();
        GetUnlockedAirlineLevel();
        GetCurrentPlaneIndex();
        GetPlayerLevel();
        GetXPPoint();
        GetPassLevelPoint();
        GetExtraLv();
        // Row 0 will do, because the entry is the same for every row and the index only picks the
        // default.
        GetExtraExp(0);
        GetExtraExpNow();
        for (var i = 0; i < Catalogue.Count; i++)
        {
            // Without this check each row lacking a stored price would have its catalogue cost
            // tested as if it had been saved.
            if (CPlayerPrefs.HasKey(_planePrice + i))
                GetPrice(i);
            if (CPlayerPrefs.HasKey(_planePriceRuby + i))
                GetPriceRuby(i);
        }
        // Covers each currency's balance and its lifetime total, again only for the sake of
        // reading them.
        for (var k = 0; k < CurrencyController.CURRENCIES.Length; k++)
        {
            CurrencyController.GetBalance(k);
            CurrencyController.GetTotalEarning(k);
        }
    }

    /// <summary>True while the boost's end time lies ahead.</summary>
    public static bool IsSpeedX2() => CUtils.GetCurrentTime() < CUtils.GetActionTime(_speedX2);
}
