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

    private readonly Dictionary<string, Sprite> _loaded;
    private readonly Dictionary<string, Sprite> _used = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly string _version;
    private bool _drewAny;
    private Task _saving = Task.CompletedTask;

    private PictureCache(string? path, string version, Dictionary<string, Sprite> loaded)
    {
        _path = path;
        _version = version;
        _loaded = loaded;
        LoadedCount = loaded.Count;
    }

    /// <summary>No file: every picture is drawn, nothing is kept.</summary>
    public static PictureCache None { get; } = new(null, "", new Dictionary<string, Sprite>(StringComparer.Ordinal));

    /// <summary>The build of the code the pictures were drawn by.</summary>
    public static string CodeVersion { get; } = typeof(PictureCache).Assembly.ManifestModule.ModuleVersionId.ToString("N")
                                                + "-" + typeof(SkiaSharp.SKCanvas).Assembly.GetName().Version;

    /// <summary>Pictures read from the file.</summary>
    public int LoadedCount { get; }

    /// <summary>Pictures that had to be drawn because the file did not have them.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Reads the file at <paramref name="path"/>; whatever is wrong with it, the cache starts empty.</summary>
    public static PictureCache Open(string path, string? version = null)
    {
        version ??= CodeVersion;
        var loaded = new Dictionary<string, Sprite>(StringComparer.Ordinal);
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

    /// <summary>The picture kept under <paramref name="key"/>, or the one <paramref name="draw"/> makes, kept from now on.</summary>
    public Sprite Get(string key, Func<Sprite> draw)
    {
        lock (_used)
        {
            if (_used.TryGetValue(key, out var used))
                return used;
            if (_loaded.Remove(key, out var loaded))
            {
                _used[key] = loaded;
                return loaded;
            }
        }
        var drawn = draw();
        lock (_used)
        {
            if (_used.TryGetValue(key, out var other))
                return other;
            _used[key] = drawn;
            DrawnCount++;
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
            KeyValuePair<string, Sprite>[] entries = [.. _used];
            var path = _path;
            return _saving = _saving.ContinueWith(_ => WriteQuietly(path, _version, entries), CancellationToken.None,
                TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    private static void WriteQuietly(string path, string version, KeyValuePair<string, Sprite>[] entries)
    {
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

    private static void Read(string path, string version, Dictionary<string, Sprite> into)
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
        var sprites = new Sprite[count];
        Parallel.For(0, count, i =>
        {
            var e = heads[i];
            var pixels = new byte[e.W * e.H * 4];
            using var z = new ZLibStream(new MemoryStream(bytes, e.Offset, e.Length), CompressionMode.Decompress);
            z.ReadExactly(pixels);
            if (z.ReadByte() != -1)
                throw new InvalidDataException($"picture {i} has more pixels than its size");
            sprites[i] = new Sprite(e.Name, new Texture(e.TextureName, e.W, e.H, pixels), e.Region, e.Pivot, e.Ppu);
        });
        for (var i = 0; i < count; i++)
            into[heads[i].Key] = sprites[i];
    }

    private static void Write(string path, string version, KeyValuePair<string, Sprite>[] entries)
    {
        var packed = new byte[entries.Length][];
        Parallel.For(0, entries.Length, i =>
        {
            using var buffer = new MemoryStream();
            using (var z = new ZLibStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
                z.Write(entries[i].Value.Texture.Pixels);
            packed[i] = buffer.ToArray();
        });
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // another copy of the game may be writing the same file
        var temporary = $"{path}.{Environment.ProcessId}.new";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var w = new BinaryWriter(file, Encoding.UTF8))
        {
            w.Write(Magic);
            w.Write(version);
            w.Write(entries.Length);
            for (var i = 0; i < entries.Length; i++)
            {
                var (key, s) = (entries[i].Key, entries[i].Value);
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
                w.Write(packed[i].Length);
                w.Write(packed[i]);
            }
            w.Write(Magic);
            w.Flush();
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
