using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>A label that shows one balance and follows its changes.</summary>
public sealed class CurrencyBallance : Behaviour
{
    public int currencyIndex;

    private Action? _onChanged;

    protected override void Start()
    {
        _onChanged = OnBalanceChanged;
        OnBalanceChanged();
        CurrencyController.onBalanceChanged += _onChanged;
    }

    protected override void OnDestroy()
    {
        if (_onChanged != null)
            CurrencyController.onBalanceChanged -= _onChanged;
    }

    public void OnBalanceChanged()
    {
        var shown = NumberText.Float(CurrencyController.GetBalance(currencyIndex));
        var trim = GetComponent<TrimNumberText>();
        if (trim != null)
            trim.text = shown;
        else if (GetComponent<Text>() is { } label)
            label.Content = shown;
    }
}
