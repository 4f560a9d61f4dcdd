/*
 * Follows the coin counter as it rolls towards a changed balance, and checks the text helpers that
 * write amounts and countdowns into buffers. The tests change the balance through
 * CurrencyController, step the game frame by frame with HomeFixture and compare what the counter
 * shows with the stored balance. The balance changes at once and only the display lags behind it.
 * The counter must not show more than the player has, and its rolling must not allocate memory.
 */
using Game.Tests.Support;
using Quobel.Strivo;

namespace Game.Tests.Economy;

public class CoinCounterTests
{
    private static (CurrencyBallance counter, Engine.UI.Text label) Counter(HomeFixture game)
    {
        var value = game.Host.World.Find("Coins")!.Transform.Find("Value")!.GameObject;
        return (value.GetComponent<CurrencyBallance>()!, value.GetComponent<Engine.UI.Text>()!);
    }

    // Changes at frame numbers (60 a second): a positive amount is a credit, a negative one a purchase.
    [Theory]
    [InlineData(new[] { 0, 500 }, 10500f, 24)]
    [InlineData(new[] { 0, 3000, 6, 3000 }, 16000f, 30)] // a second credit mid-roll
    [InlineData(new[] { 0, 4000, 6, -13000 }, 1000f, 6)] // a purchase that takes the balance below what is shown
    [InlineData(new[] { 0, 4000, 3, -2000 }, 12000f, 27)] // a purchase that leaves it above
    public void The_counter_rolls_to_the_balance_never_past_it_and_ends_on_it(int[] script, float final, int endFrame)
    {
        using var game = new HomeFixture();
        game.Host.RunFrames(2);
        var (counter, label) = Counter(game);
        Assert.Equal(10000f, counter.Shown);

        var shown = new List<float>();
        int step = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            // The change is made before the frame runs, so the entry in shown at this index
            // already includes its effect.
            if (step < script.Length && script[step] == frame)
            {
                var amount = script[step + 1];
                if (amount > 0)
                    CurrencyController.CreditBalance(0, amount);
                else
                    Assert.True(CurrencyController.DebitBalance("NewPlane", 0, -amount));
                step += 2;
            }
            var before = counter.Shown;
            game.Host.RunFrames(1);
            Assert.True(counter.Shown <= game.Coins, $"frame {frame}: shows {counter.Shown} of {game.Coins}");
            // Going back is allowed only as a jump straight onto the balance, which happens when a
            // purchase takes it below the number shown.
            Assert.True(counter.Shown >= before || counter.Shown == game.Coins, $"frame {frame}: went back from {before} to {counter.Shown}");
            shown.Add(counter.Shown);
        }

        Assert.Equal(final, game.Coins);
        Assert.Equal(final, counter.Shown);
        Assert.False(counter.Rolling);
        Assert.Equal(NumberAbbreviation.Abbreviate(NumberText.Float(final)), label.Content);
        // it rolled through values on the way, for the roll's length after the last rise
        Assert.True(shown.Distinct().Count() > 5);
        // IndexOf finds the first frame that shows the exact final value, with one frame of leeway
        // either way.
        Assert.InRange(shown.IndexOf(final), endFrame - 1, endFrame + 1);
    }

    [Fact]
    public void A_credit_leaves_the_stored_balance_whole_at_once()
    {
        using var game = new HomeFixture();
        game.Host.RunFrames(2);
        var (counter, _) = Counter(game);
        CurrencyController.CreditBalance(0, 1500);
        // Three frames are well inside the roll, so the display must still be behind while the
        // balance is already 10000 + 1500.
        game.Host.RunFrames(3);
        Assert.Equal(11500f, game.Coins);
        Assert.True(counter.Rolling && counter.Shown < 11500f);
    }

    [Fact]
    public void Rolling_draws_from_glyphs_and_allocates_nothing_a_frame()
    {
        using var game = new HomeFixture();
        // Drawing is switched on so that its allocations are measured along with those of the
        // update.
        game.Host.DrawEveryFrame = true;
        // past the first seconds' one-off work (loading the ad stand-in, the guide)
        game.Host.RunFrames(300);
        var (counter, label) = Counter(game);
        CurrencyController.CreditBalance(0, 90000);
        // These four frames take the start of the roll out of the measurement; with the ten
        // measured they make 14, still short of the roll's 24.
        game.Host.RunFrames(4);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.RunFrames(10);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} B in 10 frames");
        // Without this, a roll that had already ended would pass as free of allocations.
        Assert.True(counter.Rolling);
        Assert.True(label.DrewFromGlyphs);
    }

    [Theory]
    [InlineData(250f, "+250")]
    [InlineData(12345f, "+12.3K")]
    [InlineData(2.5e9f, "+2.5B")]
    public void A_gain_reads_as_the_counter_would_show_it_with_a_plus(float amount, string shown)
    {
        Span<char> buffer = stackalloc char[NumberAbbreviation.MaxLength];
        // Gain returns the number of characters written, and the slice drops the unused rest of
        // the buffer.
        Assert.Equal(shown, new string(buffer[..NumberAbbreviation.Gain(amount, buffer)]));
    }

    /// <summary>
    /// Parts of a second don't round up, 62.2 is 1 * 60 + 2, and a time already past shows as 00:00
    /// instead of a negative one.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(59.4f, "00:59")]
    [InlineData(62.2f, "01:02")]
    [InlineData(3599f, "59:59")]
    [InlineData(-3f, "00:00")]
    public void A_countdown_written_into_a_buffer_reads_as_the_text(float remaining, string shown)
    {
        Span<char> buffer = stackalloc char[SpeedX2Dialog.CountdownLength];
        Assert.Equal(shown, new string(buffer[..SpeedX2Dialog.CountdownText(remaining, buffer)]));
        // The overload that returns a string must agree with the one that fills a buffer.
        Assert.Equal(shown, SpeedX2Dialog.CountdownText(remaining));
    }
}
