using Engine.Core;

/// <summary>A clickable button of the template layer: every click plays the default click sound.</summary>
public class MyButton : Behaviour
{
    public Engine.UI.Button? button;

    protected override void Start()
    {
        button = GetComponent<Engine.UI.Button>();
        button?.OnClick.AddListener(OnButtonClick);
    }

    public virtual void OnButtonClick() => Sound.instance.PlayButton(Sound.Button.Default);
}
