using System.Globalization;
using System.Numerics;
using Game.Tests.Support;
using Quobel.Strivo;

namespace Game.Tests.Core;

/// <summary>
/// Random presses, drags and releases over a busy board, with quits, kills and restarts in between:
/// after every step the record is the board, no place holds two pieces, the track never holds more
/// runners than slots and no balance is negative. Popups open as play reaches new levels and are
/// closed or claimed now and then, growing the board. STRIVO_FUZZ_STEPS sets a longer run.
/// </summary>
public class BoardFuzzTests
{
    private const int DefaultSteps = 100_000;

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void Random_play_with_restarts_never_loses_or_doubles_a_piece(int seed)
    {
        var steps = int.TryParse(Environment.GetEnvironmentVariable("STRIVO_FUZZ_STEPS"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : DefaultSteps;
        var random = new Random(seed);
        using var game = new HomeFixture(() =>
        {
            Utils.SetNumOfPlaces(9);
            Utils.SetNumOfSlot(3);
            CurrencyController.SetBalance(0, 50_000);
            CPlayerPrefs.SetString(HomeController.SaveKey,
                "{\"listPlanes\":[{\"level\":1,\"flying\":false,\"parkingIndex\":0},{\"level\":1,\"flying\":true,\"parkingIndex\":1},{\"level\":2,\"flying\":false,\"parkingIndex\":2},{\"level\":2,\"flying\":false,\"parkingIndex\":4}],\"listBoxes\":[{\"planeLevel\":1,\"parkingIndex\":3}]}");
        });
        var down = false;
        for (var step = 0; step < steps / 2; step++)
        {
            var roll = random.Next(1000);
            if (roll < 3)
            {
                down = false;
                if (roll == 0)
                    game.Kill();
                else
                    game.Restart();
            }
            else if (roll < 15)
            {
                PressPopupButton(game);
            }
            else if (roll < 60)
            {
                game.Host.Advance(random.NextDouble() * 1.5);
            }
            else if (roll < 110)
            {
                ClickBuy(game);
            }
            else if (!down)
            {
                game.Host.PressWorld(Target(game, random));
                down = true;
                game.Host.RunFrames(1);
            }
            else if (roll < 700)
            {
                game.Host.MoveWorld(Target(game, random));
                game.Host.RunFrames(1);
            }
            else
            {
                game.Host.ReleaseWorld(Target(game, random));
                down = false;
                game.Host.RunFrames(1);
            }
            if (CurrencyController.GetBalance(0) < 2000)
                CurrencyController.CreditBalance(0, 20_000);
            var problem = BoardCheck.Problem(game);
            Assert.True(problem == null, $"step {step}: {problem}");
            // fully run down tracks and boards now and then, so both ends are visited
            if (step % 5000 == 4999)
                game.Host.Advance(3);
        }
        // popups came and went: a level was reached and its place and slot claimed
        Assert.True(Utils.GetPlayerLevel() > 1, "play reached no level");
        Assert.True(game.Board.places.Count > 9, $"the board still has {game.Board.places.Count} places");
    }

    /// <summary>Closes the reveal or claims the level-up bonus through its button, so play goes on and the board grows.</summary>
    private static void PressPopupButton(HomeFixture game)
    {
        if (game.RevealOpen)
            game.ClickButton(HomeFixture.ButtonIn(game.Home.strivo.GameObject, "Ok"));
        else if (game.BonusOpen)
            game.ClickButton(HomeFixture.ButtonIn(game.Home.levelBonus.GameObject, "Claim"));
    }

    private static void ClickBuy(HomeFixture game)
    {
        game.Home.OnBuyClick();
        game.Host.RunFrames(1);
    }

    /// <summary>A place, the track's drop area, the bin, or anywhere near the board.</summary>
    private static Vector3 Target(HomeFixture game, Random random)
    {
        var places = game.Board.places;
        var jitter = new Vector3((float)(random.NextDouble() - 0.5) * 0.4f, (float)(random.NextDouble() - 0.5) * 0.4f, 0);
        return random.Next(10) switch
        {
            < 6 => places[random.Next(places.Count)].Transform.Position + jitter,
            6 or 7 => game.Track.Transform.Position + jitter,
            8 => game.Home.deleteBtn.Transform.Position + jitter,
            _ => new Vector3((float)(random.NextDouble() - 0.5) * 8f, (float)(random.NextDouble() - 0.5) * 10f, 0),
        };
    }
}
