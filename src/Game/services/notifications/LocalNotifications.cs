using Engine.Device;
using Engine.Diagnostics;

namespace Quobel.Plus;

/// <summary>
/// The desktop's stand-in for a phone's local notifications: the schedule lives in a file in the
/// data folder, and while the game runs (its window minimised, its frame loop asleep) a timer of its
/// own hands each reminder that falls due to the desktop's notification service. A closed game
/// delivers nothing; the next start clears what is left.
/// </summary>
public sealed class LocalNotifications : IDisposable
{
    private readonly object _lock = new();
    private readonly List<Reminder> _pending = new();
    private readonly string? _path;
    private readonly IClock _clock;
    private readonly IDesktopNotifier _notifier;
    private readonly IReminderTimer _timer;
    private readonly Func<string?> _icon;
    private readonly Action _tick;
    private bool _writeFailed;
    private bool _disposed;

    /// <summary>The run's service; the game's reminders go here.</summary>
    public static LocalNotifications? Service { get; private set; }

    /// <param name="dataFolder">Where the schedule is kept; null keeps it in memory only.</param>
    /// <param name="icon">The picture a delivered reminder shows, as a file path; null for none.</param>
    public LocalNotifications(string? dataFolder, IClock clock, ReminderDelivery delivery, Func<string?>? icon = null)
    {
        _path = dataFolder == null ? null : Path.Combine(dataFolder, ReminderFile.FileName);
        _clock = clock;
        _notifier = delivery.Notifier;
        _timer = delivery.Timer;
        _icon = icon ?? (static () => null);
        _tick = DeliverDue;
        Load();
    }

    /// <summary>Makes <paramref name="service"/> the run's service; the one before stops ticking.</summary>
    public static void Use(LocalNotifications service)
    {
        var old = Service;
        Service = service;
        if (!ReferenceEquals(old, service))
            old?.Dispose();
    }

    public string? FilePath => _path;

    /// <summary>The pending reminders, in the order they were scheduled.</summary>
    public IReadOnlyList<Reminder> Pending
    {
        get
        {
            lock (_lock)
                return _pending.ToArray();
        }
    }

    /// <summary>Seconds since 1970 in universal time, by the game's wall clock.</summary>
    public long Now() => (long)Math.Floor((_clock.LocalNow - _clock.UtcOffset - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>Adds reminders, each <c>delay</c> seconds from now, in the order given.</summary>
    public void Schedule(IReadOnlyList<(int Delay, string Title, string Text)> reminders)
    {
        lock (_lock)
        {
            if (_disposed)
                return;
            var now = Now();
            foreach (var (delay, title, text) in reminders)
                _pending.Add(new Reminder(now + Math.Max(0, delay), title, text));
            Save();
            if (_pending.Count > 0)
                _timer.Start(_tick);
        }
    }

    /// <summary>Forgets every pending reminder, on disk too.</summary>
    public void CancelAll()
    {
        lock (_lock)
        {
            _timer.Stop();
            if (_pending.Count == 0 && (_path == null || !File.Exists(_path)))
                return;
            _pending.Clear();
            Save();
        }
    }

    /// <summary>The timer's tick: every reminder due by now goes out, earliest first.</summary>
    public void DeliverDue()
    {
        List<Reminder>? due = null;
        lock (_lock)
        {
            if (_disposed)
                return;
            var now = Now();
            for (var i = 0; i < _pending.Count; i++)
            {
                if (_pending[i].DueAt > now)
                    continue;
                (due ??= new List<Reminder>()).Add(_pending[i]);
                _pending.RemoveAt(i--);
            }
            if (due == null)
                return;
            Save();
            if (_pending.Count == 0)
                _timer.Stop();
        }
        // a stable sort: reminders due at the same second keep the order they were scheduled in
        var ordered = due.OrderBy(r => r.DueAt).ToList();
        var icon = _icon();
        foreach (var r in ordered)
        {
            if (_notifier.Show(r.Title, r.Text, icon))
                Log.Info($"reminder delivered: {r.Text}");
            else
                Log.Once("reminders-no-service", LogLevel.Info, "No desktop notification service answered: reminders are not shown");
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _disposed = true;
            _timer.Dispose();
        }
    }

    private void Load()
    {
        if (_path == null)
            return;
        try
        {
            var (reminders, damaged) = ReminderFile.Read(_path);
            _pending.AddRange(reminders);
            if (damaged > 0)
                Log.Warning($"{ReminderFile.FileName}: {damaged} lines made no sense and were dropped");
            if (reminders.Count > 0)
                Log.Info($"{reminders.Count} reminders were left from the last run, which closed: a closed game sends none");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.DecoderFallbackException)
        {
            Log.Warning($"{ReminderFile.FileName} could not be read: {e.Message}");
        }
    }

    private void Save()
    {
        if (_path == null)
            return;
        try
        {
            ReminderFile.Write(_path, _pending);
            _writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the reminders still go out while the game runs; only a record of them is missing
            if (!_writeFailed)
                Log.Warning($"{ReminderFile.FileName} could not be written: {e.Message}");
            _writeFailed = true;
        }
    }
}
