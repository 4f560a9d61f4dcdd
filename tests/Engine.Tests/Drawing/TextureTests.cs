/*
 * Checks when Texture obtains, swaps and drops its pixels: a source runs on first read, and only a
 * GpuOnly texture may park or release them.
 */
using Engine.Drawing;

namespace Engine.Tests.Drawing;

public class TextureTests
{
    [Fact]
    public void Pixels_left_to_a_source_are_made_once_when_first_read()
    {
        var made = 0;
        var texture = new Texture("t", 2, 1, () =>
        {
            made++;
            return [1, 2, 3, 4, 5, 6, 7, 8];
        });
        // HasPixels is true before the source has run, and asking must not run it.
        Assert.True(texture.HasPixels);
        Assert.Equal(0, made);
        Assert.Equal(5, texture.Pixels[4]);
        Assert.Same(texture.Pixels, texture.Pixels);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_gpu_only_texture_parks_and_lets_go_of_its_pixels_but_others_keep_them()
    {
        var texture = new Texture("t", 1, 1, [9, 9, 9, 9]) { GpuOnly = true };
        texture.Park(() => [7, 7, 7, 7]);
        // Reading 7 instead of 9 shows that the parked source has replaced the array given at the
        // start.
        Assert.Equal(7, texture.Pixels[0]);
        texture.ReleasePixels();
        Assert.False(texture.HasPixels);
        // once let go there is nothing to park
        texture.Park(() => [1, 1, 1, 1]);
        Assert.False(texture.HasPixels);

        var kept = new Texture("k", 1, 1, new byte[4]);
        Assert.Throws<InvalidOperationException>(kept.ReleasePixels);
        Assert.Throws<InvalidOperationException>(() => kept.Park(() => new byte[4]));
    }

    [Fact]
    public void A_source_of_the_wrong_size_is_refused()
    {
        var texture = new Texture("t", 2, 2, () => new byte[3]);
        // Four pixels of four bytes need 16, not 3. The size is checked on reading, since the
        // constructor cannot know it yet.
        Assert.Throws<InvalidOperationException>(() => texture.Pixels);
    }
}
