using Engine.Hosting;

namespace Engine.Animation;

/// <summary>Advances every animator, clip player and particle burst of one host after the frame's updates.</summary>
public sealed class AnimationSystem : IEngineSystem
{
    private readonly List<IAnimated?> _items = new(128);
    private int _holes;

    /// <summary>How many are registered (enabled on active objects).</summary>
    public int Count => _items.Count - _holes;

    public void AfterUpdate(float deltaTime)
    {
        // what registers during the pass starts next frame; what leaves leaves a hole closed after
        var n = _items.Count;
        for (var i = 0; i < n; i++)
            _items[i]?.Advance(deltaTime);
        if (_holes == 0)
            return;
        _items.RemoveAll(static x => x == null);
        _holes = 0;
    }

    internal void Add(IAnimated item) => _items.Add(item);

    internal void Remove(IAnimated item)
    {
        var i = _items.IndexOf(item);
        if (i < 0)
            return;
        _items[i] = null;
        _holes++;
    }
}
