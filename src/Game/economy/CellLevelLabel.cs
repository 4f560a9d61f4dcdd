using Engine.Core;
using Engine.UI;
using ZentrikEngine.Localization;

namespace Quobel.Strivo;

/// <summary>The "Lv. N" tag of a shop card, refilled whenever the card shows and the language switches.</summary>
public sealed class CellLevelLabel : LanguageFollower
{
    public PlaneItem item = null!;

    private Text? _text;

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnLanguageChanged() => Refresh();

    public void Refresh()
    {
        _text ??= GetComponent<Text>();
        if (_text != null)
            LocalizedString.Show(_text, UiText.Format("TxtNumLevel", item.planeLevel));
    }
}
