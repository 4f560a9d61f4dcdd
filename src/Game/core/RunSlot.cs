using Engine.Core;
using Engine.Drawing;

namespace Quobel.Strivo;

/// <summary>One lamp of the track's slot column, empty or full, in the look of the track upgrade.</summary>
public sealed class RunSlot : Behaviour
{
    public Sprite[] empty = Array.Empty<Sprite>();
    public Sprite[] full = Array.Empty<Sprite>();

    public void Show(bool isFull, int upgradeLevel)
    {
        var sprites = isFull ? full : empty;
        var i = Math.Clamp(upgradeLevel - 1, 0, sprites.Length - 1);
        if (sprites.Length > 0)
            GetComponent<SpriteRenderer>()!.Sprite = sprites[i];
    }
}
