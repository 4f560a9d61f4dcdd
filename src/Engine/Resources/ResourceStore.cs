using Engine.Drawing;

namespace Engine.Resources;

/// <summary>Pictures by resource name, registered by the content at start-up.</summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    /// <summary>A named picture: a region of a texture, with its own scale.</summary>
    public void AddSprite(string name, Sprite sprite) => _sprites[name] = sprite;

    public Sprite? LoadSprite(string name) => _sprites.TryGetValue(name, out var s) ? s : null;
}
