namespace Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rect.</summary>
    Simple,

    /// <summary>Only <see cref="Image.FillAmount"/> of the rect and the sprite, e.g. a progress bar.</summary>
    Filled,
}
