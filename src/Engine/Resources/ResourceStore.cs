using Engine.Drawing;

namespace Engine.Resources;

/// <summary>Textures and texts by resource name, registered by the content at start-up.</summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<Texture>> _lazyTextures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public void AddTexture(string name, Texture texture) => _textures[name] = texture;

    /// <summary>A texture made on first use, for pictures most sessions never show.</summary>
    public void AddTexture(string name, Func<Texture> make) => _lazyTextures[name] = make;

    public void AddText(string name, string text) => _texts[name] = text;

    /// <summary>A named picture that is a region of a larger texture, with its own scale.</summary>
    public void AddSprite(string name, Sprite sprite) => _sprites[name] = sprite;

    public Sprite? LoadSprite(string name) => _sprites.TryGetValue(name, out var s) ? s : null;

    public Texture? LoadTexture(string name)
    {
        if (_textures.TryGetValue(name, out var t))
            return t;
        if (!_lazyTextures.Remove(name, out var make))
            return null;
        t = make();
        _textures[name] = t;
        return t;
    }

    public string? LoadText(string name) => _texts.TryGetValue(name, out var t) ? t : null;

    public bool HasTexture(string name) => _textures.ContainsKey(name) || _lazyTextures.ContainsKey(name);
}
