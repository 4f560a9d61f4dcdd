/*
 * Checks how the board lays out its places and what the buy button does, on a real home screen run
 * by HomeFixture. Settings such as the number of places go in through the fixture's setup
 * delegate, so they are there when the board is built. The purchase tests then click buy and
 * compare coins, places, price, saved record and toast with what the rules give.
 */
using System.Numerics;
using Game.Tests.Support;
using Quobel.Strivo;
using Plane = Quobel.Strivo.Plane;

namespace Game.Tests.Core;

public class BoardAndBuyTests
{
    [Theory]
    [InlineData(4, 2, 1.5f, 1.86f)]
    [InlineData(5, 2, 1.5f, 1.86f)]
    [InlineData(7, 3, 1.25f, 1.56f)]
    [InlineData(9, 3, 1.25f, 1.56f)]
    [InlineData(10, 3, 1.05f, 1.32f)]
    [InlineData(12, 3, 1.05f, 1.32f)]
    [InlineData(13, 4, 1.05f, 1.32f)]
    [InlineData(16, 4, 1.05f, 1.32f)]
    public void Places_lie_in_centred_rows_sized_by_their_count(int n, int columns, float scale, float spacing)
    {
        using var game = new HomeFixture(() => Utils.SetNumOfPlaces(n));
        var places = game.Board.places;
        Assert.Equal(n, places.Count);
        Assert.All(places, p => Assert.Equal(scale, p.Transform.LocalScale.X, 4));
        // Rounds up, so a part-filled row counts: 7 places in 3 columns give (7 + 2) / 3 = 3 rows.
        var rows = (n + columns - 1) / columns;
        for (var i = 0; i < n; i++)
        {
            var row = i / columns;
            // A short last row is centred by its own count. Of 7 places in 3 columns, place 6 is
            // alone in row 2, so its x is 0 and its y is -(2 - 1) × 1.56 = -1.56.
            var inRow = row == rows - 1 && n % columns != 0 ? n % columns : columns;
            var col = i % columns;
            var expected = new Vector3((col - (inRow - 1) / 2f) * spacing, -(row - (rows - 1) / 2f) * spacing, 0);
            Assert.True(Vector3.Distance(expected, places[i].Transform.LocalPosition) < 1e-3f, $"place {i} of {n}: {places[i].Transform.LocalPosition} vs {expected}");
        }
    }

    [Fact]
    public void Fewer_than_four_places_keep_scale_one_and_the_nearest_place_is_the_first_within_half_a_unit()
    {
        using var game = new HomeFixture(() => Utils.SetNumOfPlaces(3));
        Assert.All(game.Board.places, p => Assert.Equal(1f, p.Transform.LocalScale.X));
        var first = game.Board.places[0].Transform.Position;
        // Depth does not count: 5 units off in z still finds the place. The half unit itself is
        // already outside, as the next check shows.
        Assert.Same(game.Board.places[0], game.Board.GetNearestPlace(first + new Vector3(0.49f, 0, 5)));
        Assert.Null(game.Board.GetNearestPlace(first + new Vector3(0.5f, 0, 0)));
        // Index 3 is one past the last place and has to give null, not an exception.
        Assert.Null(game.Board.GetPlace(3));
    }

    [Fact]
    public void A_fresh_start_has_the_start_balance_an_empty_board_and_the_base_price()
    {
        using var game = new HomeFixture();
        Assert.Equal(10000f, game.Coins);
        Assert.Equal(0f, CurrencyController.GetBalance(2));
        Assert.All(game.Board.places, p => Assert.True(p.IsEmpty()));
        Assert.Equal("100", game.Home.buyPrice!.Content);
        Assert.Equal(2, game.Track.listSlot.Count);
    }

    [Fact]
    public void Buying_takes_the_rising_price_places_runners_in_order_and_is_saved()
    {
        using var game = new HomeFixture();
        game.Home.OnBuyClick();
        game.Home.OnBuyClick();
        game.Host.RunFrames(2);
        // Each purchase raises the price by half: 100, then 150, then 225 for the next one.
        Assert.Equal(10000f - 100 - 150, game.Coins);
        Assert.Equal(1, game.RunnerOn(0).level);
        Assert.Equal(1, game.RunnerOn(1).level);
        Assert.Equal(225, Utils.GetPrice(0));
        Assert.Equal("225", game.Home.buyPrice!.Content);
        Assert.Contains("\"parkingIndex\":1", CPlayerPrefs.GetString(HomeController.SaveKey));
        Assert.Equal(2, game.Audio.Played.Count(v => v.ClipName == "Buy"));
    }

    [Fact]
    public void A_full_board_refuses_the_purchase_with_a_toast_and_keeps_the_coins()
    {
        using var game = new HomeFixture();
        // Four runners fill the board. The first three cost only 475 of the 10000 coins, so the
        // fifth click fails for want of a place and not of money.
        for (var i = 0; i < 4; i++)
            game.Home.OnBuyClick();
        var coins = game.Coins;
        game.Host.Advance(3);
        game.Home.OnBuyClick();
        Assert.Equal(coins, game.Coins);
        Assert.True(Toast.instance.isShowing);
        Assert.Equal("No free place on the board!", Toast.instance.messageTransform.GameObject.GetComponent<Engine.UI.Text>()!.Content);
    }

    [Fact]
    public void Not_enough_coins_shows_a_toast_and_debits_nothing()
    {
        using var game = new HomeFixture();
        game.Home.SpawnIdleMan(0, game.Board.places[1], false);
        // One coin short of the base price of 100. Place 0 is still free, so only the balance can
        // stop the purchase.
        CurrencyController.SetBalance(0, 99);
        game.Home.OnBuyClick();
        Assert.Equal(99f, game.Coins);
        Assert.True(game.Board.places[0].IsEmpty());
        Assert.True(Toast.instance.isShowing);
    }
}
