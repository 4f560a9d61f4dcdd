using Quobel.Strivo;
/// <summary>Shows and flips the music switch.</summary>
public sealed class ButtonMusicToggle : TButton
{
    protected override void Start()
    {
        base.Start();
        IsOn = Music.IsEnabled();
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        Music.instance.SetEnabled(isOn, true);
        // every other switch of the same setting (the screen's, the settings menu's) shows it too
        foreach (var other in World.FindObjectsOfType<ButtonMusicToggle>(includeInactive: true))
            if (other != this)
                other.IsOn = isOn;
    }
}
