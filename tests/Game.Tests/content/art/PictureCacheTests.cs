/*
 * Writes pictures to a cache file, opens the file again and checks that they come back byte for
 * byte or are drawn anew. A round goes through Open, Get with a function that can draw the
 * picture, and SaveIfDrawn, then Open once more; LoadedCount and DrawnCount tell which pictures
 * came from the file and which from the function. SaveIfDrawn has to be awaited before the file is
 * read again. Use and Save run three small made-up pictures through a cache, and Damage spoils the
 * file between two rounds.
 */
using System.Numerics;
using Engine.Drawing;
using Quobel.Strivo.Content.Art;

namespace Quobel.Strivo.Tests.Content.Art;

public sealed class PictureCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has a folder of its own,
    /// deleted in Dispose.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("strivo-pictures-").FullName;
    /// <summary>
    /// Nothing here creates "sub", so saving has to make the folder as well.
    /// </summary>
    private string FilePath => Path.Combine(_folder, "sub", "pictures.cache");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task Art_read_back_is_the_art_drawn()
    {
        // Built without a cache, so that what is read back is compared with art that never went
        // through one.
        var drawn = GameArt.Build(3);
        var first = PictureCache.Open(FilePath);
        GameArt.Build(3, first);
        await first.SaveIfDrawn();

        var second = PictureCache.Open(FilePath);
        var read = GameArt.Build(3, second);
        Assert.Equal(0, second.DrawnCount);
        Assert.Equal(first.DrawnCount, second.LoadedCount);
        // ToDictionary throws on a name that occurs twice, so the names must be unique.
        var expected = drawn.All.ToDictionary(s => s.Name);
        foreach (var sprite in read.All)
        {
            var original = expected[sprite.Name];
            Assert.Equal((original.Region, original.Pivot, original.PixelsPerUnit), (sprite.Region, sprite.Pivot, sprite.PixelsPerUnit));
            Assert.Equal(original.Texture.Pixels, sprite.Texture.Pixels);
        }
    }

    /// <summary>
    /// Each name is a case in Damage. One without a case would leave the file as it was, and the
    /// test would fail because nothing had to be drawn again.
    /// </summary>
    public static TheoryData<string> Damages => ["missing", "empty", "truncated", "other version", "flipped byte", "garbage", "wrong count"];

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_file_is_drawn_again_and_mended(string damage)
    {
        await Save(PictureCache.Open(FilePath, "v1"));
        await Damage(damage);

        // a picture damaged inside shows up when its pixels are first needed
        var damaged = PictureCache.Open(FilePath, "v1");
        Use(damaged);
        // At least one picture must be drawn again, at most all three: damage inside one picture
        // need not cost the others.
        Assert.InRange(damaged.DrawnCount, 1, s_pictures.Length);
        await damaged.SaveIfDrawn();

        var mended = PictureCache.Open(FilePath, "v1");
        Assert.Equal(s_pictures.Length, mended.LoadedCount);
        Assert.Equal(0, Use(mended));
        Assert.Equal(0, mended.DrawnCount);
    }

    [Fact]
    public async Task Saving_again_keeps_the_pictures_drawn_since()
    {
        var cache = PictureCache.Open(FilePath, "v1");
        cache.Get("a", () => Picture("a", 1));
        // Not awaited on purpose of the test: "b" is added while this save may still be running,
        // and the later save must hold both.
        var early = cache.SaveIfDrawn();
        cache.Get("b", () => Picture("b", 2));
        var late = cache.SaveIfDrawn();
        await Task.WhenAll(early, late);
        Assert.Equal(2, PictureCache.Open(FilePath, "v1").LoadedCount);
        // With nothing drawn since, the call hands back the earlier task and starts no new one.
        Assert.Same(late, cache.SaveIfDrawn());
    }

    [Fact]
    public async Task A_written_picture_waits_compressed_and_comes_back_whole()
    {
        var cache = PictureCache.Open(FilePath, "v1");
        var sprite = cache.Get("a", () => Picture("a", 3));
        await cache.SaveIfDrawn();
        Assert.Equal(Picture("a", 3).Texture.Pixels, sprite.Texture.Pixels);
        // Gives up the pixels of "a" before the next save, which must still write it, or only one
        // picture would load below.
        sprite.Texture.ReleasePixels();
        Assert.False(sprite.Texture.HasPixels);
        // one already on the GPU is written again from its compressed copy
        cache.Get("b", () => Picture("b", 4));
        await cache.SaveIfDrawn();
        Assert.Equal(2, PictureCache.Open(FilePath, "v1").LoadedCount);
    }

    private static readonly string[] s_pictures = ["one", "two", "three"];

    /// <summary>
    /// Asks for the three pictures, checks their pixels and returns how many had to be drawn, which
    /// is 0 when the file was whole.
    /// </summary>
    private static int Use(PictureCache cache)
    {
        var drawn = 0;
        for (var i = 0; i < s_pictures.Length; i++)
        {
            // A for loop has one variable for all its rounds, so a function that runs later would
            // see a changed i. The copy keeps each picture with its own name and seed.
            var n = i;
            var sprite = cache.Get(s_pictures[n], () =>
            {
                drawn++;
                return Picture(s_pictures[n], n + 1);
            });
            // Reading Pixels is part of the work: damage inside a picture may come to light only
            // here, and its drawing is counted then. The total must therefore be read after this.
            Assert.Equal(Picture(s_pictures[n], n + 1).Texture.Pixels, sprite.Texture.Pixels);
        }
        return drawn;
    }

    private static async Task Save(PictureCache cache)
    {
        Use(cache);
        await cache.SaveIfDrawn();
    }

    /// <summary>
    /// The same name and seed give the same bytes each time, which lets a picture be compared with
    /// a fresh one. The cast keeps the low eight bits: with seed 1, byte 9 is 279 and becomes 23.
    /// Region and pivot are off-centre, so they differ from a plain full-size picture.
    /// </summary>
    private static Sprite Picture(string name, int seed)
    {
        const int w = 17, h = 9;
        var pixels = new byte[w * h * 4];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = (byte)(i * seed * 31);
        return new Sprite(name, new Texture(name, w, h, pixels), new RectI(1, 1, w - 2, h - 2), new Vector2(0.25f, 0.5f), 120f);
    }

    private async Task Damage(string damage)
    {
        var bytes = File.ReadAllBytes(FilePath);
        switch (damage)
        {
            case "missing":
                // Returns at once, since the write at the end would bring the file back.
                File.Delete(FilePath);
                return;
            case "empty":
                bytes = [];
                break;
            case "truncated":
                bytes = bytes[..(bytes.Length * 2 / 3)];
                break;
            case "other version":
                // A cache opened as "v0" draws its pictures and saves them over the file. The
                // return matters here too: the write below would put the "v1" bytes back.
                await Save(PictureCache.Open(FilePath, "v0"));
                return;
            case "flipped byte":
                // inside the last picture's compressed pixels, just before the closing mark
                bytes[^30] ^= 0x5a;
                break;
            case "garbage":
                // A fixed seed, so the garbage is the same on each run.
                new Random(7).NextBytes(bytes);
                break;
            case "wrong count":
                // the count follows the mark and the version, two short strings
                var at = 1 + "STRIVO-PICTURES-1".Length + 1 + "v1".Length;
                // Each string has one length byte before its characters, so the count is at 1 + 17
                // + 1 + 2 = 21. The largest int claims far more pictures than the file can hold.
                BitConverter.GetBytes(int.MaxValue).CopyTo(bytes, at);
                break;
        }
        File.WriteAllBytes(FilePath, bytes);
    }
}
