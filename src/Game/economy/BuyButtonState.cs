using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>
/// The buy button's face says whether the next runner can be paid for: dimmed, with its price in a
/// muted red, until the balance reaches the price. It stays pressable, so a press still says why not.
/// </summary>
public sealed class BuyButtonState : Behaviour
{
    private const int Coin = 0;
    private const int Gem = 2;

    public static readonly Color DimFace = new(0.6f, 0.62f, 0.66f);
    public static readonly Color ShortPrice = Color.FromHex(0xFF8C7A);

    public Button? button;
    public Text? price;
    public Image[] dimmed = Array.Empty<Image>();

    private Action? _balanceChanged;
    private Action<float>? _credited;
    // a change not yet followed by its credit: a spend, unless the credit comes next
    private bool _unexplained;
    private bool _spent;
    private Color _priceColor = Color.White;
    private int _kind;
    private float _cost;

    private bool _shown;

    public bool Affordable { get; private set; } = true;

    protected override void Awake()
    {
        _balanceChanged = BalanceChanged;
        _credited = Credited;
        if (price != null)
            _priceColor = price.Color;
    }

    protected override void OnEnable()
    {
        CurrencyController.onBalanceChanged += _balanceChanged;
        CurrencyController.onBallanceIncreased += _credited;
        Refresh();
    }

    protected override void OnDisable()
    {
        CurrencyController.onBalanceChanged -= _balanceChanged;
        CurrencyController.onBallanceIncreased -= _credited;
    }

    // Reading the balance back costs a store look-up, and every lap credits: a credit can't make an
    // affordable price unaffordable, so only a spend (or a credit while short) is looked at.
    private void BalanceChanged()
    {
        if (!Affordable)
        {
            Show();
            return;
        }
        _spent |= _unexplained;
        _unexplained = true;
    }

    private void Credited(float amount) => _unexplained = false;

    protected override void LateUpdate()
    {
        if (_unexplained || _spent)
            Show();
    }

    /// <summary>Looks again at the price and the balance; the price's owner calls it when the price changes.</summary>
    public void Refresh()
    {
        var index = Utils.GetCurrentPlaneIndex();
        _kind = index < HomeController.CoinBoundary(Utils.GetUnlockedRunnerLevel()) ? Coin : Gem;
        _cost = _kind == Coin ? Utils.GetPrice(index) : Utils.GetPriceRuby(index);
        Show();
    }

    private void Show()
    {
        _unexplained = false;
        _spent = false;
        var can = CurrencyController.GetBalance(_kind) >= _cost;
        if (can == Affordable && _shown)
            return;
        _shown = true;
        Affordable = can;
        if (button != null)
            button.NormalColor = can ? Color.White : DimFace;
        if (price != null)
            price.Color = can ? _priceColor : ShortPrice;
        foreach (var image in dimmed)
            image.Color = can ? Color.White : DimFace;
    }
}
