/*
 * Checks how long a toast message stays, what hides it early and where its box is drawn. MakeText
 * shows a message on the one shared toast, so a new message replaces the last. The timing tests
 * move the host's clock, while the layout tests render a frame and compare the draw list with the
 * toast's own position.
 */
using System.Numerics;
using Engine.Drawing;
using Game.Tests.Utility.Support;
using PackageToast = ZentrikEngine.Toast;

namespace Game.Tests.Utility.Navigation;

public class ToastTests
{
    [Fact]
    public void A_later_message_is_hidden_by_its_own_timer_not_by_the_earlier_ones()
    {
        using var package = new PackageFixture();
        PackageToast.MakeText("first");
        package.Host.Advance(2);
        // Shown at 2 seconds for five, so it should end at 7. The checks fall at 3.5, after the
        // first message's end at 3, and at 7.1.
        PackageToast.MakeText("second", PackageToast.LENGHT_LONG);
        Assert.Equal("second", PackageToast.Instance.text);
        package.Host.Advance(1.5);
        Assert.True(PackageToast.IsShown, "the first message's three seconds are up, the second's five are not");
        Assert.Equal("second", PackageToast.Instance.text);
        package.Host.Advance(3.6);
        Assert.False(PackageToast.IsShown);
        // Hiding also empties the text, so the old message does not linger on the instance.
        Assert.Equal("", PackageToast.Instance.text);
    }

    [Fact]
    public void Dispose_and_a_package_scene_change_hide_the_message()
    {
        using var package = new PackageFixture();
        // Ten seconds is far longer than the test runs, so the timer cannot be what hides either
        // message.
        PackageToast.MakeText("hello", 10f);
        PackageToast.Dispose();
        Assert.False(PackageToast.IsShown);
        PackageToast.MakeText("again", 10f);
        ZentrikEngine.Zentrik.LoadLevelAfterDelay(PackageFixture.SceneB, 0);
        package.Host.RunFrames(2);
        Assert.False(PackageToast.IsShown);
    }

    /// <summary>
    /// Covers the nine places as three columns by three rows; the two words pick the expected x and
    /// y below.
    /// </summary>
    [Theory]
    [InlineData(PackageToast.Position.TopLeft, "left", "top")]
    [InlineData(PackageToast.Position.TopRight, "right", "top")]
    [InlineData(PackageToast.Position.TopCenter, "centre", "top")]
    [InlineData(PackageToast.Position.BottomLeft, "left", "bottom")]
    [InlineData(PackageToast.Position.BottomRight, "right", "bottom")]
    [InlineData(PackageToast.Position.BottomCenter, "centre", "bottom")]
    [InlineData(PackageToast.Position.Center, "centre", "middle")]
    [InlineData(PackageToast.Position.CenterLeft, "left", "middle")]
    [InlineData(PackageToast.Position.CenterRight, "right", "middle")]
    public void The_box_fits_the_text_and_sits_where_its_position_says(PackageToast.Position where, string across, string down)
    {
        using var package = new PackageFixture();
        var screen = package.Host.ScreenSize;
        PackageToast.MakeText("Saved!", where);
        var list = package.Draw();
        // One item for the box and one for the text, in that order, so the text is drawn over the
        // box.
        Assert.Equal(2, list.Count);
        // Read after drawing and compared with what was drawn, so the stored position and the
        // picture cannot drift apart.
        var box = PackageToast.Instance.position;
        Assert.Equal((box.X, box.Y, box.Width, box.Height), (list[0].X, list[0].Y, list[0].Width, list[0].Height));
        var text = list[1];
        // the text lands on whole pixels, the box may not
        Assert.True(text.X >= box.X + 5.5f && text.X + text.Width <= box.X + box.Width - 5.5f, "the text inside the border");
        // Only half the screen is rounded down, not the result: a screen 541 wide and a box 75
        // wide give 270 - 37.5 = 232.5.
        var expectedX = across switch { "left" => 0f, "right" => screen.X - box.Width, _ => MathF.Floor(screen.X / 2) - box.Width / 2 };
        var expectedY = down switch { "top" => 0f, "bottom" => screen.Y - box.Height, _ => MathF.Floor(screen.Y / 2) - box.Height / 2 };
        Assert.Equal(new Vector2(expectedX, expectedY), new Vector2(box.X, box.Y));
        Assert.Equal(18f, PackageToast.Instance.Style!.FontSize);
    }

    [Fact]
    public void A_hidden_toast_draws_nothing()
    {
        using var package = new PackageFixture();
        // Touches the instance so that a toast exists; otherwise an empty list would prove
        // nothing.
        _ = PackageToast.Instance;
        Assert.Equal(0, package.Draw().Count);
        Assert.IsType<DrawList>(package.Draw());
    }
}
