/*
 * Builds the home screen in a test host and reads the texts its labels and toasts really show,
 * along with their language tags. Labels already on screen must be retold on a switch, while a
 * toast takes its text when it is shown. The language can come from the default, from
 * ChangeLanguage or from the run's own setting, and the last must not be stored as the player's
 * choice.
 */
using Engine.UI;
using Game.Tests.Support;
using Quobel.Strivo;
using ZentrikEngine.Localization;

namespace Game.Tests.Localization;

/// <summary>The home screen in English by default, and following a language switch while it runs.</summary>
public class HomeScreenLanguageTests
{
    private static readonly LocalizedLanguage s_french = LocalizationHost.Table(Language.French,
        ("BtnBuy", "Acheter"), ("TxtNumSecond", "{0} par s"), ("TipNeedMoreSpace", "Plus de place !"),
        ("TipsNeedMoreCoins", "Pas assez de pièces !"));

    /// <summary>
    /// Reaches the button's title as a sibling of the price label, so it depends on the object
    /// being named "Title".
    /// </summary>
    private static Text BuyTitle(HomeFixture game) =>
        game.Home.buyPrice!.Transform.Parent!.Find("Title")!.GameObject.GetComponent<Text>()!;

    private static string ToastText() => Toast.instance.messageTransform.GameObject.GetComponent<Text>()!.Content;

    [Fact]
    public void The_screen_speaks_English_without_a_choice()
    {
        using var game = new HomeFixture();

        Assert.Equal(("Buy", "en"), (BuyTitle(game).Content, BuyTitle(game).LanguageTag));
        Assert.Equal("0/s", game.Track.earningPerSecTxt!.Content);
    }

    [Fact]
    public void A_switch_while_the_game_runs_retells_every_label_and_the_next_toasts()
    {
        using var game = new HomeFixture();
        // The table has to be registered before the switch, so that the labels find these French
        // texts.
        LocalizationHost.Register(s_french);

        Assert.True(QelLocalization.ChangeLanguage(Language.French));

        Assert.Equal(("Acheter", "fr"), (BuyTitle(game).Content, BuyTitle(game).LanguageTag));
        Assert.Equal(("0 par s", "fr"), (game.Track.earningPerSecTxt!.Content, game.Track.earningPerSecTxt.LanguageTag));
        // Four buys fill the four places of a fresh install, so the fifth click brings the notice
        // about space.
        for (var i = 0; i < 4; i++)
            game.Home.OnBuyClick();
        game.Host.Advance(3);
        game.Home.OnBuyClick();
        Assert.Equal("Plus de place !", ToastText());

        QelLocalization.ChangeLanguage(Language.English);
        Assert.Equal("Buy", BuyTitle(game).Content);
        Assert.Equal("0/s", game.Track.earningPerSecTxt.Content);
    }

    [Fact]
    public void A_language_chosen_for_the_run_is_spoken_from_the_start_and_is_not_the_players_choice()
    {
        using var game = new HomeFixture(language: Language.Thai);
        // Without a shipped Thai table the screen speaks English, yet runLanguage still holds what
        // was asked for.
        var expected = LocaleResources.Has(Language.Thai) ? Language.Thai : Language.English;

        Assert.Equal(expected, QelLocalization.CurrentLanguage);
        Assert.Equal(Language.Thai, QelLocalization.Instance.runLanguage);
        Assert.False(CPlayerPrefs.Store.HasKey(QelLocalization.UserLanguagePreferenceKey));
    }
}
