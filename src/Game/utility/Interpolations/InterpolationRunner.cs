using Engine.Timing;

namespace ZentrikEngine.Interpolations;

/// <summary>The animations running on the engine object, stepped once a frame without allocating.</summary>
internal sealed class InterpolationRunner
{
    private readonly List<Entry> _entries = new(32);

    public int Count => _entries.Count;

    public void Add(IInterpolationRun run, GameTime time)
    {
        run.Begin(time);
        _entries.Add(new Entry(run, run.RunVersion));
    }

    public void Step(GameTime time)
    {
        // runs started during the pass are appended and looked at too; their own wait holds them
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Run.RunVersion != e.Version || !e.Run.Step(time))
                _entries[i] = default;
        }
        _entries.RemoveAll(static e => e.Run == null);
    }

    public void Clear() => _entries.Clear();

    private readonly record struct Entry(IInterpolationRun Run, int Version);
}
