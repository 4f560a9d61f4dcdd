/*
 * Checks what the back button does with an exit action, a load action, a plain action and none at
 * all. Each test opens its own PackageFixture first, because that puts a fresh world behind the
 * package's singletons, then sets an action and sends presses through Back. Results are read from
 * the click count, the toast, the quit request and the active scene.
 */
using Game.Tests.Utility.Support;
using ZentrikEngine;
using PackageToast = ZentrikEngine.Toast;

namespace Game.Tests.Utility.Navigation;

public class BackButtonManagerTests
{
    /// <summary>
    /// A press is only noticed when a frame runs, so the two go together and each call moves the
    /// clock on by one frame.
    /// </summary>
    private static void Back(PackageFixture package)
    {
        package.Host.Input.PressBack();
        package.Host.RunFrames(1);
    }

    [Fact]
    public void The_exit_action_prompts_for_three_seconds_and_quits_on_a_second_press_in_the_same_window()
    {
        using var package = new PackageFixture();
        BackButtonManager.SetActionExit("unused");
        package.Host.Advance(0.5);
        Back(package);
        Assert.True(PackageToast.IsShown);
        Assert.Equal("Press again to Quit !", PackageToast.Instance.text);
        package.Host.Advance(2.9);
        // 2.9 seconds after the press the prompt still shows; 0.2 later, at 3.1, it is gone.
        Assert.True(PackageToast.IsShown);
        package.Host.Advance(0.2);
        Assert.False(PackageToast.IsShown);
        Assert.False(package.Host.QuitRequested);
        // The prompt has gone but the counting window has not, so this press still counts as the
        // second one.
        Back(package);
        Assert.True(package.Host.QuitRequested);
    }

    [Fact]
    public void A_second_press_after_the_window_ended_prompts_again()
    {
        using var package = new PackageFixture();
        BackButtonManager.SetActionExit("unused");
        Back(package);
        package.Host.Advance(5.5);
        Back(package);
        Assert.False(package.Host.QuitRequested);
        Assert.True(PackageToast.IsShown);
        // The count is 1 and not 2, so the earlier press was dropped when its window ended.
        Assert.Equal(1, BackButtonManager.GetClickCount());
    }

    [Theory]
    [InlineData(0.1, 0.1)]
    [InlineData(0.0, 0.0)]
    public void Two_quick_presses_on_either_side_of_a_window_boundary_do_not_quit(double before, double after)
    {
        using var package = new PackageFixture();
        BackButtonManager.SetActionExit("unused");
        // Read once before either press, so that both are placed against the same boundary.
        var end = BackButtonManager.Instance.time;
        const double frame = 1.0 / 60;
        var time = package.Host.Time;
        // the first press falls in the last frame of the window, or earlier; the second just after it
        while (time.Time + 2 * frame <= end - before)
            package.Host.RunFrames(1);
        // The loop leaves room for the frame that Back runs itself, so with before = 0 the press
        // is handled in the last frame that is not past the end.
        Back(package);
        Assert.Equal(1, BackButtonManager.GetClickCount());
        while (time.Time + frame <= end + after)
            package.Host.RunFrames(1);
        Back(package);
        // Guards the set-up: without it the test could pass with both presses inside one window.
        Assert.True(time.Time > end);
        Assert.False(package.Host.QuitRequested);
        Assert.Equal(1, BackButtonManager.GetClickCount());
    }

    [Fact]
    public void The_load_action_prompts_then_hides_the_prompt_and_loads_at_once_counting_from_zero_again()
    {
        using var package = new PackageFixture();
        BackButtonManager.SetActionLoadLevel(PackageFixture.SceneB, "Press again for the menu");
        Back(package);
        Assert.Equal("Press again for the menu", PackageToast.Instance.text);
        Back(package);
        Assert.False(PackageToast.IsShown);
        // The count is back at zero as soon as the second press is handled, while the scene is
        // checked one frame later.
        Assert.Equal(0, BackButtonManager.GetClickCount());
        package.Host.RunFrames(1);
        Assert.Equal(PackageFixture.SceneB, package.Host.Scenes.ActiveScene);
    }

    [Fact]
    public void Without_an_action_a_press_only_counts()
    {
        using var package = new PackageFixture();
        _ = BackButtonManager.Instance;
        Back(package);
        Back(package);
        Assert.Equal(2, BackButtonManager.GetClickCount());
        Assert.False(package.Host.QuitRequested);
        var ran = 0;
        // A plain action runs on the first press after it is set, with no prompt or second press.
        BackButtonManager.SetAction(() => ran++);
        Back(package);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void Its_text_box_is_drawn_only_when_asked_for_near_the_bottom_of_the_screen()
    {
        using var package = new PackageFixture();
        var manager = BackButtonManager.Instance;
        manager.text = "Back";
        package.Host.RunFrames(1);
        // Having text is not enough; nothing is drawn until showText is set as well.
        Assert.Equal(0, package.Draw().Count);
        manager.showText = true;
        var box = package.Draw().Items[0];
        Assert.Equal((170f, 860f, 200f, 30f), (box.X, box.Y, box.Width, box.Height));
        Assert.Equal(2, package.Draw().Count);
    }
}
