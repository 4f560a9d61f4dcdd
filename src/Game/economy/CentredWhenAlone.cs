using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>A button beside a video button: in the middle while the video button is hidden, so the row isn't lopsided.</summary>
public sealed class CentredWhenAlone : Behaviour
{
    public GameObject partner = null!;

    private RectTransform? _rect;
    private float _besideX;
    private bool _alone;

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        if (_rect != null)
            _besideX = _rect.AnchoredPosition.X;
    }

    protected override void LateUpdate()
    {
        var alone = !partner.ActiveSelf;
        if (_rect == null || alone == _alone)
            return;
        _alone = alone;
        _rect.AnchoredPosition = _rect.AnchoredPosition with { X = alone ? 0 : _besideX };
    }
}
