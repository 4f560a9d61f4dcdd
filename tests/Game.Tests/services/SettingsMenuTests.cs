/*
 * Clicks through the settings menu in a HomeFixture and checks the sound state, the screen's
 * switches and the addresses opened. Links go through the static Helper.Opener, which the
 * constructor replaces with one that ends in Start, where the address is noted and no browser
 * runs. xUnit makes a new instance for each test, so the list starts empty, and Dispose puts the
 * earlier opener back. Tests begin with Opened and reach the menu's buttons with Find.
 */
using System.Diagnostics;
using Engine.Device;
using Engine.UI;
using Game.Tests.Support;
using Quobel.Plus;
using Quobel.Strivo;
using ZentrikEngine;

namespace Game.Tests.Services;

/// <summary>
/// The settings menu opens from the screen's gear, switches music and sound in step with the
/// screen's own switches, and shows a link only while its address is one the game may open.
/// </summary>
public sealed class SettingsMenuTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the opener from before
    /// the replacement.
    /// </summary>
    private readonly UrlOpener _opener = Helper.Opener;
    private readonly List<string> _opened = [];

    /// <summary>
    /// The platform is fixed, so the start info has the same shape on every machine that runs the
    /// tests.
    /// </summary>
    public SettingsMenuTests() => Helper.Opener = new UrlOpener(DesktopPlatform.Linux, Start);

    private static SettingManager Menu => SettingManager.Instance;

    /// <summary>
    /// The path starts below Window/Body and is walked one name at a time: "Links/More" finds
    /// Links, then More. A wrong name fails with a null reference.
    /// </summary>
    private static Button Find(string path)
    {
        var t = Menu.UI.Transform.Find("Window")!.Find("Body")!;
        foreach (var part in path.Split('/'))
            t = t.Find(part)!;
        return t.GameObject.GetComponent<Button>()!;
    }

    private static HomeFixture Opened()
    {
        var game = new HomeFixture();
        // Drops the sounds of the start, so the gear's click is the only one a test counts.
        game.Audio.ClearRecords();
        game.ClickButton(game.Host.World.Find("SettingsButton")!.GetComponent<Button>()!);
        // Gives the menu half a second to open before a test uses it.
        game.Host.Advance(0.5);
        return game;
    }

    [Fact]
    public void The_gear_opens_the_menu_over_the_board_with_one_click()
    {
        using var game = Opened();
        // Called directly, since the menu lies over the button. It puts a level 1 plane on the
        // first place.
        game.Home.OnBuyClick();

        Assert.True(Menu.UI.ActiveSelf);
        Assert.Equal(1, game.Audio.Played.Count(v => v.ClipName == "Click"));
        // The open menu must keep the drag from the board; otherwise the 1 would stand in the last
        // place.
        game.DragPlace(0, 3);
        Assert.Equal("1 - - -", BoardCheck.Levels(game));
    }

    [Fact]
    public void The_menus_switches_turn_music_and_sound_off_and_on_and_the_screens_switches_follow()
    {
        using var game = Opened();
        var hudMusic = game.Host.World.Find("MusicToggle")!.GetComponent<ButtonMusicToggle>()!;
        var hudSound = game.Host.World.Find("SoundToggle")!.GetComponent<ButtonSoundToggle>()!;

        game.ClickButton(Find("Music/Switch"));
        game.ClickButton(Find("Sound/Switch"));
        Assert.False(Music.IsEnabled());
        Assert.False(Sound.IsEnabled());
        Assert.False(hudMusic.IsOn);
        Assert.False(hudSound.IsOn);
        Assert.Same(hudMusic.off, hudMusic.iconImage!.Sprite);

        // The menu is closed while the screen's switch changes the music, so its own switch must
        // catch up when shown again.
        Menu.UIHide();
        game.Host.Advance(0.5);
        game.ClickButton(hudMusic.GetComponent<Button>()!);
        Menu.UIShow();
        game.Host.Advance(0.5);
        var menuMusic = Find("Music/Switch").GetComponent<ButtonMusicToggle>()!;
        Assert.True(Music.IsEnabled());
        Assert.True(menuMusic.IsOn);
        Assert.Same(menuMusic.on, menuMusic.iconImage!.Sprite);
    }

    [Fact]
    public void More_opens_the_studios_site_and_Rate_us_closes_the_menu_for_the_rating_panel()
    {
        using var game = Opened();

        game.ClickButton(Find("Links/More"));
        Assert.Equal([SettingManager.DefaultMoreAddress], _opened);

        game.ClickButton(Find("Links/RateUs"));
        game.Host.Advance(0.5);
        Assert.False(Menu.UI.ActiveSelf);
        Assert.True(RateUsManger.instance.IsOpen);
        // asked for, not prompted: no never button
        Assert.False(RateUsManger.instance.NeverBtn.ActiveSelf);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("https://strivo.example/friends", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://strivo.example/a page", false)]
    public void A_page_button_shows_only_while_its_address_can_be_opened(string address, bool shown)
    {
        using var game = Opened();
        // The addresses change while the menu is open, and UIShow is what checks them again.
        Menu.FacebookAddress = address;
        Menu.TwitterAddress = address;
        Menu.UIShow();
        game.Host.Advance(0.5);

        Assert.Equal(shown, Menu.facebookButton!.GameObject.ActiveSelf);
        Assert.Equal(shown, Menu.twitterButton!.GameObject.ActiveSelf);
        if (!shown)
            return;
        game.ClickButton(Find("Links/Facebook"));
        game.ClickButton(Find("Links/Twitter"));
        Assert.Equal([address, address], _opened);
        // the row stays centred on what it shows
        var rate = Find("Links/RateUs").RectTransform;
        // The row runs from the left edge of Rate us to the right edge of Twitter. Centred on 0
        // the edges mirror each other: -200 and 200 pass, -200 and 180 do not.
        var left = rate.AnchoredPosition.X - (rate.SizeDelta.X / 2);
        var right = Menu.twitterButton.AnchoredPosition.X + (Menu.twitterButton.SizeDelta.X / 2);
        Assert.Equal(-left, right, 2);
    }

    public void Dispose() => Helper.Opener = _opener;

    /// <summary>
    /// Returning true reports a successful launch to the opener.
    /// </summary>
    private bool Start(ProcessStartInfo info)
    {
        _opened.Add(info.ArgumentList[0]);
        return true;
    }
}
