using Engine.Drawing;

namespace Engine.UI;

/// <summary>Textures every canvas shares.</summary>
internal static class UiTextures
{
    /// <summary>One white texel: an image without a sprite is a tinted rectangle.</summary>
    public static readonly Texture White = new("ui-white", 1, 1, [255, 255, 255, 255]);
}
