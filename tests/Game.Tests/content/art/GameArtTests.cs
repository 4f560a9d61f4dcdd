/*
 * Judges the drawn art by its pixels: Pixels.SolidSize measures a picture in world units and
 * Pixels.MeanDistance tells how far two differ. xUnit builds ArtFixture once and hands it to each
 * test of the class, so the tests share one 30-level GameArt and must leave it as it is. A test
 * that needs other art, with more levels or drawn a second time, calls GameArt.Build itself.
 */
using Engine.Drawing;
using Quobel.Strivo.Content.Art;

namespace Game.Tests.Content.Art;

public sealed class GameArtTests(ArtFixture fixture) : IClassFixture<ArtFixture>
{
    private readonly GameArt _art = fixture.Art;

    [Theory]
    [InlineData(30)]
    [InlineData(40)]
    public void Builds_every_level_at_the_stated_sizes(int levels)
    {
        // The 30-level case takes the shared art; only the 40-level one pays for a build of its
        // own.
        var art = levels == 30 ? _art : GameArt.Build(levels);
        Assert.Equal(new System.Numerics.Vector2(9, 16), art.Stadium.WorldSize);
        // 9 by 16 units at 120 pixels each make 1080 by 1920.
        Assert.Equal((1080, 1920), (art.Stadium.Texture.Width, art.Stadium.Texture.Height));
        for (var level = 1; level <= levels; level++)
        {
            // A standing runner is held to its height and a running one, below, to its width,
            // because that picture lies along its direction of travel.
            var (_, standing) = Pixels.SolidSize(art.RunnerBoard(level));
            Assert.InRange(standing, 1.0f, 1.2f);
            for (var frame = 0; frame < 2; frame++)
            {
                var (length, _) = Pixels.SolidSize(art.RunnerRun(level, frame));
                Assert.InRange(length, 0.6f, 0.8f);
            }
        }
        Assert.All(art.All, sprite => Assert.Equal(120f, sprite.PixelsPerUnit));
        Assert.All(art.All, sprite => Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot));
    }

    /// <summary>
    /// Each row is one run of the theory below. The tolerance counts both ways, so finish_0 passes
    /// with a width from 0.87 to 0.93.
    /// </summary>
    public static TheoryData<string, float, float, float> Pieces => new()
    {
        // name, solid width and height in world units, tolerance
        { "box_blue", 0.9f, 0.93f, 0.06f },
        { "box_gold", 0.9f, 0.93f, 0.06f },
        { "place", 1.0f, 1.0f, 0.05f },
        { "finish_0", 0.9f, 0.3f, 0.03f },
        { "slot_0_full", 0.35f, 0.15f, 0.04f },
        { "coin", 0.85f, 0.85f, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Pieces_have_their_sizes(string name, float width, float height, float tolerance)
    {
        Assert.True(_art.TryGet(name, out var sprite), name);
        var (w, h) = Pixels.SolidSize(sprite, 200);
        Assert.InRange(w, width - tolerance, width + tolerance);
        Assert.InRange(h, height - tolerance, height + tolerance);
    }

    [Fact]
    public void Neighbouring_runners_look_different()
    {
        // Compares each level with the next only, so the loop stops one short of the last: 29
        // pairs for 30 levels.
        for (var level = 1; level < _art.LevelCount; level++)
        {
            var d = Pixels.MeanDistance(_art.RunnerBoard(level).Texture, _art.RunnerBoard(level + 1).Texture);
            Assert.True(d > 14, $"levels {level} and {level + 1} differ by only {d:0.0}");
            var run = Pixels.MeanDistance(_art.RunnerRun(level, 0).Texture, _art.RunnerRun(level + 1, 0).Texture);
            Assert.True(run > 8, $"running levels {level} and {level + 1} differ by only {run:0.0}");
        }
    }

    [Fact]
    public void Two_builds_draw_the_same_pixels()
    {
        var again = GameArt.Build(30);
        Sprite[] first = [_art.Stadium, _art.RunnerBoard(1), _art.RunnerBoard(17), _art.RunnerBoard(30), _art.RunnerRun(30, 1), _art.FinishLine(5), _art.BoxHigh, _art.Gem];
        // The two lists are matched by index, so a picture added to one has to be added at the
        // same place in the other.
        Sprite[] second = [again.Stadium, again.RunnerBoard(1), again.RunnerBoard(17), again.RunnerBoard(30), again.RunnerRun(30, 1), again.FinishLine(5), again.BoxHigh, again.Gem];
        for (var i = 0; i < first.Length; i++)
            Assert.True(first[i].Texture.Pixels.AsSpan().SequenceEqual(second[i].Texture.Pixels), first[i].Name);
        // A button is made on request for a size and colour, so it is asked for from both builds.
        Assert.True(_art.Ui.Button(200, 80, ButtonColor.Green).Texture.Pixels.AsSpan()
            .SequenceEqual(again.Ui.Button(200, 80, ButtonColor.Green).Texture.Pixels));
    }

    [Fact]
    public void Soft_edges_keep_their_colour_in_straight_alpha()
    {
        // The star's glow is pure white at every opacity; premultiplied pixels would darken towards its rim.
        var pixels = _art.StarParticle.Texture.Pixels;
        var soft = 0;
        // Four bytes to a pixel, with the opacity in the last.
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // Clear and fully opaque pixels say nothing here, since only a partial opacity tells
            // the two kinds of alpha apart: white at 128 stays 255 in straight alpha and would be
            // 128 when premultiplied, well under the 240 asked for.
            if (pixels[i + 3] is 0 or 255)
                continue;
            soft++;
            if (pixels[i + 3] > 8)
                Assert.True(pixels[i] >= 240 && pixels[i + 1] >= 240 && pixels[i + 2] >= 240, $"pixel {i / 4} is {pixels[i]},{pixels[i + 1]},{pixels[i + 2]} at alpha {pixels[i + 3]}");
        }
        // Without this the test would also pass on a star with no soft pixels, as the loop would
        // have checked nothing.
        Assert.True(soft > 100);
    }

    [Fact]
    public void Catalogue_names_find_the_runner_pictures()
    {
        Assert.True(_art.TryGet(GameArt.RunnerBoardName(7), out var board));
        Assert.Same(_art.RunnerBoard(7), board);
        Assert.True(_art.TryGet(GameArt.RunnerRunName(30), out var run));
        // The running name leads to frame 0 and to the very same sprite, not to a copy.
        Assert.Same(_art.RunnerRun(30, 0), run);
        // Past the last level the two ways in differ: a lookup by name returns false, while a
        // lookup by number throws.
        Assert.False(_art.TryGet(GameArt.RunnerBoardName(31), out _));
        Assert.Throws<ArgumentOutOfRangeException>(() => _art.RunnerBoard(31));
    }
}
