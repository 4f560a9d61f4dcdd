using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>
/// A label that shows one balance and follows its changes. A credit rolls the shown number up to
/// the new balance, easing out; a drop (a purchase) shows at once. Only the shown number moves: the
/// balance itself changed already.
/// </summary>
public sealed class CurrencyBallance : Behaviour
{
    public const float RollSeconds = 0.4f;

    public int currencyIndex;

    private Action? _rewrite;
    private Action? _onChanged;
    private Text? _label;
    private bool _abbreviate;
    private float _shown;
    private float _from;
    private float _target;
    private float _elapsed;
    private bool _started;

    /// <summary>The number the label shows now; the balance once a roll has ended.</summary>
    public float Shown => _shown;

    public bool Rolling { get; private set; }

    protected override void Start()
    {
        _label = GetComponent<Text>();
        _abbreviate = GetComponent<TrimNumberText>() != null;
        _onChanged = OnBalanceChanged;
        _shown = _target = CurrencyController.GetBalance(currencyIndex);
        _started = true;
        Show(_shown);
        CurrencyController.onBalanceChanged += _onChanged;
        _rewrite = () => Show(_shown);
        NumberAbbreviation.NotationChanged += _rewrite;
    }

    protected override void OnDestroy()
    {
        if (_onChanged != null)
            CurrencyController.onBalanceChanged -= _onChanged;
        NumberAbbreviation.NotationChanged -= _rewrite;
    }

    public void OnBalanceChanged()
    {
        var balance = CurrencyController.GetBalance(currencyIndex);
        if (!_started || balance.Equals(_target))
            return;
        _target = balance;
        // a credit while rolling carries on from what is shown; anything at or below it shows at once
        if (balance > _shown && float.IsFinite(balance) && float.IsFinite(_shown))
        {
            _from = _shown;
            _elapsed = 0;
            Rolling = true;
            return;
        }
        Rolling = false;
        _shown = balance;
        Show(balance);
    }

    protected override void Update()
    {
        if (!Rolling)
            return;
        _elapsed += Host.Time.UnscaledDeltaTime;
        var t = _elapsed / RollSeconds;
        if (!(t < 1))
        {
            Rolling = false;
            _shown = _target;
        }
        else
        {
            var eased = 1 - (1 - t) * (1 - t) * (1 - t);
            // whole coins on the way; never past the balance
            _shown = MathF.Min(_target, MathF.Floor(_from + (_target - _from) * eased));
            _shown = MathF.Max(_shown, _from);
        }
        Show(_shown);
    }

    private void Show(float value)
    {
        if (_label == null)
            return;
        Span<char> number = stackalloc char[NumberText.MaxLength];
        int length = NumberText.Float(value, number);
        if (_abbreviate)
        {
            Span<char> shown = stackalloc char[NumberAbbreviation.MaxLength];
            int abbreviated = NumberAbbreviation.Abbreviate(number[..length], shown);
            if (abbreviated >= 0)
            {
                _label.SetContent(shown[..abbreviated]);
                return;
            }
        }
        _label.SetContent(number[..length]);
    }
}
