/*
 * Each frame Update tests a new press against the sprite's rectangle, and ShowcaseRecorder reads
 * the resulting count at quit.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Drawing;

namespace Strivo.Showcase;

/// <summary>A sprite that clicks when pressed: the sound plays on the press, and the button dips while held.</summary>
public sealed class ClickButton : Behaviour
{
    private bool _down;

    public AudioClip? Click { get; set; }

    public int Presses { get; private set; }

    protected override void Update()
    {
        var input = Host.Input;
        if (input.PressedThisFrame && Contains(PointerWorld.Position(Host)))
        {
            _down = true;
            Presses++;
            GetComponent<AudioSource>()?.PlayOneShot(Click);
            Transform.LocalScale = new Vector3(0.92f, 0.92f, 1f);
        }
        // Letting go anywhere restores the size, not just over the sprite. A press already
        // released within its own frame is undone here at once, so the button can't stay shrunk.
        if (_down && !input.PointerHeld)
        {
            _down = false;
            Transform.LocalScale = Vector3.One;
        }
    }

    private bool Contains(Vector2 pointer)
    {
        var sprite = GetComponent<SpriteRenderer>()?.Sprite;
        return sprite != null && PointerWorld.Over(pointer, Transform.Position, sprite.WorldSize / 2f);
    }
}
