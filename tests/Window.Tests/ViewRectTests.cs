/*
 * Pins how ViewRect fits a 540 by 960 view into a window and translates window points into it.
 */
using System.Numerics;
using Engine.Raylib;

namespace Window.Tests;

public class ViewRectTests
{
    /// <summary>
    /// At width 301, height 535.1 becomes 535 and the 212.5 bar becomes 212.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1000, 800, 275, 0, 450, 800)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(301, 960, 0, 212, 301, 535)]
    public void The_view_is_the_largest_portrait_rectangle_that_fits_centred(int w, int h, int x, int y, int vw, int vh)
    {
        Assert.Equal(new ViewRect(x, y, vw, vh), ViewRect.Fit(w, h, 540, 960));
    }

    [Fact]
    public void A_window_point_maps_to_the_view_and_a_bar_lies_outside_it()
    {
        var view = ViewRect.Fit(1000, 800, 540, 960);
        // Only the 275 left bar is subtracted; nothing is rescaled to 540 by 960.
        Assert.Equal(new Vector2(225, 700), view.ToView(new Vector2(500, 700)));
        Assert.True(view.ToView(new Vector2(100, 10)).X < 0);
    }
}
