using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>A number label that abbreviates whatever is assigned to it: 12.3K, 4.5M, 1.2B.</summary>
public sealed class TrimNumberText : Behaviour
{
    private string _text = "";
    private Text? _label;

    public string text
    {
        get => _text;
        set
        {
            _text = value;
            UpdateText();
        }
    }

    public void UpdateText()
    {
        var shown = NumberAbbreviation.Abbreviate(_text);
        _text = shown;
        _label ??= GetComponent<Text>();
        if (_label != null)
            _label.Content = shown;
    }
}
