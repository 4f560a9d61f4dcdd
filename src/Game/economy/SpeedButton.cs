using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>The boost button on the main screen: its icon while no boost runs, the countdown while one does.</summary>
public sealed class SpeedButton : Behaviour
{
    public GameObject? speedIcon;
    public Text? speedTimeTxt;
    public bool showTime;

    private readonly CountdownLabel _countdown = new();

    public void UpdateButtonState(bool showTime)
    {
        speedIcon?.SetActive(!showTime);
        this.showTime = showTime;
        if (showTime)
            UpdateTime();
        else
            _countdown.Clear(speedTimeTxt);
    }

    public void UpdateTime()
    {
        if (showTime)
            _countdown.Show(speedTimeTxt, SpeedX2Dialog.RemainingSeconds());
    }

    protected override void FixedUpdate() => UpdateTime();
}
