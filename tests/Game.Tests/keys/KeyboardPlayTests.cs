using Engine.Input;
using Engine.UI;
using Game.Tests.Support;
using Quobel.Strivo;

namespace Game.Tests.Keys;

/// <summary>The home screen from the keys alone: the focus order, the tutorial, carrying runners, the back key and the shortcuts.</summary>
public class KeyboardPlayTests
{
    private static void Press(HomeFixture game, Key key, bool shift = false)
    {
        var input = game.Host.Input;
        if (shift)
            input.KeyDown(Key.Shift);
        input.KeyDown(key);
        game.Host.RunFrames(1);
        input.KeyUp(key);
        if (shift)
            input.KeyUp(Key.Shift);
        game.Host.RunFrames(1);
    }

    private static void Back(HomeFixture game)
    {
        game.Host.Input.PressBack();
        game.Host.RunFrames(1);
    }

    private static string Focused(HomeFixture game) => game.Host.Ui.Focus.Focused?.FocusName ?? "none";

    [Fact]
    public void The_first_key_shows_the_ring_on_buy_and_tab_walks_buy_the_board_the_track_the_bin_and_the_buttons()
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        game.Host.Advance(1);
        Assert.False(game.Host.Ui.Focus.Visible);
        Press(game, Key.Tab);
        Assert.True(game.Host.Ui.Focus.Visible);
        Assert.Equal("BuyButton", Focused(game));
        var seen = new List<string>();
        for (var i = 0; i < 40 && (seen.Count == 0 || Focused(game) != "BuyButton"); i++)
        {
            Press(game, Key.Tab);
            seen.Add(Focused(game));
        }
        var places = game.Board.places.Count;
        var expected = Enumerable.Range(0, places).Select(i => "place " + i)
            .Concat(["track", "bin", "ShopButton", "SpeedButton", "MissionsButton", "StatsButton", "SettingsButton", "MusicToggle", "SoundToggle"]);
        Assert.Equal(expected, seen.Take(places + 9));
        Assert.Equal("BuyButton", seen[^1]);
        Press(game, Key.Tab, shift: true);
        Assert.Equal(seen[^2], Focused(game));
    }
}
