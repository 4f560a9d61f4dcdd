namespace Quobel.Plus;

/// <summary>
/// The six slots of a full-screen ad controller, two for each ad unit in the order high, middle,
/// all: refilled where an ad is missing or still loading, and the loaded ad of the highest tier
/// chosen to show next.
/// </summary>
public sealed class AdSlots<TAd> where TAd : class, IFullScreenAd
{
    public const int Count = 6;

    private readonly TAd?[] _slots = new TAd?[Count];
    private readonly Func<int, TAd> _load;
    private readonly Action<TAd> _unsubscribe;
    // the ad on screen: kept until it has closed, so that its callbacks still reach the controller
    private TAd? _shown;

    /// <param name="load">Creates and starts loading the ad of a slot, subscribed to the controller.</param>
    /// <param name="unsubscribe">Takes the controller's handlers off an ad before it is let go.</param>
    public AdSlots(Func<int, TAd> load, Action<TAd> unsubscribe)
    {
        _load = load;
        _unsubscribe = unsubscribe;
    }

    /// <summary>The six slots in slot order, rebuilt at each choice.</summary>
    public List<TAd?> AdList { get; } = new(Count);

    public TAd? AdToShow { get; set; }

    /// <summary>The index in <see cref="AdList"/> of <see cref="AdToShow"/>.</summary>
    public int IDtoShow { get; set; }

    public TAd? this[int slot]
    {
        get => _slots[slot];
        set => _slots[slot] = value;
    }

    /// <summary>True while the chosen ad can show at once.</summary>
    public bool IsReady => AdToShow != null && AdToShow.IsLoaded();

    /// <summary>The ad unit a slot loads from: the first two slots high, the next two middle, the last two all.</summary>
    public static string UnitOf(int slot, string high, string middle, string all) => slot < 2 ? high : slot < 4 ? middle : all;

    /// <summary>Every slot without a loaded ad gets a new one (an ad still loading is replaced too), then the choice is made again.</summary>
    public void Refill()
    {
        for (var i = 0; i < Count; i++)
        {
            var ad = _slots[i];
            if (ad != null && ad.IsLoaded())
                continue;
            // the ad it replaces is let go, not left loading with nobody listening
            if (ad != null && !ReferenceEquals(ad, _shown))
                Release(ad);
            _slots[i] = _load(i);
        }
        Choose();
    }

    /// <summary>
    /// Walks the slots from the last to the first, so the loaded ad of the highest tier is the one
    /// left chosen; with none loaded the previous choice stands.
    /// </summary>
    public void Choose()
    {
        AdList.Clear();
        for (var i = 0; i < Count; i++)
            AdList.Add(_slots[i]);
        for (var i = Count - 1; i >= 0; i--)
        {
            if (AdList[i] is { } ad && ad.IsLoaded())
            {
                IDtoShow = i;
                AdToShow = ad;
            }
        }
    }

    /// <summary>Shows the chosen ad, when it is ready; false when there was none to show.</summary>
    public bool ShowChosen()
    {
        if (!IsReady)
            return false;
        _shown = AdToShow;
        AdToShow!.Show();
        return true;
    }

    /// <summary>The ad on screen has closed: one that no slot holds any more is let go.</summary>
    public void Closed()
    {
        var done = _shown;
        _shown = null;
        if (done != null && !Holds(done))
            Release(done);
    }

    public void DestroyAll()
    {
        for (var i = 0; i < Count; i++)
            _slots[i]?.Destroy();
        _shown?.Destroy();
    }

    private bool Holds(TAd ad)
    {
        for (var i = 0; i < Count; i++)
            if (ReferenceEquals(_slots[i], ad))
                return true;
        return false;
    }

    private void Release(TAd ad)
    {
        _unsubscribe(ad);
        ad.Destroy();
        if (ReferenceEquals(AdToShow, ad))
            AdToShow = null;
    }
}
