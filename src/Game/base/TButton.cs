using Quobel.Strivo;
using Engine.Drawing;

/// <summary>A two-state button showing one of two pictures.</summary>
public class TButton : MyButton
{
    public bool isOn;
    public Sprite? on;
    public Sprite? off;

    /// <summary>The image that shows the state; the button's own image when not set.</summary>
    public Engine.UI.Image? iconImage;

    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            UpdateImage();
        }
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        isOn = !isOn;
        UpdateImage();
    }

    protected void UpdateImage()
    {
        var image = iconImage ?? GetComponent<Engine.UI.Image>();
        if (image != null)
            image.Sprite = isOn ? on : off;
    }
}
