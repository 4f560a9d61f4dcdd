/*
 * Exercises the app list parser on plain text, then the corner and the link panel inside a running
 * HomeFixture. A runner's FinishRound moves the corner on by one lap, and a click on the shown app
 * leads through LinkManager to Helper.Opener. That opener is static, so each test swaps in one
 * that records the start info, and Dispose puts the earlier one back. The runner level has to be
 * set before the home starts, because the corner settles its lock at that point.
 */
using System.Diagnostics;
using Engine.Device;
using Engine.UI;
using Game.Tests.Support;
using Game.Tests.Utility.Support;
using Quobel.Plus;
using Quobel.Strivo;
using ZentrikEngine;

namespace Game.Tests.Services;

/// <summary>
/// The app list as the corner reads it, the corner's cadence over laps, and the panel that hands
/// the chosen store address to the system's opener.
/// </summary>
public sealed class CrossPromotionTests : IDisposable
{
    private const string Android = "https://play.google.com/store/apps/details?id=x";
    /// <summary>
    /// Field initializers run before the constructor body, so this keeps the opener that was in
    /// place before the swap.
    /// </summary>
    private readonly UrlOpener _opener = Helper.Opener;
    private readonly List<ProcessStartInfo> _started = [];

    public CrossPromotionTests() => Helper.Opener = new UrlOpener(DesktopPlatform.Linux, info =>
    {
        // Recording the start and answering true makes the opener believe the program started,
        // while no browser is launched.
        _started.Add(info);
        return true;
    });

    public void Dispose() => Helper.Opener = _opener;

    [Fact]
    public void A_line_gives_its_five_fields_and_the_store_address_with_the_campaign_suffix()
    {
        // Tabs part the fields in the order id, name, icon, Android address, iOS address. The
        // suffix goes on the Android address alone, joined by & because that address already has a
        // query.
        var app = Assert.Single(new AppParseManager($"a1\tGame\tIcons/g\t{Android}\thttps://apps.apple.com/app/id1").GetAppList());

        Assert.Equal(("a1", "Game", "Icons/g", "https://apps.apple.com/app/id1"), (app.id, app.name, app.icon, app.iaddres));
        Assert.Equal(Android + "&utm_source=rp_taldorin", app.aaddres);
    }

    /// <summary>
    /// The joint is ? when there is no query, nothing when the address already ends in ? or &amp;,
    /// and &amp; otherwise. The suffix goes in front of a # part, since a fragment isn't sent to
    /// the server.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/app/strivo", "https://store.example/app/strivo?utm_source=rp_taldorin")]
    [InlineData("https://store.example/app?", "https://store.example/app?utm_source=rp_taldorin")]
    [InlineData("https://store.example/app?id=x&", "https://store.example/app?id=x&utm_source=rp_taldorin")]
    [InlineData("https://store.example/app?id=x#top", "https://store.example/app?id=x&utm_source=rp_taldorin#top")]
    [InlineData("https://store.example/app#top", "https://store.example/app?utm_source=rp_taldorin#top")]
    public void The_campaign_suffix_joins_the_query_the_address_has_or_starts_one(string address, string expected) =>
        Assert.Equal(expected, AppParseManager.WithCampaign(address));

    [Fact]
    public void Windows_line_ends_and_blank_lines_give_no_empty_entries()
    {
        // The text holds a blank line between a and b and a stray carriage return right before c,
        // which must not become part of the id "c".
        var text = $"a\tA\ti\t{Android}\tios\r\n\r\nb\tB\ti\t{Android}\tios\r\n\rc\tC\ti\t{Android}\tios\r\n";

        var ids = new AppParseManager(text).GetAppList().Select(a => a.id);

        Assert.Equal(["a", "b", "c"], ids);
    }

    [Fact]
    public void A_line_short_of_five_fields_is_skipped_with_a_log_line_and_the_rest_still_read()
    {
        using var log = new LogCapture();

        // The first line has three fields. The last has all five, but it starts with a tab, so its
        // id is empty and it is dropped for a different reason with its own log line.
        var apps = new AppParseManager($"short\tOnly\tthree\nok\tOk\ti\t{Android}\tios\n\tNoId\ti\t{Android}\tios").GetAppList();

        Assert.Equal("ok", Assert.Single(apps).id);
        Assert.Equal(1, log.Count("\"short Only three\" has 3 of its 5 fields"));
        Assert.Equal(1, log.Count("lacks an id, a name or an address"));
    }

    [Fact]
    public void The_shipped_list_reads_whole_and_every_icon_is_drawn()
    {
        using var game = Unlocked();
        var corner = RandomAppsManager.Instance!;

        // The count is fixed, so adding an app to the shipped list or removing one means changing
        // this number.
        Assert.Equal(4, corner.appsInfo.Count);
        Assert.All(corner.uiList, b => Assert.NotNull(b.img!.Sprite));
        // The address is validated with the campaign suffix already on it, as the opener will
        // receive it.
        Assert.All(corner.appsInfo, a => Assert.True(UrlOpener.TryValidate(a.aaddres, out _, out _), a.aaddres));
    }

