/*
 * Simulates the hour frame by frame at 30 frames a second. Each pass decides whether the player
 * presses, closes a dialog or rests, runs one frame, then compares the stored lap count and the
 * prompt's visibility with the frame before. A count falling back to zero marks a prompt as due
 * and a newly visible prompt as opened; at the end the two must agree, apart from those still owed
 * in the store.
 */
using System.Numerics;
using Engine.Serialization;
using Engine.UI;
using Game.Tests.Support;
using Quobel.Plus;
using Quobel.Strivo;
using Xunit.Abstractions;

namespace Game.Tests.Services;

/// <summary>
/// An hour of play with a full track and a player who presses in bursts and closes whatever opens:
/// the rating prompt comes due as often as the laps say, but opens only at a quiet moment, once for
/// every time it came due.
/// </summary>
public sealed class RatingQuietTests(ITestOutputHelper output)
{
    private const double Frame = 1.0 / 30.0;
    /// <summary>
    /// Used for slots, places and planes alike, so every place holds a flying plane and laps come
    /// as fast as the track allows.
    /// </summary>
    private const int Runners = 8;

    [Fact]
    public void Through_an_hour_on_a_full_track_the_prompt_opens_only_at_quiet_moments_and_once_per_time_it_came_due()
    {
        using var game = new HomeFixture(() =>
        {
            HomeFixture.GuideDone();
            Utils.SetNumOfSlot(Runners);
            Utils.SetNumOfPlaces(Runners);
            Utils.SetUnlockedPlaneLevel(5);
            var record = new SaveObject();
            for (var i = 0; i < Runners; i++)
                record.listPlanes.Add(new PlaneObject { level = 5, flying = true, parkingIndex = i });
            CPlayerPrefs.SetString(HomeController.SaveKey, Json.ToJson(record));
        });
        // Collected once with the closed ones included; later checks only look at whether each is
        // active.
        var dialogs = game.Host.World.FindObjectsOfType<WindowAnimeManager>(includeInactive: true).ToList();
        var rate = RateUsManger.instance;
        var grass = new Vector2(270, 600);

        // Negative infinity lets a prompt pass the quiet check before any press, and NaN in
        // openSince means no dialog is open.
        double lastPress = double.NegativeInfinity;
        double openSince = double.NaN;
        var due = 0;
        var opened = 0;
        var lastCount = CPlayerPrefs.Store.GetInt(RateUsManger.ShowRateKey, 0);
        var wasOpen = false;
        var otherWasOpen = false;
        var frames = (int)(3600 / Frame);
        for (var f = 0; f < frames; f++)
        {
            // Presses fall on every 45th frame, 1.5 s apart, during the first 20 s of each 30 s.
            var now = f * Frame;
            // twenty seconds of taps every half minute, then ten still
            var pressing = now % 30 < 20 && f % 45 == 0;
            var anyOpen = OtherDialogOpen(dialogs, rate) || rate.IsOpen;
            if (!anyOpen && double.IsNaN(openSince) == false)
                openSince = double.NaN;
            if (anyOpen && double.IsNaN(openSince))
                openSince = now;
            if (anyOpen && now - openSince > 2 && !pressing)
            {
                // the player takes whatever lies open, a couple of seconds after it came
                Close(game, dialogs, rate);
                // Closing a dialog is a press too, so the quiet time starts over.
                lastPress = now;
                openSince = double.NaN;
            }
            else if (pressing)
            {
                game.Host.ClickScreen(grass);
                lastPress = now;
            }
            game.Host.RunFrames(1, Frame);

            var count = CPlayerPrefs.Store.GetInt(RateUsManger.ShowRateKey, 0);
            // Only a drop from the full LapsBetween to zero counts, so a count that was zero
            // already is not taken as due again.
            if (count == 0 && lastCount == RateUsManger.LapsBetween)
                due++;
            lastCount = count;
            var isOpen = rate.RateUI.ActiveSelf;
            if (isOpen && !wasOpen)
            {
                opened++;
                // Uses the dialogs seen after the previous frame, since this is what the prompt
                // had in front of it when it opened.
                Assert.False(otherWasOpen, $"the prompt opened over another dialog at {now:0.0} s");
                // Two frames of slack cover the gap between a click and the frame in which the
                // game handles it.
                Assert.True(now - lastPress >= RateUsManger.QuietSeconds - (2 * Frame),
                    $"the prompt opened {now - lastPress:0.00} s after a press, at {now:0.0} s");
            }
            wasOpen = isOpen;
            otherWasOpen = OtherDialogOpen(dialogs, rate);
        }

        var owed = CPlayerPrefs.Store.GetInt(RateUsManger.RateOwedKey, 0);
        output.WriteLine($"{due} times due, {opened} opened, {owed} still owed");
        // Without a lower bound, a run in which nothing ever came due would pass.
        Assert.True(due >= 20, $"only {due} prompts came due in an hour on a full track");
        Assert.Equal(due, opened + owed);
    }

    private static bool OtherDialogOpen(List<WindowAnimeManager> dialogs, RateUsManger rate)
    {
        foreach (var d in dialogs)
            if (d.GameObject != rate.GameObject && d.MainUI is { } ui && ui.ActiveInHierarchy)
                return true;
        return false;
    }

    // a click on the open dialog's way out: its close, claim or OK button
    private static void Close(HomeFixture game, List<WindowAnimeManager> dialogs, RateUsManger rate)
    {
        // The prompt's own dialog is appended so it is reached whatever the list holds; meeting it
        // twice does no harm, as the method returns after one click.
        foreach (var d in dialogs.Append(rate.GetComponent<WindowAnimeManager>()!))
        {
            if (d.MainUI is not { } ui || !ui.ActiveInHierarchy)
                continue;
            foreach (var button in ui.GetComponentsInChildren<Button>())
            {
                if (button.GameObject.ActiveInHierarchy && button.GameObject.Name is "Close" or "Claim" or "Ok" or "Later")
                {
                    game.ClickButton(button);
                    return;
                }
            }
        }
    }
}
