using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Quobel.Strivo;
using ZentrikEngine.Localization;

namespace Quobel.Plus;

/// <summary>The settings' notation choice: shows a number as it would be written, and a press takes the next notation.</summary>
public sealed class NotationButton : LanguageFollower
{
    /// <summary>The number the button writes: big enough to show each notation's manner.</summary>
    public const float Sample = 1234567f;

    public Button button = null!;
    public Text label = null!;

    protected override void Awake() => button.OnClick.AddListener(Next);

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
        PlayerOptions.Changed += Show;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PlayerOptions.Changed -= Show;
    }

    public void Next()
    {
        Sound.instance?.PlayButton();
        PlayerOptions.Notation = (NumberNotation)(((int)PlayerOptions.Notation + 1) % 3);
        Log.Info($"notation {PlayerOptions.Notation}");
    }

    protected override void OnLanguageChanged() => Show();

    private void Show() => label.Content = NumberAbbreviation.Abbreviate(Sample.ToString(System.Globalization.CultureInfo.CurrentCulture));
}
