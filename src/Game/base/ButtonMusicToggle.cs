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
    }
}
