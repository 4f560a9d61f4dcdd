namespace Engine.Core;

/// <summary>
/// A factory for a fresh object tree, standing in for authored prefabs. Every copy is named like the
/// template and wakes only once it is fully built.
/// </summary>
public sealed class Template
{
    private readonly Func<World, Transform?, GameObject> _build;

    public Template(string name, Func<World, Transform?, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal GameObject Build(World world, Transform? parent) => _build(world, parent);
}
