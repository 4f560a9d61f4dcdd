/*
 * Exercises PlayerOptions through what the player notices: played volumes, slider positions,
 * animations and written numbers. Tests change an option either through its control or by setting
 * the property, advance the headless game where an effect needs time, and call Restart where the
 * value must survive into another run. PlayerOptions is static and shared, so a test that replaces
 * its desktop query has to put the old one back.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.Support;
using Quobel.Plus;
using Quobel.Strivo;

namespace Game.Tests.Services;

/// <summary>
/// The player's own settings: the volumes are kept and multiply into what plays, reduced motion
/// stills each effect it names, and the notation writes every abbreviated number.
/// </summary>
public sealed class PlayerOptionsTests
{
    [Fact]
    public void Volumes_set_by_the_sliders_are_heard_at_once_and_kept_for_the_next_run()
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        // Full volume is the starting value for both when nothing is stored.
        Assert.Equal((1f, 1f), (PlayerOptions.MusicVolume, PlayerOptions.SoundVolume));
        var menu = SettingManager.Instance;
        menu.UIShow();
        game.Host.Advance(0.5);
        menu.musicVolume!.slider.Value = 0.3f;
        menu.soundVolume!.slider.Value = 0.5f;
        // Empties the record of earlier sounds so the last entry is the button sound, which should
        // play at the slider's 0.5.
        game.Audio.ClearRecords();
        Sound.instance.PlayButton();
        Assert.Equal(0.5f, game.Audio.Played[^1].Volume, 3);
        Assert.Equal(0.3f, Music.instance.audioSource.Volume, 3);

        game.Restart(HomeFixture.GuideDone);
        Assert.Equal((0.3f, 0.5f), (PlayerOptions.MusicVolume, PlayerOptions.SoundVolume));
        // The reopened menu must take its slider position from the kept value, not from a default.
        SettingManager.Instance.UIShow();
        game.Host.Advance(0.5);
        Assert.Equal(0.3f, SettingManager.Instance.musicVolume!.slider.Value, 3);
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(-2f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(0.25f, 0.25f)]
    public void A_stored_volume_of_nonsense_is_read_within_silent_and_full(float stored, float read)
    {
        using var game = new HomeFixture();
        // Writes the raw key rather than setting the property, so the odd value really reaches the
        // store, then restarts so that it is read back. NaN gives the full 1, while -2 and 7 are
        // pulled to the nearest end, 0 and 1.
        CPlayerPrefs.SetFloat(PlayerOptions.SoundVolumeKey, stored);
        game.Restart();
        Assert.Equal(read, PlayerOptions.SoundVolume, 3);
    }

    [Fact]
    public void The_arrow_keys_move_the_slider_under_the_pointer_a_tenth_a_press()
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        var menu = SettingManager.Instance;
        menu.UIShow();
        game.Host.Advance(0.5);
        var track = menu.soundVolume!.slider.RectTransform;
        var corners = new Vector3[4];
        track.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their average is the middle of the track,
        // which puts the pointer over the sound slider.
        game.Host.MoveScreen(game.Host.WorldToScreen((corners[0] + corners[2]) / 2));
        for (var i = 0; i < 3; i++)
            Press(game, Engine.Input.Key.Left);
        // Three presses from 1 take off 0.3, leaving 0.7; the press to the right brings it to 0.8.
        // The music volume stays at 1 because the pointer is not over its slider.
        Assert.Equal(0.7f, PlayerOptions.SoundVolume, 3);
        Press(game, Engine.Input.Key.Right);
        Assert.Equal(0.8f, PlayerOptions.SoundVolume, 3);
        Assert.Equal(1f, PlayerOptions.MusicVolume, 3);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so consecutive calls count as
    /// separate presses rather than one long hold.
    /// </summary>
    private static void Press(HomeFixture game, Engine.Input.Key key)
    {
        game.Host.Input.KeyDown(key);
        game.Host.RunFrames(1);
        game.Host.Input.KeyUp(key);
        game.Host.RunFrames(1);
    }

    [Fact]
    public void Reduced_motion_stills_the_shake_the_confetti_and_the_flying_coins_and_fades_a_dialog_in_place()
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        PlayerOptions.ReducedMotion = true;
        var shake = game.Board.places[0].GetComponent<PlaceShake>()!;
        shake.Shake();
        Assert.False(shake.Shaking);

        // Counted before and after, since the manager may already hold children; a flying coin
        // would show up as an extra child.
        var flying = FlyAniManager.instance.Transform.ChildCount;
        FlyAniManager.instance.CreateItem(0, 10);
        game.Host.Advance(1);
        Assert.Equal(flying, FlyAniManager.instance.Transform.ChildCount);

        var bursts = game.Host.World.FindObjectsOfType<ParticleAutoDestruction>().Count;
        game.Home.ShowCoinEffect(game.Board.places[0].Transform.Position);
        Assert.Equal(bursts, game.Host.World.FindObjectsOfType<ParticleAutoDestruction>().Count);

        var celebration = game.Host.World.FindObjectsOfType<Celebration>(includeInactive: true).First();
        celebration.Play(game.Board.places[0].Transform, 0);
        Assert.False(celebration.Playing);

        var stats = StatsInfo.instance;
        var anime = stats.GetComponent<WindowAnimeManager>()!;
        stats.UIShow();
        var start = anime.WindowUI!.AnchoredPosition;
        // A short step catches the dialog while it would still be sliding; an unchanged position
        // shows it opens in place.
        game.Host.Advance(0.05);
        Assert.Equal(start, anime.WindowUI.AnchoredPosition);
    }

    [Fact]
    public void Reduced_motion_starts_on_when_the_desktop_asks_and_the_player_has_not_chosen()
    {
        // The query is static and would leak into other tests, so it is kept here and restored in
        // the finally block even when an assertion fails.
        var asked = PlayerOptions.DesktopAsksForLessMotion;
        try
        {
            PlayerOptions.DesktopAsksForLessMotion = () => true;
            PlayerOptions.AskDesktopAgain();
            using var game = new HomeFixture();
            Assert.True(PlayerOptions.ReducedMotion);
            PlayerOptions.ReducedMotion = false;
            // The desktop still answers yes after being asked again, so false after the restart
            // can only come from the player's stored choice.
            PlayerOptions.AskDesktopAgain();
            game.Restart();
            Assert.False(PlayerOptions.ReducedMotion);
        }
        finally
        {
            PlayerOptions.DesktopAsksForLessMotion = asked;
            PlayerOptions.AskDesktopAgain();
        }
    }

    [Theory]
    [InlineData(NumberNotation.Short, 1000f, "1.0K")]
    [InlineData(NumberNotation.Short, 1234567f, "1.2M")]
    [InlineData(NumberNotation.Scientific, 1234567f, "1.23e6")]
    [InlineData(NumberNotation.Scientific, 1000f, "1.00e3")]
    [InlineData(NumberNotation.Scientific, float.MaxValue, "3.40e38")]
    [InlineData(NumberNotation.Full, 1234567f, "1,234,567")]
    [InlineData(NumberNotation.Full, 1.1e9f, "1,100,000,000")]
    [InlineData(NumberNotation.Full, float.MaxValue, "340,282,350,000,000,000,000,000,000,000,000,000,000")]
    [InlineData(NumberNotation.Full, 999f, "999")]
    public void Each_notation_writes_numbers_across_the_float_range(NumberNotation notation, float value, string shown)
    {
        using var game = new HomeFixture();
        PlayerOptions.Notation = notation;
        // For 1234567, Short keeps one decimal (1.2M), Scientific two (1.23e6) and Full every
        // digit. At float.MaxValue, Full writes the float's significant digits, 34028235, and pads
        // with zeros.
        Assert.Equal(shown, NumberAbbreviation.Write(value));
    }

    [Theory]
    [InlineData(ZentrikEngine.Localization.Language.English, NumberNotation.Short, "1100", "1,100")]
    [InlineData(ZentrikEngine.Localization.Language.English, NumberNotation.Short, "1125", "1,125")]
    [InlineData(ZentrikEngine.Localization.Language.German, NumberNotation.Scientific, "1234567", "1.234.567")]
    [InlineData(ZentrikEngine.Localization.Language.English, NumberNotation.Short, "999", "999")]
    [InlineData(ZentrikEngine.Localization.Language.English, NumberNotation.Short, "12500000", "12.5M")]
    [InlineData(ZentrikEngine.Localization.Language.English, NumberNotation.Scientific, "12500000", "1.25e7")]
    public void A_price_shows_whole_with_the_language_s_grouping_where_it_fits_and_abbreviated_beyond(
        ZentrikEngine.Localization.Language language, NumberNotation notation, string price, string shown)
    {
        using var game = new HomeFixture(language: language);
        PlayerOptions.Notation = notation;
        // 1234567 is still written whole, so German groups it with dots even under Scientific;
        // 12500000 is too long and follows the notation, as 12.5M or 1.25e7.
        Assert.Equal(shown, NumberAbbreviation.Price(price));
    }

    [Fact]
    public void A_change_of_notation_rewrites_the_balance_on_the_screen_and_is_kept()
    {
        using var game = new HomeFixture(() =>
        {
            HomeFixture.GuideDone();
            CurrencyController.SetBalance(0, 1234567f);
        });
        var label = game.Host.World.FindObjectsOfType<CurrencyBallance>().First(b => b.currencyIndex == 0).GetComponent<Text>()!;
        // Lets the label settle on the starting balance first, so the later change in its text
        // comes from the notation alone.
        game.Host.Advance(3);
        PlayerOptions.Notation = NumberNotation.Scientific;
        game.Host.Advance(0.1);
        // Only the beginning is compared, leaving room for anything the label writes after the
        // number.
        Assert.StartsWith("1.23e6", label.Content);
        game.Restart();
        Assert.Equal(NumberNotation.Scientific, NumberAbbreviation.Notation);
    }
}
