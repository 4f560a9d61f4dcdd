/*
 * Exercises the image cache inside SkiaTextRenderer: which requests hit it, which image leaves
 * first, and how the count and byte limits bound it. Each test creates its own renderer, since the
 * shared one would bring entries from other tests. A hit shows as the same image instance, a miss
 * as a new one.
 */
using Engine.Drawing;
using Engine.Text;

namespace Engine.Tests.Text;

[Collection(SkiaTextCollection.Name)]
public sealed class TextCacheTests
{
    private static TextRequest Label(string text) => new(text, 20, Color.White);

    [Fact]
    public void The_same_request_returns_the_same_image()
    {
        using var renderer = new SkiaTextRenderer();
        var first = renderer.Render(Label("Play"));
        Assert.Same(first, renderer.Render(Label("Play")));
        // Colour and language tag are part of what identifies an image, even where the text is the
        // same.
        Assert.NotSame(first, renderer.Render(Label("Play") with { Color = Color.Black }));
        Assert.NotSame(first, renderer.Render(Label("Play") with { LanguageTag = "fr" }));
    }

    [Fact]
    public void The_cache_stays_within_its_capacity_and_reports_what_leaves()
    {
        const int Capacity = 4;
        using var renderer = new SkiaTextRenderer(Capacity);
        var evicted = new List<TextImage>();
        renderer.Evicted += evicted.Add;
        var images = Enumerable.Range(0, 10).Select(i => renderer.Render(Label($"Level {i}"))).ToList();
        Assert.Equal(Capacity, renderer.CachedCount);
        // Ten images with room for four push out levels 0 to 5, oldest first, leaving 6 to 9.
        Assert.Equal(images.Take(6), evicted);
        // This miss evicts another image and so adds to the evicted list, which is why that list
        // is checked first.
        Assert.NotSame(images[0], renderer.Render(Label("Level 0")));
        Assert.Same(images[9], renderer.Render(Label("Level 9")));
    }

    [Fact]
    public void The_least_recently_used_image_goes_first()
    {
        using var renderer = new SkiaTextRenderer(capacity: 2);
        var a = renderer.Render(Label("A"));
        var b = renderer.Render(Label("B"));
        // Using A again makes B the oldest, so C pushes out B.
        renderer.Render(Label("A"));
        renderer.Render(Label("C"));
        // A has to be asked for before B: rendering B evicts the oldest entry, which would be A
        // without this hit.
        Assert.Same(a, renderer.Render(Label("A")));
        Assert.NotSame(b, renderer.Render(Label("B")));
    }

    [Fact]
    public void The_cache_stays_within_its_byte_budget()
    {
        const long Budget = 64 * 1024;
        using var renderer = new SkiaTextRenderer(capacity: 1000, maxCachedBytes: Budget);
        for (int i = 0; i < 50; i++)
            renderer.Render(Label($"A fairly long label number {i}"));
        Assert.InRange(renderer.CachedBytes, 1, Budget);
        // The capacity of 1000 is out of reach with 50 labels, so a lower count shows the byte
        // budget at work.
        Assert.True(renderer.CachedCount < 50);
    }

    [Theory]
    [InlineData("Play", 24f, false, 0f, 0f, null)]
    [InlineData("Collect coins and merge runners", 24f, true, 150f, 0f, null)]
    [InlineData("العب · 250 عملة", 30f, false, 0f, 3f, "ar")]
    [InlineData("收集金币并合并跑者以达到下一个等级", 18f, false, 120f, 2f, "zh")]
    [InlineData("", 24f, false, 0f, 0f, null)]
    public void Measure_agrees_with_render(string text, float size, bool bold, float maxWidth, float outline, string? tag)
    {
        using var renderer = new SkiaTextRenderer();
        var request = new TextRequest(text, size, Color.White, bold, maxWidth, OutlineWidth: outline, LanguageTag: tag);
        var measured = renderer.Measure(request);
        // Measuring must not store an image. The size is asked for again after Render, when a
        // cached image exists, and must not change.
        Assert.Equal(0, renderer.CachedCount);
        var image = renderer.Render(request);
        Assert.Equal(image.Size, measured);
        Assert.Equal(image.Size, renderer.Measure(request));
    }
}
