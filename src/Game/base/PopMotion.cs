using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>
/// A full-screen card's way in and out: its parts pop up past full size and settle, and on close
/// shrink away while the backdrop fades, then the card switches off. On real time, so it moves
/// also while the game's clock is slowed or stopped.
/// </summary>
public sealed class PopMotion : Behaviour
{
    public const float OpenLength = 0.28f;
    public const float CloseLength = 0.2f;

    public GameObject? root;
    public Graphic? backdrop;
    public Transform[] parts = Array.Empty<Transform>();

    private float _age = -1;
    private bool _closing;
    private float _backdropAlpha = 1;

    public bool Moving => _age >= 0;

    protected override void Awake()
    {
        if (backdrop != null)
            _backdropAlpha = backdrop.Color.A;
    }

    public void Open()
    {
        _closing = false;
        _age = 0;
        root?.SetActive(true);
        Apply(0);
    }

    public void Close()
    {
        if (root == null || !root.ActiveSelf)
            return;
        _closing = true;
        _age = 0;
    }

    protected override void Update()
    {
        if (_age < 0)
            return;
        _age += Time.UnscaledDeltaTime;
        var length = _closing ? CloseLength : OpenLength;
        if (_age >= length)
        {
            _age = -1;
            if (_closing)
                root?.SetActive(false);
            _closing = false;
            // exactly at rest, not where the curve's last step rounded to
            Rest();
            return;
        }
        Apply(_age / length);
    }

    private void Apply(float t)
    {
        float scale;
        var alpha = 1f;
        if (_closing)
        {
            scale = 1 - (0.15f * t * t);
            alpha = 1 - t;
        }
        else
        {
            // out past full size, then back: the pop every dialog part shares
            scale = t < 0.6f ? 0.82f + (0.24f * (t / 0.6f)) : 1.06f - (0.06f * ((t - 0.6f) / 0.4f));
        }
        foreach (var part in parts)
            part.LocalScale = new Vector3(scale, scale, 1);
        if (backdrop != null)
            backdrop.Color = backdrop.Color.WithAlpha(_backdropAlpha * alpha);
    }

    private void Rest()
    {
        foreach (var part in parts)
            part.LocalScale = Vector3.One;
        if (backdrop != null)
            backdrop.Color = backdrop.Color.WithAlpha(_backdropAlpha);
    }
}
