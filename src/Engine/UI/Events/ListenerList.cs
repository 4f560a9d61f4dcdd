namespace Engine.UI;

/// <summary>
/// Listeners with a snapshot for calling: adding or removing during a call takes effect from the
/// next call, and calling allocates only after the set changed.
/// </summary>
internal sealed class ListenerList<T> where T : Delegate
{
    private readonly List<T> _listeners = new(2);
    private T[] _snapshot = [];
    private bool _changed;

    public int Count => _listeners.Count;

    public void Add(T listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    /// <summary>Removes every registration equal to the listener.</summary>
    public void Remove(T listener)
    {
        for (var i = _listeners.Count - 1; i >= 0; i--)
        {
            if (_listeners[i].Equals(listener))
            {
                _listeners.RemoveAt(i);
                _changed = true;
            }
        }
    }

    public void Clear()
    {
        if (_listeners.Count == 0)
            return;
        _listeners.Clear();
        _changed = true;
    }

    public T[] Snapshot()
    {
        if (_changed)
        {
            _snapshot = _listeners.Count == 0 ? [] : _listeners.ToArray();
            _changed = false;
        }
        return _snapshot;
    }
}
