/*
 * Checks how long a toast stays, how requests queue, how its background is sized, and two helpers
 * used beside it, Timer.Schedule and CExtension.SetText. Time moves only when a test advances the
 * host, so the assertions can sit just before and just after each deadline.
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
        // The times add up from the call: still showing at 1.95 seconds, hiding at 2.05, and gone
        // at 2.8, just past 2 + 0.75.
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
        game.Host.Advance(0.8);
        Toast.instance.ShowMessage("later", 2f);
        // Now 2.8 seconds in, the first toast is gone after 2.75 and the next is up. Had "same
        // frame" been queued, it would be showing here in place of "later".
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
        game.Host.RunFrames(2);
        // 15 units of margin on each side of the text, compared to one decimal.
        Assert.Equal(text.PreferredWidth + 30, Toast.instance.backgroundTransform.SizeDelta.X, 1);
    }

    [Fact]
    public void A_zero_delay_task_runs_on_the_next_frame_and_dies_with_its_owner()
    {
        using var game = new HomeFixture();
        var ran = 0;
        Timer.Schedule(Toast.instance, 0, () => ran++);
        // Even with no delay the task doesn't run inside the Schedule call.
        Assert.Equal(0, ran);
        game.Host.RunFrames(1);
        Assert.Equal(1, ran);
        var owner = game.Host.World.CreateObject("owner").AddComponent<JobWorker>();
        Timer.Schedule(owner, 0.2f, () => ran++);
        game.Host.World.Destroy(owner.GameObject);
        // Well past the 0.2 second delay, so the unchanged count means the task was dropped with
        // its owner.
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
        // There is nothing to assert: the test passes if the call doesn't throw.
        CExtension.SetText(game.Host.World.CreateObject("plain"), "ignored");
    }
}
