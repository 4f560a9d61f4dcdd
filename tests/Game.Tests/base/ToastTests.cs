/*
 * Runs a whole game from HomeFixture and moves its time by hand to check the toast: ShowMessage
 * makes a request, Host.Advance or RunFrames lets time pass, and the label, the active state and
 * the Animator's "show" flag tell what came of it. Timer.Schedule and CExtension.SetText are
 * tested here as well. The last test turns UI rectangles into screen boxes with Box and checks
 * that the toast covers neither of two buttons.
 */
using Game.Tests.Support;

namespace Game.Tests.Base;

public class ToastTests
{
    private static bool OnScreen() => Toast.instance.messageTransform.GameObject.ActiveSelf;

    private static string Shown() => Toast.instance.messageTransform.GameObject.GetComponent<Engine.UI.Text>()!.Content;

    [Fact]
    public void A_toast_stays_two_seconds_and_is_gone_three_quarters_of_a_second_later()
    {
        using var game = new HomeFixture();
        Toast.instance.ShowMessage("hello", 2f);
        Assert.True(OnScreen(), "shown at once, in the same call");
        // The checks fall at 1.95, 2.05 and 2.80 seconds. The flag drops at 2 seconds, when hiding
        // starts, and the object goes off about 0.75 seconds later, so each check sits 0.05
        // seconds from its change.
        game.Host.Advance(1.95);
        Assert.True(Toast.instance.GameObject.GetComponent<Engine.Animation.Animator>()!.GetBool("show"));
        game.Host.Advance(0.1);
        Assert.False(Toast.instance.GameObject.GetComponent<Engine.Animation.Animator>()!.GetBool("show"));
        Assert.True(OnScreen(), "still hiding");
        game.Host.Advance(0.75);
        Assert.False(OnScreen());
        Assert.False(Toast.instance.isShowing);
    }

    [Fact]
    public void A_second_request_in_the_same_frame_is_dropped_but_one_made_later_is_shown_next()
    {
        using var game = new HomeFixture();
        Toast.instance.ShowMessage("first", 2f);
        Toast.instance.ShowMessage("same frame", 2f);
        // At 0.8 seconds "first" is still up, so "later" has to wait. At 2.8 seconds "first" has
        // had its 2 seconds and its hiding, and the next in line is up; had "same frame" been
        // kept, it would show here.
        game.Host.Advance(0.8);
        Toast.instance.ShowMessage("later", 2f);
        game.Host.Advance(2.0);
        Assert.True(OnScreen());
        Assert.Equal("later", Shown());
        game.Host.Advance(3);
        Assert.False(OnScreen());
    }

    [Fact]
    public void The_background_fits_the_text_on_a_later_frame()
    {
        using var game = new HomeFixture();
        var text = Toast.instance.messageTransform.GameObject.GetComponent<Engine.UI.Text>()!;
        Toast.instance.ShowMessage("a rather long message for the toast", 2f);
        // The fit is not there yet when ShowMessage returns, so the width is read after two
        // frames.
        game.Host.RunFrames(2);
        // The strip is 30 wider than its text, compared to one decimal place.
        Assert.Equal(text.PreferredWidth + 30, Toast.instance.backgroundTransform.SizeDelta.X, 1);
    }

    [Fact]
    public void A_zero_delay_task_runs_on_the_next_frame_and_dies_with_its_owner()
    {
        using var game = new HomeFixture();
        var ran = 0;
        Timer.Schedule(Toast.instance, 0, () => ran++);
        // Even a delay of zero must not run the task inside the call to Schedule.
        Assert.Equal(0, ran);
        game.Host.RunFrames(1);
        Assert.Equal(1, ran);
        var owner = game.Host.World.CreateObject("owner").AddComponent<JobWorker>();
        Timer.Schedule(owner, 0.2f, () => ran++);
        // The owner goes before its 0.2 seconds are up; half a second later the count is still 1,
        // so the task went with it.
        game.Host.World.Destroy(owner.GameObject);
        game.Host.Advance(0.5);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Set_text_changes_a_label_and_ignores_an_object_without_one()
    {
        using var game = new HomeFixture();
        var label = game.Home.buyPrice!.GameObject;
        CExtension.SetText(label, "42");
        Assert.Equal("42", game.Home.buyPrice.Content);
        // Nothing is asserted after this call: it passes by not throwing.
        CExtension.SetText(game.Host.World.CreateObject("plain"), "ignored");
    }

    [Theory]
    [InlineData("Not enough coins!")]
    // a message of two lines grows the strip
    [InlineData("Your saved game could not be written:\nthe disk is full")]
    public void A_toast_leaves_the_boost_and_free_gems_buttons_in_sight_with_the_banner_up(string message)
    {
        using var game = new HomeFixture();
        // The banner is found even while it is inactive, and Single throws unless there is just
        // one.
        var banner = game.Host.World.FindObjectsOfType<Quobel.Plus.AdBannerStrip>(includeInactive: true).Single();
        banner.Show();
        var hud = game.Host.World.Find("HudCanvas")!.Transform;
        var boost = hud.Find("BottomBtns")!.Find("SpeedButton")!;
        var gems = hud.Find("BalanceUI")!.Find("FreeGemsButton")!;
        gems.GameObject.SetActive(true);
        Toast.instance.ShowMessage(message, 2f);
        game.Host.Advance(0.5);

        var strip = Box(game, Toast.instance.backgroundTransform);
        foreach (var button in new[] { boost, gems })
        {
            var box = Box(game, button.GameObject.GetComponent<Engine.UI.RectTransform>()!);
            // Two boxes overlap only when their ranges cross on both axes. Touching edges do not
            // count: with x from 0 to 10 and from 10 to 20, 10 < 10 is false.
            Assert.False(strip.X0 < box.X1 && box.X0 < strip.X1 && strip.Y0 < box.Y1 && box.Y0 < strip.Y1,
                $"the toast {strip} lies over {button.Name} {box}");
        }
    }

    /// <summary>
    /// Corners 0 and 2 lie across from each other, so they span the whole rectangle. Taking the
    /// smaller and the larger of each pair keeps X0 &lt;= X1 and Y0 &lt;= Y1 whichever way the
    /// screen's y runs, which the overlap test relies on.
    /// </summary>
    private static (float X0, float Y0, float X1, float Y1) Box(HomeFixture game, Engine.UI.RectTransform rect)
    {
        var corners = new System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        var a = game.Host.WorldToScreen(corners[0]);
        var b = game.Host.WorldToScreen(corners[2]);
        return (MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
