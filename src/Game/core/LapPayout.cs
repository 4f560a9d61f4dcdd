using Quobel.Plus;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>
/// What a lap's credit looks like: a "+N" rises from the finish line and fades, and a few coins
/// fly from the line to the coin counter, which pulses as each lands. Labels and coins are made
/// once and reused; the oldest label is taken again when laps come faster than they fade.
/// </summary>
public sealed class LapPayout : Behaviour
{
    public const int CoinsPerLap = 3;
    public const float LabelLife = 1.1f;
    public const float CoinFlight = 0.6f;
    private const float LabelRise = 1.3f;
    private const float CoinStagger = 0.09f;
    private const float PulseLength = 0.2f;

    public Text[] labels = Array.Empty<Text>();
    public Image[] coins = Array.Empty<Image>();
    public Transform? finish;
    public Transform? counter;

    private float[] _labelAge = Array.Empty<float>();
    private Vector3[] _labelFrom = Array.Empty<Vector3>();
    private float[] _coinAge = Array.Empty<float>();
    private Vector3[] _coinFrom = Array.Empty<Vector3>();
    private Vector3[] _coinBend = Array.Empty<Vector3>();
    private int _nextLabel;
    private float _pulse = -1;
    private Color _labelColor;

    /// <summary>Coins still on their way to the counter.</summary>
    public int CoinsInFlight { get; private set; }

    /// <summary>Coins that have landed on the counter since the scene started.</summary>
    public int CoinsLanded { get; private set; }

    /// <summary>The label the last lap showed.</summary>
    public Text? LastLabel { get; private set; }

    protected override void Awake()
    {
        _labelAge = new float[labels.Length];
        _labelFrom = new Vector3[labels.Length];
        _coinAge = new float[coins.Length];
        _coinFrom = new Vector3[coins.Length];
        _coinBend = new Vector3[coins.Length];
        _labelColor = labels.Length > 0 ? labels[0].Color : Color.White;
        foreach (var label in labels)
            label.GameObject.SetActive(false);
        foreach (var coin in coins)
            coin.GameObject.SetActive(false);
    }

    /// <summary>Shows a lap that credited <paramref name="amount"/> coins.</summary>
    public void Pay(int amount)
    {
        if (finish == null)
            return;
        var from = finish.Position;
        if (labels.Length > 0)
        {
            var i = _nextLabel;
            _nextLabel = (_nextLabel + 1) % labels.Length;
            SetLabel(labels[i], amount);
            _labelAge[i] = 0;
            // towards the middle of the screen: a finish line at the edge would cut the label off
            _labelFrom[i] = from + new Vector3(-MathF.Sign(from.X) * 0.55f, 0.35f, 0);
            labels[i].Transform.Position = _labelFrom[i];
            labels[i].GameObject.SetActive(true);
            labels[i].Transform.SetAsLastSibling();
            LastLabel = labels[i];
        }
        // reduced motion: the "+N" rises, no coins fly
        var sent = PlayerOptions.ReducedMotion ? CoinsPerLap : 0;
        for (var i = 0; i < coins.Length && sent < CoinsPerLap; i++)
        {
            if (coins[i].GameObject.ActiveSelf)
                continue;
            // staggered: each coin waits its turn at the line before it leaves
            _coinAge[i] = -sent * CoinStagger;
            _coinFrom[i] = from + new Vector3((sent - 1) * 0.22f, 0, 0);
            _coinBend[i] = new Vector3((sent - 1) * 0.9f, 1.2f + (sent * 0.35f), 0);
            coins[i].Transform.Position = _coinFrom[i];
            coins[i].Transform.LocalScale = Vector3.Zero;
            coins[i].GameObject.SetActive(true);
            CoinsInFlight++;
            sent++;
        }
    }

    /// <summary>The one place the lap's label gets its text.</summary>
    // drawn from the cached number glyphs: a new amount makes no string and no texture
    public void SetLabel(Text label, int amount)
    {
        Span<char> shown = stackalloc char[NumberAbbreviation.MaxLength];
        label.SetContent(shown[..NumberAbbreviation.Gain(amount, shown)]);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < labels.Length; i++)
            if (labels[i].GameObject.ActiveSelf)
                StepLabel(i, dt);
        if (counter == null)
            return;
        var to = counter.Position;
        for (var i = 0; i < coins.Length; i++)
            if (coins[i].GameObject.ActiveSelf)
                StepCoin(i, dt, to);
        StepPulse(dt);
    }

    private void StepLabel(int i, float dt)
    {
        var age = _labelAge[i] += dt;
        if (age >= LabelLife)
        {
            labels[i].GameObject.SetActive(false);
            return;
        }
        var t = age / LabelLife;
        var rise = 1 - ((1 - t) * (1 - t));
        labels[i].Transform.Position = _labelFrom[i] + new Vector3(0, rise * LabelRise, 0);
        // a quick pop at the start, a fade over the last half
        var pop = t < 0.15f ? 0.6f + (t / 0.15f * 0.55f) : t < 0.3f ? 1.15f - ((t - 0.15f) / 0.15f * 0.15f) : 1f;
        labels[i].Transform.LocalScale = new Vector3(pop, pop, 1);
        var alpha = t < 0.5f ? 1f : 1f - ((t - 0.5f) / 0.5f);
        labels[i].Color = _labelColor.WithAlpha(_labelColor.A * alpha);
    }

    private void StepCoin(int i, float dt, Vector3 to)
    {
        var age = _coinAge[i] += dt;
        var coin = coins[i];
        if (age < 0)
            return;
        if (age >= CoinFlight)
        {
            coin.GameObject.SetActive(false);
            CoinsInFlight--;
            CoinsLanded++;
            _pulse = 0;
            return;
        }
        var t = age / CoinFlight;
        // ease in: the coin is flung up, then drawn to the counter
        var e = t * t * (3 - (2 * t));
        var from = _coinFrom[i];
        var bend = from + _coinBend[i];
        var a = Vector3.Lerp(from, bend, e);
        var b = Vector3.Lerp(bend, to, e);
        coin.Transform.Position = Vector3.Lerp(a, b, e);
        var s = t < 0.2f ? t / 0.2f * 1.2f : 1.2f - ((t - 0.2f) * 0.5f);
        coin.Transform.LocalScale = new Vector3(s, s, 1);
    }

    private void StepPulse(float dt)
    {
        if (_pulse < 0 || counter == null)
            return;
        _pulse += dt;
        if (_pulse >= PulseLength)
        {
            _pulse = -1;
            counter.LocalScale = Vector3.One;
            return;
        }
        var k = 1 + (0.22f * MathF.Sin(MathF.PI * _pulse / PulseLength));
        counter.LocalScale = new Vector3(k, k, 1);
    }
}
