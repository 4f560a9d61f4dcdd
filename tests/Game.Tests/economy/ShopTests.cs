/*
 * Opens the shop in a running game and checks what it offers, what it charges and what a purchase
 * changes. Each test prepares the save first, since the highest level reached decides which cells
 * are unlocked and which currency they show. Purchases then go through the dialog's own methods or
 * buttons, and are judged by balances, board and stored levels. The dialog is reached through its
 * static Instance, so it has to be read after the fixture has built the game.
 */
using Game.Tests.Support;
using Quobel.Strivo;

namespace Game.Tests.Economy;

/// <summary>The shop sells the levels reached, into gift boxes, and the next track upgrade for gems.</summary>
public class ShopTests
{
    private static ShopDialog Shop => ShopDialog.Instance;

    /// <summary>
    /// The count on sale is the highest level less two, but at least one: 10 gives 8, while 1 still
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(10, 8)]
    public void Cells_unlock_two_levels_below_the_highest_reached(int unlocked, int onSale)
    {
        using var game = new HomeFixture(() => Utils.SetUnlockedPlaneLevel(unlocked));
        game.Home.ShowShopDialog();
        Assert.Equal(LevelManager.Instance.LevelData.Count - 1, Shop.PlaneItemList.Count);
        Assert.Equal(onSale, Shop.PlaneItemList.Count(c => c.Unlocked));
        Assert.True(Shop.PlaneItemList[0].Unlocked);
    }

    /// <summary>
    /// The boundary is the number of cells, from the first, that show coins. It is 6 at the start,
    /// then lies three below the level reached at 10 and 14, and four below at 15 and 20.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(10, 7)]
    [InlineData(14, 11)]
    [InlineData(15, 11)]
    [InlineData(20, 16)]
    public void Cells_below_the_coin_boundary_show_coins_and_above_it_gems(int unlocked, int boundary)
    {
        using var game = new HomeFixture(() => Utils.SetUnlockedPlaneLevel(unlocked));
        game.Home.ShowShopDialog();
        var art = Quobel.Strivo.Scenes.GameAssets.Shared.Art;
        for (var i = 0; i < Shop.PlaneItemList.Count; i++)
            Assert.Same(i < boundary ? art.Coin : art.Gem, Shop.PlaneItemList[i].currency.Sprite);
    }

    [Fact]
    public void Buying_puts_a_gift_box_on_the_board_that_opens_when_the_shop_closes()
    {
        using var game = new HomeFixture(() => Utils.SetUnlockedPlaneLevel(6));
        game.Home.ShowShopDialog();
        var coins = game.Coins;
        // The price is read before buying, so the check holds whatever the purchase does to the
        // stored price. Index 2 is level 3, hence box3.
        var price = Utils.GetPrice(2);
        Shop.BuyPlaneClick(2);
        Assert.Equal("box3 - - -", BoardCheck.Levels(game));
        Assert.Equal(coins - price, game.Coins);
        game.Host.Advance(3);
        Assert.Equal("box3 - - -", BoardCheck.Levels(game));
        game.Home.CloseShop();
        game.Host.Advance(2);
        Assert.Equal("3 - - -", BoardCheck.Levels(game));
        BoardCheck.AssertHolds(game);
    }

    [Fact]
    public void A_full_board_takes_no_coins_and_a_locked_cell_sells_nothing()
    {
        using var game = new HomeFixture(() => CPlayerPrefs.SetString(HomeController.SaveKey,
            "{\"listPlanes\":[" + string.Join(",", Enumerable.Range(0, 4).Select(i => $"{{\"level\":1,\"flying\":false,\"parkingIndex\":{i}}}")) + "],\"listBoxes\":[]}"));
        game.Home.ShowShopDialog();
        var coins = game.Coins;
        Shop.BuyPlaneClick(0);
        Assert.Equal(coins, game.Coins);
        Assert.True(Toast.instance.isShowing);

        // Freeing a place rules out the full board as the reason for the second refusal; only the
        // lock on cell 5 is left. The coins are read again so that anything the removal pays
        // doesn't count.
        game.Home.parkingManager.places[0].GetRunner()!.DismantlePlane();
        coins = game.Coins;
        game.ClickButton(Shop.PlaneItemList[5].buyBtn);
        Assert.Equal(coins, game.Coins);
        Assert.True(game.Board.places[0].IsEmpty());
    }

    [Fact]
    public void Track_upgrades_cost_their_gems_raise_the_lap_factor_give_a_point_each_and_end_at_level_6()
    {
        using var game = new HomeFixture(() => CurrencyController.SetBalance(2, 2000));
        var points = Utils.GetXPPoint();
        game.Home.ShowShopDialog();
        Assert.True(Shop.airlineItems[0].GameObject.ActiveSelf);
        Assert.Equal("10", Shop.airlineItems[0].price.Content);
        float[] factors = { 1.1f, 1.2f, 1.5f, 2.0f, 3.0f };
        int[] prices = { 10, 50, 100, 500, 1000 };
        var gems = 2000f;
        for (var level = 2; level <= 6; level++)
        {
            // Level 2 is the first for sale, so its price and factor stand at index 0. The five
            // upgrades cost 1660 of the 2000 gems together.
            Shop.BuyAirline(level);
            gems -= prices[level - 2];
            Assert.Equal(gems, CurrencyController.GetBalance(2));
            Assert.Equal(level, Utils.GetUnlockedAirlineLevel());
            Assert.Equal(factors[level - 2], Const.AirlineFactor());
            Assert.Same(game.Track.goalSprites[level - 1], game.Track.goal.Sprite);
            // The five points in all stay below the first threshold of 10, so no new level takes
            // them away during the loop.
            Assert.Equal(points + level - 1, Utils.GetXPPoint());
        }
        Assert.False(Shop.itemsUI.ActiveSelf);
    }

    /// <summary>
    /// The gems missing are rounded up to whole ones: 30 - 12.7 = 17.3 is shown as 18.
    /// </summary>
    [Theory]
    [InlineData(10, 7f, 3)]
    [InlineData(30, 12.7f, 18)]
    public void A_gem_price_that_cant_be_paid_opens_the_notice_with_the_gems_missing(int price, float gems, int missing)
    {
        using var game = new HomeFixture(() => CurrencyController.SetBalance(2, gems));
        // The price of 10 is that of the first track upgrade. The other row needs a price of its
        // own, so it is stored as the gem price of runner 8, which is then bought outside the
        // shop.
        if (price == 10)
        {
            game.Home.ShowShopDialog();
            Shop.BuyAirline(2);
            Assert.Equal(1, Utils.GetUnlockedAirlineLevel());
        }
        else
        {
            Utils.SetPriceRuby(8, price);
            game.Home.CheckAndSpawnNewPlane(8, false);
        }
        Assert.Equal(missing, RubyNotice.Instance.RubiesNum);
        Assert.True(RubyNotice.Instance.UI.ActiveSelf);
        Assert.Equal(gems, CurrencyController.GetBalance(2));
    }
}
