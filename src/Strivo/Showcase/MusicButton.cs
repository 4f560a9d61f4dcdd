/*
 * Switches the AudioSource on its own object with each press inside the sprite's rectangle, and
 * shows the state by tint.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;

namespace Strivo.Showcase;

/// <summary>Starts the looping music on a press, and stops it on the next.</summary>
public sealed class MusicButton : Behaviour
{
    protected override void Update()
    {
        if (!Host.Input.PressedThisFrame)
            return;
        var sprite = GetComponent<SpriteRenderer>()?.Sprite;
        var source = GetComponent<AudioSource>();
        if (sprite == null || source == null || !PointerWorld.Over(PointerWorld.Position(Host), Transform.Position, sprite.WorldSize / 2f))
            return;
        if (source.IsPlaying)
            source.Stop();
        else
            source.Play();
        var r = GetComponent<SpriteRenderer>()!;
        // IsPlaying is read again after the switch, so white shows that the source really plays
        // and grey that it doesn't.
        r.Color = source.IsPlaying ? Color.White : new Color(0.7f, 0.7f, 0.7f);
    }
}
