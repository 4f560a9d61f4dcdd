using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>
/// A number label that writes whatever is assigned to it in the player's notation: 12.3K, 1.23e4
/// or 12,300. A price label shows its price whole while it is under ten million.
/// </summary>
public sealed class TrimNumberText : Behaviour
{
    private string _raw = "";
    private string _text = "";
    private Text? _label;

    /// <summary>A price: shown whole, with the language's grouping, where it fits.</summary>
    public bool whole;

    public string text
    {
        get => _text;
        set
        {
            _raw = value;
            UpdateText();
        }
    }

    private Action? _rewrite;

    protected override void OnEnable()
    {
        _rewrite ??= UpdateText;
        NumberAbbreviation.NotationChanged += _rewrite;
        if (_raw.Length > 0)
            UpdateText();
    }

    protected override void OnDisable() => NumberAbbreviation.NotationChanged -= _rewrite;

    /// <summary>Writes the number again, as after a change of notation or language.</summary>
    public void UpdateText()
    {
        var shown = whole ? NumberAbbreviation.Price(_raw) : NumberAbbreviation.Abbreviate(_raw);
        _text = shown;
        _label ??= GetComponent<Text>();
        if (_label != null)
            _label.Content = shown;
    }
}
