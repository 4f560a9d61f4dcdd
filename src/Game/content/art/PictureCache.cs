using System.Collections.Concurrent;
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Engine.Diagnostics;
using Engine.Drawing;

namespace Quobel.Strivo.Content.Art;

/// <summary>
/// The pictures the art code drew last time, kept in one file in the cache folder, so a start reads
/// them instead of drawing them again. Each picture is found by a key that names what was drawn and
/// how; the file belongs to one build of the code and is made again by any other. A file that is
/// missing, cut short, of another build or damaged in any way is dropped whole, and everything is
/// drawn and written anew. Safe to use from several threads at once.
/// </summary>
public sealed class PictureCache
{
    private const string Magic = "STRIVO-PICTURES-1";
    private const int Largest = 8192;

    private readonly Dictionary<string, Kept> _loaded;
    private readonly Dictionary<string, Sprite> _used = new(StringComparer.Ordinal);
    // the compressed pixels of every picture in use that are known: read from the file or written since
    private readonly ConcurrentDictionary<string, byte[]> _packed = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly string _version;
    private volatile bool _drewAny;
    private int _drawnCount;
    private Task _saving = Task.CompletedTask;

    /// <summary>One picture in the file: what it is, and its pixels compressed.</summary>
    private sealed record Kept(string Name, string TextureName, int W, int H, RectI Region, Vector2 Pivot, float Ppu, byte[] Packed);

    private PictureCache(string? path, string version, Dictionary<string, Kept> loaded)
    {
        _path = path;
        _version = version;
        _loaded = loaded;
        LoadedCount = loaded.Count;
    }

    /// <summary>No file: every picture is drawn, nothing is kept.</summary>
    public static PictureCache None { get; } = new(null, "", new Dictionary<string, Kept>(StringComparer.Ordinal));

    /// <summary>The build of the code the pictures were drawn by.</summary>
    public static string CodeVersion { get; } = typeof(PictureCache).Assembly.ManifestModule.ModuleVersionId.ToString("N")
                                                + "-" + typeof(SkiaSharp.SKCanvas).Assembly.GetName().Version;

    /// <summary>Pictures read from the file.</summary>
    public int LoadedCount { get; }

    /// <summary>Pictures that had to be drawn because the file did not have them.</summary>
    public int DrawnCount => Volatile.Read(ref _drawnCount);

    /// <summary>Reads the file at <paramref name="path"/>; whatever is wrong with it, the cache starts empty.</summary>
    public static PictureCache Open(string path, string? version = null)
    {
        version ??= CodeVersion;
        var loaded = new Dictionary<string, Kept>(StringComparer.Ordinal);
        try
        {
            if (File.Exists(path))
                Read(path, version, loaded);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or AggregateException
                                      or OverflowException or FormatException)
        {
            Log.Warning($"The picture cache {path} could not be read ({e.Message}); the pictures are drawn again");
            loaded.Clear();
        }
        return new PictureCache(path, version, loaded);
    }

    /// <summary>
    /// The picture kept under <paramref name="key"/>, or the one <paramref name="draw"/> makes, kept from
    /// now on. Pictures never change once drawn, so the window may let their pixels go once uploaded;
    /// a picture read from the file stays compressed until its pixels are first needed.
    /// </summary>
    public Sprite Get(string key, Func<Sprite> draw)
    {
        lock (_used)
        {
            if (_used.TryGetValue(key, out var used))
                return used;
            if (_loaded.Remove(key, out var kept))
            {
                var texture = new Texture(kept.TextureName, kept.W, kept.H, () => Unpack(key, kept, draw));
                var sprite = new Sprite(kept.Name, texture, kept.Region, kept.Pivot, kept.Ppu);
                texture.GpuOnly = true;
                _used[key] = sprite;
                _packed[key] = kept.Packed;
                return sprite;
            }
        }
        var drawn = draw();
        drawn.Texture.GpuOnly = true;
        lock (_used)
        {
            if (_used.TryGetValue(key, out var other))
                return other;
            _used[key] = drawn;
            Interlocked.Increment(ref _drawnCount);
            _drewAny = true;
        }
        return drawn;
    }

