/*
 * Stores impossible numbers under the game's own keys, starts a game over them and checks that
 * each reads as its default. The bad value must also be set aside under another key, the player
 * told by a toast, and the board still hold together. A restart then shows that the default lasts.
 * The remaining tests go to the other end: huge but finite balances must be kept and shown, and
 * infinite texts passed through unchanged.
 */
using Game.Tests.Support;
using Quobel.Strivo;
using ZentrikEngine.Localization;

namespace Game.Tests.Economy;

/// <summary>Stored values that pass the file check but make no sense read as damage, never as play.</summary>
public class SenselessValueTests
{
    /// <summary>
    /// Each row gives a name, the action that stores the bad value, a way to read it back and the
    /// default expected. The actions and readers are delegates because they can run only inside a
    /// fixture: the first while it prepares the save, the second once the game is up.
    /// </summary>
    public static TheoryData<string, Action, Func<float>, float> Values => new()
    {
        { "coin NaN", () => CPlayerPrefs.SetFloat("coin", float.NaN), () => CurrencyController.GetBalance(0), 10000 },
        { "coin -inf", () => CPlayerPrefs.SetFloat("coin", float.NegativeInfinity), () => CurrencyController.GetBalance(0), 10000 },
        { "coin +inf", () => CPlayerPrefs.SetFloat("coin", float.PositiveInfinity), () => CurrencyController.GetBalance(0), 10000 },
        { "coin negative", () => CPlayerPrefs.SetFloat("coin", -50), () => CurrencyController.GetBalance(0), 10000 },
        { "gems NaN", () => CPlayerPrefs.SetFloat("ruby", float.NaN), () => CurrencyController.GetBalance(2), 0 },
        { "buy index 999", () => CPlayerPrefs.SetInt("curr_plane_index", 999), () => Utils.GetCurrentPlaneIndex(), 0 },
        { "buy index -1", () => CPlayerPrefs.SetInt("curr_plane_index", -1), () => Utils.GetCurrentPlaneIndex(), 0 },
        { "price 0", () => CPlayerPrefs.SetInt("plane_price_0", 0), () => Utils.GetPrice(0), 100 },
        { "price negative", () => CPlayerPrefs.SetInt("plane_price_0", -3), () => Utils.GetPrice(0), 100 },
        { "gem price 0", () => CPlayerPrefs.SetInt("plane_price_ruby_7", 0), () => Utils.GetPriceRuby(7), 0 },
        { "places 100000", () => CPlayerPrefs.SetInt("num_of_places", 100000), () => Utils.GetNumOfPlaces(), 4 },
        { "slots -2", () => CPlayerPrefs.SetInt("num_of_slot", -2), () => Utils.GetNumOfSlot(), 2 },
        { "unlocked level 500", () => CPlayerPrefs.SetInt("unlocked_plane", 500), () => Utils.GetUnlockedRunnerLevel(), 1 },
        { "track upgrade 0", () => CPlayerPrefs.SetInt("unlocked_airline", 0), () => Utils.GetUnlockedAirlineLevel(), 1 },
        { "extra box level 999", () => CPlayerPrefs.SetInt("ExtraLevel", 999), () => Utils.GetExtraLv(), 0 },
        { "extra box need 0", () => CPlayerPrefs.SetInt("ExtraLevelExp", 0), () => ExtraBox.instance.expNeed, 40 },
        { "extra box points -5", () => CPlayerPrefs.SetInt("ExtraLevelExpNow", -5), () => ExtraBox.instance.expHave, 0 },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_senseless_value_starts_the_game_with_its_default_kept_aside_and_told(string name, Action store, Func<float> read, float expected)
    {
        using var game = new HomeFixture(store);
        game.Host.Advance(1);
        // Default prices come from the level data, which is looked up once the game has started.
        // The numbers in the price rows are therefore replaced here, and the name's beginning
        // decides by which cost.
        if (name.StartsWith("price", StringComparison.Ordinal))
            expected = LevelManager.Instance.LevelData[0].cost;
        if (name.StartsWith("gem price", StringComparison.Ordinal))
            expected = LevelManager.Instance.LevelData[7].rubyCost;
        Assert.Equal(expected, read());
        Assert.Contains(CPlayerPrefs.Store.Keys, k => k.Contains("_damaged_", StringComparison.Ordinal));
        Assert.Contains(R3.strings.TxtValueRepaired.ToString(), Toast.instance.messageTransform.GameObject.GetComponent<Engine.UI.Text>()!.Content);
        BoardCheck.AssertHolds(game);
        // Reading the default again after a restart shows that the damage doesn't come back from
        // the store.
        game.Restart();
        Assert.Equal(expected, read());
    }

    [Theory]
    [InlineData(7.9e37f)]
    [InlineData(3e38f)]
    [InlineData(1.5e12f)]
    public void The_largest_balances_still_show(float coins)
    {
        // The round-trip format hands over the float without loss, and the same culture writes and
        // parses the text.
        var shown = NumberAbbreviation.Abbreviate(coins.ToString("R", System.Globalization.CultureInfo.CurrentCulture));
        Assert.EndsWith("B", shown, StringComparison.Ordinal);
        var billions = double.Parse(shown[..^1], System.Globalization.CultureInfo.CurrentCulture);
        // Compares in billions, 1.5e12 coins being 1500, and allows an error of one part in a
        // million, as the shown text may be rounded.
        Assert.Equal(coins / 1e9, billions, coins / 1e9 * 1e-6);
        using var game = new HomeFixture(() => CPlayerPrefs.SetFloat("coin", coins));
        game.Host.Advance(0.5);
        Assert.Equal(coins, game.Coins);
    }

    [Fact]
    public void An_infinite_text_is_left_as_it_is()
    {
        Assert.Equal("∞", NumberAbbreviation.Abbreviate("∞"));
        Assert.Equal("Infinity", NumberAbbreviation.Abbreviate("Infinity"));
    }
}
