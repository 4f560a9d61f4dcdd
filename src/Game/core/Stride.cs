/*
 * Alternates a SpriteRenderer between two pictures every 0.14 seconds, once SetFrames has supplied
 * them and restarted the cycle.
 */
using Engine.Core;
using Engine.Drawing;

namespace Quobel.Strivo;

/// <summary>Swaps a track runner's two running pictures so its legs move as it laps.</summary>
public sealed class Stride : Behaviour
{
    private const float StepTime = 0.14f;

    private readonly Sprite?[] _frames = new Sprite?[2];
    private SpriteRenderer _renderer = null!;
    private float _clock;
    private int _frame;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>()!;

    public void SetFrames(Sprite? first, Sprite? second)
    {
        _frames[0] = first;
        // Without a second picture the first is repeated, so the runner doesn't blink out.
        _frames[1] = second ?? first;
        _frame = 0;
        _clock = 0;
        _renderer.Sprite = first;
    }

    protected override void Update()
    {
        if (_frames[0] == null)
            return;
        _clock += Time.DeltaTime;
        if (_clock < StepTime)
            return;
        // Subtracting keeps the excess: at 0.15 seconds, 0.01 counts toward the next step.
        _clock -= StepTime;
        _frame ^= 1;
        _renderer.Sprite = _frames[_frame];
    }
}
