/*
 * Covers NullTextRenderer, which estimates text sizes and returns a token texture instead of
 * drawing. The tests ask of it what layout code relies on: repeatable sizes, more width for longer
 * text, wrapping within MaxWidth and zero for empty text. One test holds the estimates against a
 * real SkiaTextRenderer.
 */
using Engine.Drawing;
using Engine.Text;

namespace Engine.Tests.Text;

public sealed class NullTextRendererTests
{
    private readonly NullTextRenderer _renderer = new();

    [Fact]
    public void It_draws_nothing_and_measures_the_same_every_time()
    {
        var request = new TextRequest("Collect coins", 20, Color.White);
        var image = _renderer.Render(request);
        Assert.Equal(1, image.Texture.Width);
        // An equal request must return the same image instance, and the next line shows that the
        // size does not depend on which renderer was asked.
        Assert.Same(image, _renderer.Render(request));
        Assert.Equal(image.Size, new NullTextRenderer().Measure(request));
        Assert.True(image.Width > 0 && image.Height > 0);
    }

    [Theory]
    [InlineData("Collect coins and merge runners to reach the next level")]
    [InlineData("收集金币并合并跑者以达到下一个等级")]
    public void Wrapping_adds_lines(string text)
    {
        var one = _renderer.Render(new TextRequest(text, 20, Color.White));
        var wrapped = _renderer.Render(new TextRequest(text, 20, Color.White, MaxWidth: 150));
        Assert.Equal(1, one.LineCount);
        Assert.True(wrapped.LineCount > 1);
        Assert.True(wrapped.Height > one.Height);
        Assert.True(wrapped.Width <= 150);
    }

    [Theory]
    [InlineData("Play", "Play now")]
    [InlineData("Play", "PLAY!!")]
    [InlineData("一", "一二")]
    public void Longer_text_measures_wider(string shorter, string longer) =>
        Assert.True(_renderer.Measure(new TextRequest(longer, 20, Color.White)).X > _renderer.Measure(new TextRequest(shorter, 20, Color.White)).X);

    [Fact]
    public void Its_sizes_are_close_to_the_real_renderer()
    {
        // This class does not take the shared fixture, so it creates and disposes a renderer of
        // its own.
        using var skia = new SkiaTextRenderer();
        foreach (string text in new[] { "Play", "Collect 250 coins", "Level up!" })
        {
            var request = new TextRequest(text, 24, Color.White);
            var real = skia.Measure(request);
            var estimate = _renderer.Measure(request);
            // The width may be off by a quarter, so a real width of 80 accepts 60 to 100; the
            // height must agree within 2 px.
            Assert.InRange(estimate.X, real.X * 0.75f, real.X * 1.25f);
            Assert.Equal(real.Y, estimate.Y, 2f);
        }
    }

    [Fact]
    public void Empty_text_measures_zero() =>
        Assert.Equal(System.Numerics.Vector2.Zero, _renderer.Measure(new TextRequest("", 20, Color.White)));
}
