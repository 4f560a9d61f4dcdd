/*
 * Pairs a dictionary with a linked list kept from most to least recently used; the dictionary's
 * values are the list's nodes, so a hit moves its node without a search. The map, the list and
 * Weight must change together, as they do in Add and EvictLast. TryGet also changes the order, so
 * even reads need outside locking if threads share a cache, while Contains leaves the order alone.
 */
namespace Engine.Text;

/// <summary>
/// A cache bounded by entry count and by a total weight; the least recently used entry goes first.
/// Hits and updates allocate nothing.
/// </summary>
internal sealed class LruCache<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, LinkedListNode<Entry>> _map;
    private readonly LinkedList<Entry> _order = new();
    private readonly Func<TValue, long> _weigh;

    public LruCache(int capacity, long maxWeight, Func<TValue, long> weigh)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacity);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxWeight);
        Capacity = capacity;
        MaxWeight = maxWeight;
        _weigh = weigh;
        _map = new Dictionary<TKey, LinkedListNode<Entry>>(capacity);
    }

    public event Action<TValue>? Evicted;

    public int Capacity { get; }
    public long MaxWeight { get; }
    public int Count => _map.Count;
    public long Weight { get; private set; }

    public bool TryGet(in TKey key, out TValue value)
    {
        if (_map.TryGetValue(key, out var node))
        {
            if (node != _order.First)
            {
                _order.Remove(node);
                _order.AddFirst(node);
            }
            value = node.Value.Value;
            return true;
        }
        value = default!;
        return false;
    }

    public bool Contains(in TKey key) => _map.ContainsKey(key);

    /// <summary>Adds or replaces; then evicts from the cold end until within bounds (the new entry stays).</summary>
    public void Add(in TKey key, TValue value)
    {
        if (_map.Remove(key, out var old))
        {
            _order.Remove(old);
            Weight -= old.Value.Weight;
            // Putting an equal value back is not an eviction, so listeners do not release
            // something that is still cached.
            if (!EqualityComparer<TValue>.Default.Equals(old.Value.Value, value))
                Evicted?.Invoke(old.Value.Value);
        }
        long weight = _weigh(value);
        _map[key] = _order.AddFirst(new Entry(key, value, weight));
        Weight += weight;
        // The count check spares the new entry: with a limit of 10, adding weight 12 evicts the
        // others and keeps it.
        while (_map.Count > 1 && (_map.Count > Capacity || Weight > MaxWeight))
            EvictLast();
    }

    public void Clear()
    {
        while (_map.Count > 0)
            EvictLast();
    }

    private void EvictLast()
    {
        var last = _order.Last!;
        _order.RemoveLast();
        _map.Remove(last.Value.Key);
        Weight -= last.Value.Weight;
        Evicted?.Invoke(last.Value.Value);
    }

    /// <summary>
    /// Key lets EvictLast find the map entry; the stored Weight ensures that exactly what was added
    /// is subtracted.
    /// </summary>
    private readonly record struct Entry(TKey Key, TValue Value, long Weight);
}
