using System.Numerics;
using Engine.Raylib;

namespace Window.Tests;

/// <summary>
/// A pointer event maps to the point of the design the player saw under it: in the window of its
/// moment, whatever size the window has by the frame that reads it.
/// </summary>
public class PointerMapTests
{
    // window point and the window's size when it happened, the scale of the moment, the window now, and the design point it lands on
    [Theory]
    [InlineData(270, 480, 540, 960, 1, 540, 960, 270, 480)]
    // a window manager's 540x741 for a 540x960 ask: the view is 417x741 from x 61
    [InlineData(269, 674, 540, 741, 1, 540, 741, 270, 873)]
    // pressed in the small window, read once it grew to 1000x800
    [InlineData(269, 674, 540, 741, 1, 1000, 800, 270, 873)]
    // window units half the framebuffer's pixels, as on a display scaled by two
    [InlineData(100, 200, 540, 960, 2, 1080, 1920, 100, 200)]
    [InlineData(500, 400, 1000, 800, 1, 1000, 800, 270, 480)]
    public void A_point_lands_on_the_design_point_seen_under_it(int x, int y, int w, int h, float scale, int nowW, int nowH, int designX, int designY)
    {
        var now = ViewRect.Fit(nowW, nowH, 540, 960);
        var at = PointerMap.ToView(new Vector2(x, y), w, h, scale, now, 540, 960);
        var design = new Vector2(at.X * 540 / now.Width, at.Y * 960 / now.Height);
        Assert.InRange(design.X, designX - 1.5f, designX + 1.5f);
        Assert.InRange(design.Y, designY - 1.5f, designY + 1.5f);
    }

    [Fact]
    public void A_point_on_a_bar_lies_outside_the_view()
    {
        var view = ViewRect.Fit(1000, 800, 540, 960);
        Assert.True(PointerMap.ToView(new Vector2(100, 400), 1000, 800, 1, view, 540, 960).X < 0);
    }
}
