namespace Engine.Core;

/// <summary>
/// Behaviours that get one kind of per-frame call. Removal during iteration leaves a hole that is
/// closed after the pass, so the loop neither skips nor allocates.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> _items = new(64);
    private int _holes;

    public int Count => _items.Count;

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour b) => _items.Add(b);

    public void Remove(Behaviour b)
    {
        var i = _items.IndexOf(b);
        if (i < 0)
            return;
        _items[i] = null;
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0)
            return;
        _items.RemoveAll(static b => b == null);
        _holes = 0;
    }
}
