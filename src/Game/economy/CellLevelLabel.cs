using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>The "Lv. N" tag of a shop card, refilled in the current language whenever the card shows.</summary>
public sealed class CellLevelLabel : Behaviour
{
    public PlaneItem item = null!;

    private Text? _text;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        _text ??= GetComponent<Text>();
        if (_text != null)
            _text.Content = UiText.Format("TxtNumLevel", item.planeLevel);
    }
}
