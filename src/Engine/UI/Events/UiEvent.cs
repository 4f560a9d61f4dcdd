/*
 * Calls its listeners in the order they were added, from a snapshot, so one may add or remove
 * others mid-call; one that throws stops the rest.
 */
namespace Engine.UI;

/// <summary>A widget's event, e.g. a button's click.</summary>
public sealed class UiEvent
{
    private readonly ListenerList<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.Snapshot())
            listener();
    }
}
