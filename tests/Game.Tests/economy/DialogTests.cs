/*
 * Runs the home screen's dialogs in HomeFixture, where time moves only as far as Host.Advance
 * takes it, so a test can stop in the middle of a slide. Slides are checked through the window's
 * position and active state, and input through real drags and clicks that must stop at the topmost
 * dialog. Other tests check the numbers shown, the layout for tall screens, and the retelling of
 * open dialogs after a language switch. Dialogs are reached through static instances, so a
 * HomeFixture must exist before they are used.
 */
using System.Numerics;
using Game.Tests.Support;
using Quobel.Strivo;
using ZentrikEngine.Localization;

namespace Game.Tests.Economy;

/// <summary>Every dialog slides in and out the same way, and takes presses before the board.</summary>
public class DialogTests
{
    [Fact]
    public void A_closed_dialog_switches_off_after_its_slide_and_opens_again_at_its_rest_position()
    {
        using var game = new HomeFixture();
        var stats = StatsInfo.instance;
        var anime = stats.GetComponent<WindowAnimeManager>()!;
        stats.UIShow();
        game.Host.Advance(0.5);
        // Read only after half a second, when the opening slide has ended; earlier it would be a
        // point along the way.
        var rest = anime.WindowUI!.AnchoredPosition;
        stats.UIHide();
        game.Host.Advance(0.3);
        // The object stays active at 0.3 seconds so the slide can be seen, and is off by 0.4.
        Assert.True(stats.UIObj.ActiveSelf);
        game.Host.Advance(0.1);
        Assert.False(stats.UIObj.ActiveSelf);
        // The window is put back at rest while hidden, so the next opening does not start from
        // where the close ended.
        Assert.Equal(rest, anime.WindowUI.AnchoredPosition);
    }

    [Fact]
    public void A_dialog_reopened_during_its_close_stays_open_and_never_drifts()
    {
        using var game = new HomeFixture();
        var stats = StatsInfo.instance;
        var anime = stats.GetComponent<WindowAnimeManager>()!;
        stats.UIShow();
        game.Host.Advance(0.5);
        var rest = anime.WindowUI!.AnchoredPosition;
        for (var i = 0; i < 4; i++)
        {
            stats.UIHide();
            // At 0.15 seconds the close is still under way, so each round interrupts it. A slide
            // that took its current position as the rest position would drift further with each
            // round.
            game.Host.Advance(0.15);
            stats.UIShow();
            game.Host.Advance(0.1);
        }
        // One second is longer than a whole close, so a switch-off left over from an interrupted
        // one would have struck by now.
        game.Host.Advance(1);
        Assert.True(stats.UIObj.ActiveSelf);
        Assert.True(Vector2.Distance(rest, anime.WindowUI.AnchoredPosition) < 0.01f);
    }

    [Fact]
    public void A_drag_over_an_open_dialog_never_reaches_the_runner_behind_it()
    {
        using var game = new HomeFixture();
        game.Home.OnBuyClick();
        game.Home.ShowShopDialog();
        game.Host.Advance(0.5);
        game.DragPlace(0, 3);
        // The bought runner is still in the first place: the drag to the last place was stopped by
        // the open dialog.
        Assert.Equal("1 - - -", BoardCheck.Levels(game));
    }

    [Fact]
    public void The_career_dialog_shows_level_1_and_the_boost_badge_only_while_boosted()
    {
        using var game = new HomeFixture();
        game.Home.ShowCareerDialog();
        Assert.Contains("1", StatsInfo.instance.levelTxt.Content);
        Assert.False(StatsInfo.instance.x2.ActiveSelf);
        // A "speed_x2" stamp in the future means the boost is running. UpdateInfo is called
        // because the dialog is already open and has to read it again.
        CUtils.SetActionTime("speed_x2", CUtils.GetCurrentTime() + 60);
        StatsInfo.instance.UpdateInfo();
        Assert.True(StatsInfo.instance.x2.ActiveSelf);
    }

