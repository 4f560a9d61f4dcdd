namespace Engine.Storage;

/// <summary>
/// Writes the store's snapshots on a worker thread, one at a time and in the order they were handed
/// over. A snapshot handed over while another waits replaces it: only the newest needs the disk.
/// Writes come at most every <see cref="Gap"/>, unless someone waits in <see cref="Flush"/>: a
/// game that saves at every frame, or a simulation a thousand times faster than play, then costs
/// the disk a few writes a second rather than one for every save.
/// </summary>
internal sealed class StoreWriter : IThreadPoolWorkItem
{
    public static readonly TimeSpan Gap = TimeSpan.FromMilliseconds(50);

    private readonly object _gate = new();
    private readonly StoreFiles _files;
    private readonly PreferenceEncoder _encoder = new();
    // at most three are ever out: one being filled, one waiting, one being written
    private readonly Stack<StoreSnapshot> _spares = new(4);
    private StoreSnapshot? _waiting;
    private bool _running;
    private long _handedOver;
    private long _settled;
    private int _flushing;
    // on the machine's clock: the gap is about the disk, not the game
    private long _lastWriteEnd = long.MinValue / 2;
    private volatile Exception? _lastError;

    public StoreWriter(StoreFiles files) => _files = files;

    /// <summary>Why the last write failed; null after one that worked.</summary>
    public Exception? LastError => _lastError;

    /// <summary>True while a snapshot waits or is being written.</summary>
    public bool Busy
    {
        get
        {
            lock (_gate)
                return _running;
        }
    }

    public StoreSnapshot Rent()
    {
        lock (_gate)
            return _spares.Count > 0 ? _spares.Pop() : new StoreSnapshot();
    }

    public void HandOver(StoreSnapshot snapshot)
    {
        lock (_gate)
        {
            snapshot.Sequence = ++_handedOver;
            if (_waiting != null)
                _spares.Push(_waiting);
            _waiting = snapshot;
            if (_running)
                return;
            _running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Waits until everything handed over is written; false when the last write failed.</summary>
    public bool Flush()
    {
        lock (_gate)
        {
            var target = _handedOver;
            _flushing++;
            // cuts short the writer's gap
            Monitor.PulseAll(_gate);
            while (_settled < target)
                Monitor.Wait(_gate);
            _flushing--;
            return _lastError == null;
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            StoreSnapshot snapshot;
            lock (_gate)
            {
                if (_waiting == null)
                {
                    _running = false;
                    return;
                }
                var rest = _lastWriteEnd + (long)Gap.TotalMilliseconds - Environment.TickCount64;
                while (rest > 0 && _flushing == 0)
                {
                    // newer snapshots handed over meanwhile take the waiting one's place
                    Monitor.Wait(_gate, (int)rest);
                    rest = _lastWriteEnd + (long)Gap.TotalMilliseconds - Environment.TickCount64;
                }
                snapshot = _waiting!;
                _waiting = null;
            }

            Exception? error = null;
            try
            {
                _files.Replace(_encoder.Encode(snapshot.Entries, snapshot.Count));
            }
#pragma warning disable CA1031 // whatever stops a write is the save's failure to report, not the game's end
            catch (Exception exception)
#pragma warning restore CA1031
            {
                error = exception;
            }

            lock (_gate)
            {
                _lastWriteEnd = Environment.TickCount64;
                _lastError = error;
                _settled = snapshot.Sequence;
                _spares.Push(snapshot);
                Monitor.PulseAll(_gate);
            }
        }
    }
}