    /// <summary>Writes every picture asked for so far, when some had to be drawn; on a worker thread, one write after another.</summary>
    public Task SaveIfDrawn()
    {
        lock (_used)
        {
            if (_path == null || !_drewAny)
                return _saving;
            _drewAny = false;
            var entries = new List<Entry>(_used.Count);
            foreach (var (key, sprite) in _used)
            {
                if (_packed.TryGetValue(key, out var packed))
                    entries.Add(new Entry(key, sprite, null, packed));
                else if (sprite.Texture.HasPixels)
                    // the pixels as they are now: a picture on the GPU may let them go before the write
                    entries.Add(new Entry(key, sprite, sprite.Texture.Pixels, null));
            }
            var path = _path;
            return _saving = _saving.ContinueWith(_ => WriteQuietly(path, _version, entries), CancellationToken.None,
                TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    private sealed record Entry(string Key, Sprite Sprite, byte[]? Pixels, byte[]? Packed)
    {
        public byte[]? Packed { get; set; } = Packed;
    }

    // a picture damaged inside the file shows up only here: it is drawn again, and the file mended
    private byte[] Unpack(string key, Kept kept, Func<Sprite> draw)
    {
        try
        {
            return Inflate(kept.Packed, kept.W * kept.H * 4);
        }
        catch (InvalidDataException e)
        {
            Log.Warning($"The picture {key} in the picture cache is damaged ({e.Message}); it is drawn again");
            // not under the lock of the list: this runs under the texture's own, which a save takes after it
            _packed.TryRemove(key, out _);
            Interlocked.Increment(ref _drawnCount);
            _drewAny = true;
            var drawn = draw().Texture;
            return drawn.Width == kept.W && drawn.Height == kept.H ? drawn.Pixels : new byte[kept.W * kept.H * 4];
        }
    }

    private static byte[] Inflate(byte[] packed, int size)
    {
        var pixels = new byte[size];
        using var z = new ZLibStream(new MemoryStream(packed), CompressionMode.Decompress);
        z.ReadExactly(pixels);
        if (z.ReadByte() != -1)
            throw new InvalidDataException("more pixels than its size");
        return pixels;
    }

    private static byte[] Deflate(byte[] pixels)
    {
        using var buffer = new MemoryStream();
        using (var z = new ZLibStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
            z.Write(pixels);
        return buffer.ToArray();
    }

    private void WriteQuietly(string path, string version, List<Entry> entries)
    {
        Parallel.For(0, entries.Count, i => entries[i].Packed ??= Deflate(entries[i].Pixels!));
        // what is written waits compressed until it is shown: its pixels are not needed meanwhile
        lock (_used)
        {
            foreach (var e in entries)
            {
                if (e.Pixels == null || !_used.ContainsKey(e.Key))
                    continue;
                var packed = e.Packed!;
                var size = e.Pixels.Length;
                _packed[e.Key] = packed;
                e.Sprite.Texture.Park(() => Inflate(packed, size));
            }
        }
        try
        {
            Write(path, version, entries);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the game draws them again next time: nothing is lost
            Log.Warning($"The picture cache {path} could not be written ({e.Message})");
        }
    }

    private static void Read(string path, string version, Dictionary<string, Kept> into)
    {
        var bytes = File.ReadAllBytes(path);
        using var r = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
        if (r.ReadString() != Magic || r.ReadString() != version)
            return;
        var count = r.ReadInt32();
        if (count < 0 || count > 100_000)
            throw new InvalidDataException("a count of pictures that makes no sense");
        var heads = new (string Key, string Name, string TextureName, int W, int H, RectI Region, Vector2 Pivot, float Ppu, int Offset, int Length)[count];
        for (var i = 0; i < count; i++)
        {
            var key = r.ReadString();
            var name = r.ReadString();
            var textureName = r.ReadString();
            int w = r.ReadInt32(), h = r.ReadInt32();
            var region = new RectI(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
            var pivot = new Vector2(r.ReadSingle(), r.ReadSingle());
            var ppu = r.ReadSingle();
            var length = r.ReadInt32();
            var offset = (int)r.BaseStream.Position;
            if (w is < 1 or > Largest || h is < 1 or > Largest || length < 0 || length > bytes.Length - offset
                || region.X < 0 || region.Y < 0 || region.Width < 1 || region.Height < 1 || region.X + region.Width > w
                || region.Y + region.Height > h || !(ppu > 0) || !float.IsFinite(pivot.X) || !float.IsFinite(pivot.Y))
                throw new InvalidDataException($"picture {i} makes no sense");
            r.BaseStream.Position = offset + length;
            heads[i] = (key, name, textureName, w, h, region, pivot, ppu, offset, length);
        }
        if (r.ReadString() != Magic)
            throw new InvalidDataException("the file does not end where it should");
        foreach (var e in heads)
            into[e.Key] = new Kept(e.Name, e.TextureName, e.W, e.H, e.Region, e.Pivot, e.Ppu, bytes.AsSpan(e.Offset, e.Length).ToArray());
    }

    private static void Write(string path, string version, List<Entry> entries)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // another copy of the game may be writing the same file
        var temporary = $"{path}.{Environment.ProcessId}.new";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var w = new BinaryWriter(file, Encoding.UTF8))
        {
            w.Write(Magic);
            w.Write(version);
            w.Write(entries.Count);
            for (var i = 0; i < entries.Count; i++)
            {
                var (key, s) = (entries[i].Key, entries[i].Sprite);
                w.Write(key);
                w.Write(s.Name);
                w.Write(s.Texture.Name);
                w.Write(s.Texture.Width);
                w.Write(s.Texture.Height);
                w.Write(s.Region.X);
                w.Write(s.Region.Y);
                w.Write(s.Region.Width);
                w.Write(s.Region.Height);
                w.Write(s.Pivot.X);
                w.Write(s.Pivot.Y);
                w.Write(s.PixelsPerUnit);
                w.Write(entries[i].Packed!.Length);
                w.Write(entries[i].Packed!);
            }
            w.Write(Magic);
            w.Flush();
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
