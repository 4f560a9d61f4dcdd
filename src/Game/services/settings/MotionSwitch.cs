/*
 * A press only writes PlayerOptions.ReducedMotion; its setter raises Changed, and that redraws the
 * switch, so a change made elsewhere shows here too. The subscription lasts from OnEnable to
 * OnDisable.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.UI;

namespace Quobel.Plus;

/// <summary>The settings' reduced-motion switch: a tick while motion is reduced.</summary>
public sealed class MotionSwitch : Behaviour
{
    public Button button = null!;
    public Image face = null!;
    public Image tick = null!;
    public Sprite on = null!;
    public Sprite off = null!;

    protected override void Awake() => button.OnClick.AddListener(Flip);

    protected override void OnEnable()
    {
        // Draws the current value first, because changes made while this was disabled did not
        // reach Show.
        Show();
        PlayerOptions.Changed += Show;
    }

    protected override void OnDisable() => PlayerOptions.Changed -= Show;

    public void Flip()
    {
        Sound.instance?.PlayButton();
        PlayerOptions.ReducedMotion = !PlayerOptions.ReducedMotion;
        Log.Info($"reduced motion {(PlayerOptions.ReducedMotion ? "on" : "off")}");
    }

    private void Show()
    {
        var reduced = PlayerOptions.ReducedMotion;
        face.Sprite = reduced ? on : off;
        tick.GameObject.SetActive(reduced);
    }
}