    /// <summary>
    /// The rows fit a tenth more for each level above 1: 25 at level 2 is 27.5 and shows 28, 5 at
    /// level 2 is 5.5 and shows 6, and 25 at level 3 is exactly 30.
    /// </summary>
    [Theory]
    [InlineData(25, 1, 25)]
    [InlineData(25, 3, 30)]
    [InlineData(5, 2, 6)]
    [InlineData(25, 2, 28)]
    public void The_career_dialog_earnings_carry_the_track_upgrade_with_halves_to_even(int perSecond, int upgrade, int shown)
    {
        using var game = new HomeFixture(() => Utils.SetUnlockedAirlineLevel(upgrade));
        Assert.Equal(shown, StatsInfo.EarningPerSecondWithUpgrade(perSecond));
    }

    [Theory]
    [InlineData(1920, true, 400, -280)]
    [InlineData(2340, true, 450, -310)]
    [InlineData(1440, false, 0, 0)]
    [InlineData(2052, true, 430, -300)]
    public void Tall_screens_move_the_balance_bar_and_the_bottom_buttons(float height, bool moves, float balance, float bottom)
    {
        // The argument is height over width: 1920 by 1080 is about 1.78 and moves the bars, while
        // 1440 gives 1.33, where the method returns false and both outputs are 0.
        Assert.Equal(moves, MainUIManager.TryPositions(height / 1080f, out var b, out var t));
        Assert.Equal(balance, b);
        Assert.Equal(bottom, t);
    }

    [Fact]
    public void An_icon_beside_a_text_of_ten_characters_at_size_40_sits_105_to_the_right()
    {
        Assert.Equal(105f, TextWithIcon.IconX(10, 40, left: false));
        Assert.Equal(-105f, TextWithIcon.IconX(10, 40, left: true));
    }

    [Fact]
    public void Open_dialogs_tell_their_numbers_again_in_the_new_language_at_a_switch()
    {
        using var game = new HomeFixture(() => Utils.SetUnlockedAirlineLevel(3));
        game.Home.ShowShopDialog();
        game.Home.ShowCareerDialog();
        RubyNotice.Instance.RubiesNum = 3;
        RubyNotice.Instance.UIShow();
        // The list counts from 0, so item 4 is the plane of level 5 that is expected below.
        var cell = ShopDialog.Instance.PlaneItemList[4].GetComponentInChildren<CellLevelLabel>()!.GetComponent<Engine.UI.Text>()!;
        var detail = ShopDialog.Instance.itemsText.GetComponent<Engine.UI.Text>()!;
        Assert.Equal("You need 3 more gems.", RubyNotice.Instance.message!.Content);

        Assert.True(QelLocalization.ChangeLanguage(Language.French));

        var french = LocaleResources.Load(Language.French)!;
        // Builds the expected text from the French resources at run time, so a reworded
        // translation does not break the test. The number is formatted in the culture in force
        // after the switch.
        string F(string key, object arg) => string.Format(System.Globalization.CultureInfo.CurrentCulture, french.GetString(key)!, arg);
        // Text and language tag are compared together, since a dialog must update both at the
        // switch.
        Assert.Equal((F("TextRubyNotice", 3), "fr"), (RubyNotice.Instance.message.Content, RubyNotice.Instance.message.LanguageTag));
        Assert.Equal((F("TxtPlayerLevel", 1), "fr"), (StatsInfo.instance.levelTxt.Content, StatsInfo.instance.levelTxt.LanguageTag));
        Assert.Equal((F("TxtNumLevel", 5), "fr"), (cell.Content, cell.LanguageTag));
        Assert.Equal((french.GetString("TxtAirline2"), "fr"), (detail.Content, detail.LanguageTag));
    }

    [Fact]
    public void The_gem_notice_a_shop_price_opens_lies_over_the_shop_and_takes_the_press()
    {
        using var game = new HomeFixture();
        game.Home.ShowShopDialog();
        game.Host.Advance(0.5);
        // A new game has too few gems for this price, so the purchase opens the gem notice
        // instead.
        ShopDialog.Instance.BuyAirline(2);
        game.Host.Advance(0.5);
        var ok = RubyNotice.Instance.UI.Transform.Find("Window")!.Find("Body")!.Find("Ok")!.GameObject.GetComponent<Engine.UI.Button>()!;

        game.ClickButton(ok);
        game.Host.Advance(0.5);

        Assert.False(RubyNotice.Instance.UI.ActiveSelf);
        // The press closed the notice alone; had it passed through, the shop beneath could have
        // reacted too.
        Assert.True(ShopDialog.Instance.IsOpen);
    }
}