    [Fact]
    public void Below_runner_level_ten_at_the_start_the_corner_never_shows_that_run()
    {
        using var game = new HomeFixture(() => Utils.SetUnlockedPlaneLevel(9));
        var corner = RandomAppsManager.Instance!;
        // Reaching level 12 after the start doesn't lift the lock that level 9 set, so the corner
        // stays hidden through all sixty laps.
        Utils.SetUnlockedPlaneLevel(12);

        Laps(game, 60);

        Assert.True(corner.Locked);
        Assert.False(corner.holder!.ActiveSelf);
    }

    [Fact]
    public void A_shown_app_stays_for_five_laps_then_each_lap_draws_again()
    {
        using var game = Unlocked();
        var corner = RandomAppsManager.Instance!;
        corner.RandomAppsShow();
        var shown = ShownApp(corner);

        // These laps use up the kept count but leave the app on show; only the lap after them
        // draws again.
        Laps(game, RandomAppsManager.KeepLaps);
        Assert.True(corner.holder!.ActiveSelf);
        Assert.Same(shown, ShownApp(corner));

        // from here a lap with nothing kept shows a new app (kept five laps again) or hides the corner
        var shows = 0;
        for (var lap = 0; lap < 60; lap++)
        {
            // Both values are read before the lap, because they decide which outcome the lap must
            // have.
            var kept = corner.keepNum;
            var before = corner.holder.ActiveSelf ? ShownApp(corner) : null;
            Laps(game, 1);
            if (kept != 0)
            {
                Assert.Equal(kept - 1, corner.keepNum);
                Assert.Same(before, ShownApp(corner));
                continue;
            }
            // A full count right after the lap is the mark of a draw that chose an app. Otherwise
            // the corner must be hidden.
            var showing = corner.keepNum == RandomAppsManager.KeepLaps;
            Assert.Equal(showing, corner.holder.ActiveSelf);
            shows += showing ? 1 : 0;
        }
        // A draw that shows an app is followed by five laps of counting down, so sixty laps hold
        // at most ten shows. The lower bound needs at least one draw to succeed.
        Assert.InRange(shows, 1, 20);
    }

    [Theory]
    [InlineData("")]
    [InlineData("only\ttwo\r\n")]
    public void A_list_with_no_app_shows_no_corner(string list)
    {
        using var game = Unlocked();
        var go = game.Host.World.CreateObject("EmptyCorner");
        // The object is switched off while the component is added, so the holder and the list are
        // in place before it becomes active.
        go.SetActive(false);
        var corner = go.AddComponent<RandomAppsManager>();
        corner.holder = game.Host.World.CreateObject("EmptyHolder", go.Transform);
        corner.textAsset = list;
        go.SetActive(true);

        corner.RandomAppsShow();

        Assert.Empty(corner.uiList);
        Assert.False(corner.holder.ActiveSelf);
    }

    [Fact]
    public void An_interstitial_hides_the_corner()
    {
        using var game = Unlocked();
        var corner = RandomAppsManager.Instance!;
        corner.RandomAppsShow();

        // The ad callback is raised by hand. The call would throw if nothing had subscribed to it,
        // so it also proves that a handler is attached.
        IAD.onShown!();

        Assert.False(corner.holder!.ActiveSelf);
    }

    [Fact]
    public void A_click_on_the_app_asks_first_and_open_hands_its_address_to_the_opener_as_one_argument()
    {
        using var game = Unlocked();
        var corner = RandomAppsManager.Instance!;
        corner.RandomAppsShow();
        var app = ShownApp(corner);
        game.Host.RunFrames(1);

        game.ClickButton(app.img!.GetComponent<Button>()!);
        game.Host.Advance(0.5);
        var panel = LinkManager.instance;

        Assert.True(panel.UI.ActiveSelf);
        // The click on the app only opens the panel; nothing may start until Open is pressed.
        Assert.Empty(_started);
        Assert.Equal(app._info!.aaddres, panel.Address);
        Assert.Same(app.img.Sprite, panel.iconimg!.Sprite);
        // The player sees just the host name, while panel.Address keeps the full address for the
        // opener.
        Assert.Equal("play.google.com", panel.addressText!.Content);

        game.ClickButton(HomeFixture.ButtonIn(panel.UI, "Open"));

        var started = Assert.Single(_started);
        Assert.Equal("xdg-open", started.FileName);
        // With no shell in between and the address as a single list entry, characters such as & in
        // the query reach xdg-open unchanged.
        Assert.False(started.UseShellExecute);
        Assert.Equal([app._info.aaddres], started.ArgumentList);
    }

    private static HomeFixture Unlocked(Action? before = null) => new(() =>
    {
        Utils.SetUnlockedPlaneLevel(12);
        // The extra step runs after the level is set, so a caller can override level 12.
        before?.Invoke();
    });

    /// <summary>
    /// Assert.Single fails on no active button as well as on several, so call this only while the
    /// corner is showing.
    /// </summary>
    private static AppButton ShownApp(RandomAppsManager corner) => Assert.Single(corner.uiList, b => b.GameObject.ActiveSelf);

    private static void Laps(HomeFixture game, int count)
    {
        // A runner is bought only when the first place is empty, so repeated calls go on with the
        // same one. FinishRound is called directly and no game time passes.
        if (game.Board.places[0].GetRunner() == null)
            game.Home.OnBuyClick();
        var runner = game.RunnerOn(0);
        for (var i = 0; i < count; i++)
            runner.FinishRound();
    }
}
