using Quobel.Strivo;
/// <summary>Shows and flips the sound switch; the click sounds before the switch changes.</summary>
public sealed class ButtonSoundToggle : TButton
{
    protected override void Start()
    {
        base.Start();
        IsOn = Sound.IsEnabled();
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        Sound.instance.SetEnabled(isOn);
        // every other switch of the same setting (the screen's, the settings menu's) shows it too
        foreach (var other in World.FindObjectsOfType<ButtonSoundToggle>(includeInactive: true))
            if (other != this)
                other.IsOn = isOn;
    }
}
