using Engine.UI;

namespace Quobel.Strivo;

/// <summary>Where the tutorial's current step points, as a spot the keys reach: the focus starts there.</summary>
public static class GuideAim
{
    /// <summary>The step's first target: the buy button, the runner to merge or to send, the runner to call back.</summary>
    public static IFocusTarget? Start(KeyCarry carry, IFocusTarget buy)
    {
        var places = carry.Places;
        switch (GuideManager.CurrentStep())
        {
            case 1:
                return buy;
            case 2:
                return PairStart(places, out _);
            case 3:
                return FirstRunner(places, flying: false);
            case 4:
                return FirstRunner(places, flying: true);
            default:
                return null;
        }
    }

    /// <summary>Where the step wants the carried runner: onto its pair, or onto the track.</summary>
    public static IFocusTarget? DropFor(KeyCarry carry, Plane carried)
    {
        switch (GuideManager.CurrentStep())
        {
            case 2:
                foreach (var p in carry.Places)
                    if (p.Place?.GetRunner() is { flying: false } r && r != carried && r.level == carried.level)
                        return p;
                return null;
            case 3:
                return carry.Track;
            default:
                return null;
        }
    }

    private static BoardTarget? PairStart(List<BoardTarget> places, out BoardTarget? other)
    {
        other = null;
        var top = LevelManager.Instance.LevelData.Count;
        for (var i = 0; i < places.Count; i++)
        {
            if (places[i].Place?.GetRunner() is not { flying: false } a || a.level >= top)
                continue;
            for (var j = i + 1; j < places.Count; j++)
                if (places[j].Place?.GetRunner() is { flying: false } b && b.level == a.level)
                {
                    other = places[j];
                    return places[i];
                }
        }
        return null;
    }

    private static BoardTarget? FirstRunner(List<BoardTarget> places, bool flying)
    {
        foreach (var p in places)
            if (p.Place?.GetRunner() is { } r && r.flying == flying && (!flying || r.flyPlane is not { returning: true }))
                return p;
        return null;
    }
}
