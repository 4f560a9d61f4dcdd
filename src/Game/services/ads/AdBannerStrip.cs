using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Quobel.Plus;

/// <summary>
/// The strip that stands in for the banner: it appears when the banner loads and lifts the bottom
/// buttons by its height, so nothing of the game lies under it.
/// </summary>
public sealed class AdBannerStrip : Behaviour
{
    public GameObject Strip = null!;
    public RectTransform? lifted;
    public float height = 80;
    /// <summary>A piece of the world among the bottom buttons (the bin), lifted with them by <see cref="worldLift"/> units.</summary>
    public Transform? liftedInWorld;
    public float worldLift;

    private Action? _shown;
    private bool _up;

    protected override void Awake()
    {
        _shown = Show;
        Strip.SetActive(false);
        if (AdServices.Service is StandInAdService service)
            service.BannerShown += _shown;
    }

    protected override void OnDestroy()
    {
        if (AdServices.Service is StandInAdService service)
            service.BannerShown -= _shown;
    }

    public void Show()
    {
        Strip.SetActive(true);
        if (_up)
            return;
        _up = true;
        if (lifted != null)
            lifted.AnchoredPosition += new Vector2(0, height);
        if (liftedInWorld != null)
            liftedInWorld.Position += new Vector3(0, worldLift, 0);
    }
}
