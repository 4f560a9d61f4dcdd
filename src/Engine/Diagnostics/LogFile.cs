using System.Text;

namespace Engine.Diagnostics;

/// <summary>
/// A log file kept to a few files of bounded size: when the current one passes its limit it becomes
/// NAME.1, the one before NAME.2, and the oldest goes. Each line is written through at once, so a
/// crash keeps what led to it. Any failure to write stops the file quietly; the game goes on.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly object _gate = new();
    private readonly string _path;
    private readonly long _maxBytes;
    private readonly int _keep;
    private readonly Device.IClock _clock;
    private FileStream? _stream;

    private LogFile(string path, Device.IClock clock, long maxBytes, int keep)
    {
        _path = path;
        _clock = clock;
        _maxBytes = maxBytes;
        _keep = keep;
    }

    public const long DefaultMaxBytes = 1024 * 1024;
    public const int DefaultKeep = 3;

    public string Path => _path;

    /// <summary>Opens the file for appending (rotating first when it is already full); null with the reason when it can't be.</summary>
    public static LogFile? Open(string path, Device.IClock clock, out string? problem, long maxBytes = DefaultMaxBytes, int keep = DefaultKeep)
    {
        var file = new LogFile(path, clock, Math.Max(256, maxBytes), Math.Max(1, keep));
        lock (file._gate)
            problem = file.Reopen(rotate: false);
        return problem == null ? file : null;
    }

    /// <summary>Appends one line with the time of day in front.</summary>
    public void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(_clock.LocalNow.ToString("yyyy-MM-dd HH:mm:ss ", System.Globalization.CultureInfo.InvariantCulture) + line + "\n");
        lock (_gate)
        {
            if (_stream == null)
                return;
            try
            {
                if (_stream.Length + bytes.Length > _maxBytes && _stream.Length > 0)
                {
                    _stream.Dispose();
                    _stream = null;
                    if (Reopen(rotate: true) != null)
                        return;
                }
                _stream!.Write(bytes);
                _stream.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                _stream?.Dispose();
                _stream = null;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stream?.Dispose();
            _stream = null;
        }
    }

    // under the gate: moves a full file along, then opens the current one for appending
    private string? Reopen(bool rotate)
    {
        try
        {
            if (rotate || (System.IO.File.Exists(_path) && new FileInfo(_path).Length >= _maxBytes))
                Rotate();
            _stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _stream = null;
            return e.Message;
        }
    }

    private void Rotate()
    {
        var oldest = _path + "." + (_keep - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_keep == 1)
        {
            System.IO.File.Delete(_path);
            return;
        }
        System.IO.File.Delete(oldest);
        for (var n = _keep - 2; n >= 1; n--)
        {
            var from = _path + "." + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (System.IO.File.Exists(from))
                System.IO.File.Move(from, _path + "." + (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), overwrite: true);
        }
        System.IO.File.Move(_path, _path + ".1", overwrite: true);
    }
}
