/*
 * Takes part in drawing only while enabled, when it is registered with the host's renderer; Emit
 * then passes the sprite and its world matrix to the view mapping.
 */
using Engine.Core;

namespace Engine.Drawing;

/// <summary>Draws a sprite at its object's transform, ordered by <see cref="SortingOrder"/>.</summary>
public sealed class SpriteRenderer : Component, IWorldDrawable
{
    private static int s_sequence;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    /// <summary>
    /// Numbered at construction, so among equal sorting orders the renderer created later draws on
    /// top.
    /// </summary>
    public int Sequence { get; } = Interlocked.Increment(ref s_sequence);

    public void Emit(DrawList list, ViewMapping view)
    {
        // A missing sprite or a fully transparent colour adds no command at all.
        if (Sprite != null && Color.A > 0)
            view.EmitSprite(list, Sprite, Transform.WorldMatrix, Color, FlipX, FlipY);
    }

    protected internal override void OnEnable() => Host.Renderer.Add(this);

    protected internal override void OnDisable() => Host.Renderer.Remove(this);
}
