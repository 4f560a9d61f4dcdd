/*
 * Runs the getters and setters of `Utils` against a preference store that `StoreFixture` sets up
 * for each test. Tables of delegates pair a key or a label with the calls to make, and the
 * theories walk them to check defaults, round trips and the stored form. `IndependentCipher`
 * decrypts the raw stored text, so that form is checked apart from the getters. The remaining
 * tests cover flushing, the fall back to the catalogue and the end of the speed boost.
 */
using Engine.Storage;
using Quobel.Strivo;

namespace Game.Tests.Economy;

public sealed class UtilsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees entries written
    /// by another.
    /// </summary>
    private readonly StoreFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Rows hold delegates rather than values, so the reads happen inside the test, once its
    /// fixture exists. The last rows come from the catalogue: coin price 4 is (4 + 1) * 100 = 500,
    /// gem price 2 is 2 + 3 = 5, and box need 3 is 10 + 5 * 3 = 25.
    /// </summary>
    public static TheoryData<string, Func<int>, int> FreshDefaults => new()
    {
        { "places", Utils.GetNumOfPlaces, 4 },
        { "slots", Utils.GetNumOfSlot, 2 },
        { "unlocked runner", Utils.GetUnlockedRunnerLevel, 1 },
        { "player level", Utils.GetPlayerLevel, 1 },
        { "experience", Utils.GetXPPoint, 0 },
        { "experience needed", Utils.GetPassLevelPoint, 10 },
        { "track upgrade", Utils.GetUnlockedAirlineLevel, 1 },
        { "buy index", Utils.GetCurrentPlaneIndex, 0 },
        { "bought in tutorial", Utils.GetBuyedPlane, 0 },
        { "extra box level", Utils.GetExtraLv, 0 },
        { "extra box points", Utils.GetExtraExpNow, 0 },
        { "coin price 0", () => Utils.GetPrice(0), 100 },
        { "coin price 4", () => Utils.GetPrice(4), 500 },
        { "gem price 2", () => Utils.GetPriceRuby(2), 5 },
        { "extra box need 3", () => Utils.GetExtraExp(3), 25 },
    };

    [Theory]
    [MemberData(nameof(FreshDefaults))]
    public void A_fresh_install_reads_the_defaults(string value, Func<int> read, int expected)
    {
        Assert.True(expected == read(), value);
        // Reading must not write the default back. A stored default would stop later catalogue
        // changes from showing.
        Assert.Equal(0, _fixture.Store.Count);
    }

    /// <summary>
    /// A missing entry reads as false for these flags, and a boost with no stored end time counts
    /// as over.
    /// </summary>
    [Fact]
    public void A_fresh_install_has_no_tutorial_steps_and_no_boost()
    {
        Assert.False(Utils.GetMergedPlane());
        Assert.False(Utils.GetRunnedPlane());
        Assert.False(Utils.GetReturnedPlane());
        Assert.False(Utils.IsGuideDone());
        Assert.False(Utils.IsSpeedX2());
    }

    /// <summary>
    /// Keys are spelled out here because saves depend on them: renaming one in `Utils` would lose
    /// the player's value. Prices carry the row in the key, while `ExtraLevelExp` has none although
    /// its getter takes an index.
    /// </summary>
    public static TheoryData<string, Action<int>, Func<int>, int> Accessors => new()
    {
        { "num_of_places", Utils.SetNumOfPlaces, Utils.GetNumOfPlaces, 12 },
        { "num_of_slot", Utils.SetNumOfSlot, Utils.GetNumOfSlot, 7 },
        { "unlocked_plane", Utils.SetUnlockedPlaneLevel, Utils.GetUnlockedRunnerLevel, 5 },
        { "player_level", Utils.SetPlayerLevel, Utils.GetPlayerLevel, 12 },
        { "e_point", Utils.SetXPPoint, Utils.GetXPPoint, 1234 },
        { "pass_level_point", Utils.SetPassLevelPoint, Utils.GetPassLevelPoint, 1234 },
        { "unlocked_airline", Utils.SetUnlockedAirlineLevel, Utils.GetUnlockedAirlineLevel, 3 },
        { "plane_price_7", v => Utils.SetPrice(7, v), () => Utils.GetPrice(7), 1234 },
        { "plane_price_ruby_7", v => Utils.SetPriceRuby(7, v), () => Utils.GetPriceRuby(7), 1234 },
        { "curr_plane_index", Utils.SetCurrentPlaneIndex, Utils.GetCurrentPlaneIndex, 3 },
        { "buyed_plane", Utils.SetBuyedPlane, Utils.GetBuyedPlane, 1234 },
        { "ExtraLevel", Utils.SetExtraLv, Utils.GetExtraLv, 12 },
        { "ExtraLevelExp", Utils.SetExtraExp, () => Utils.GetExtraExp(0), 1234 },
        { "ExtraLevelExpNow", Utils.SetExtraExpNow, Utils.GetExtraExpNow, 1234 },
    };

    [Theory]
    [MemberData(nameof(Accessors))]
    public void Each_accessor_keeps_its_value_enciphered_under_its_key(string key, Action<int> write, Func<int> read, int value)
    {
        write(value);

        Assert.Equal(value, read());
        // One write and one read leave exactly this entry and no side entries.
        Assert.Equal(new[] { key }, _fixture.Store.Keys);
        Assert.Equal(value.ToString(System.Globalization.CultureInfo.InvariantCulture), IndependentCipher.Decrypt(key, _fixture.Store.GetString(key)));
    }

    [Fact]
    public void Setters_leave_flushing_to_the_caller()
    {
        Utils.SetNumOfPlaces(6);
        // A second store opened on the same folder sees only what has reached the disk, so it
        // shows that the setter alone wrote nothing there.
        Assert.False(PreferenceStore.InFolder(_fixture.Folder).HasKey("num_of_places"));

        CPlayerPrefs.Save();
        CPlayerPrefs.Store.Flush();
        Assert.True(PreferenceStore.InFolder(_fixture.Folder).HasKey("num_of_places"));
    }

    /// <summary>
    /// `returned_plane` appears twice because `IsGuideDone` answers from the same flag as
    /// `GetReturnedPlane`.
    /// </summary>
    public static TheoryData<string, Action, Func<bool>> Flags => new()
    {
        { "merged_plane", Utils.SetMergedPlane, Utils.GetMergedPlane },
        { "runned_plane", Utils.SetRunnedPlane, Utils.GetRunnedPlane },
        { "returned_plane", Utils.SetReturnedPlane, Utils.GetReturnedPlane },
        { "returned_plane", Utils.SetReturnedPlane, Utils.IsGuideDone },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void Flags_are_stored_as_one(string key, Action set, Func<bool> read)
    {
        set();

        Assert.True(read());
        Assert.Equal("1", IndependentCipher.Decrypt(key, _fixture.Store.GetString(key)));
    }

    /// <summary>
    /// A flag is set only when it holds one; another non-zero number does not count.
    /// </summary>
    [Fact]
    public void A_flag_stored_as_two_is_not_set()
    {
        CPlayerPrefs.SetInt("merged_plane", 2);

        Assert.False(Utils.GetMergedPlane());
    }

    /// <summary>
    /// Row 2 costs (2 + 1) * 100 = 300, then 3000 when the factor becomes 1000, so the default is
    /// worked out at each read. Once 4500 is stored the factor no longer matters for that row,
    /// while row 3 still follows it: (3 + 1) * 7 = 28.
    /// </summary>
    [Fact]
    public void Prices_follow_the_catalogue_until_stored()
    {
        Assert.Equal(300, Utils.GetPrice(2));
        _fixture.Catalogue.CostFactor = 1000;
        Assert.Equal(3000, Utils.GetPrice(2));

        Utils.SetPrice(2, 4500);
        _fixture.Catalogue.CostFactor = 7;
        Assert.Equal(4500, Utils.GetPrice(2));
        Assert.Equal(28, Utils.GetPrice(3));
    }

    /// <summary>
    /// Unstored, the need depends on the row: 10 + 5 * 3 = 25 and 10 + 5 * 5 = 35. The setter takes
    /// no row, so the stored 12 replaces both.
    /// </summary>
    [Fact]
    public void Extra_box_need_is_one_entry_for_every_row()
    {
        Assert.Equal(25, Utils.GetExtraExp(3));
        Assert.Equal(35, Utils.GetExtraExp(5));

        Utils.SetExtraExp(12);
        Assert.Equal(12, Utils.GetExtraExp(3));
        Assert.Equal(12, Utils.GetExtraExp(5));
    }

    /// <summary>
    /// The end is exclusive: with 60 seconds set, the boost is on at 59.5 and off at exactly 60.
    /// </summary>
    [Fact]
    public void Speed_boost_runs_until_its_end_time()
    {
        CUtils.SetActionTime("speed_x2", CUtils.GetCurrentTime() + 60);

        Assert.True(Utils.IsSpeedX2());
        _fixture.Clock.AdvanceSeconds(59.5);
        Assert.True(Utils.IsSpeedX2());
        _fixture.Clock.AdvanceSeconds(0.5);
        Assert.False(Utils.IsSpeedX2());
    }
}
