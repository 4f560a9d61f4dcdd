using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>
/// A tutorial pointer: a hand the pointer's clip moves from the start of a gesture to its end, with
/// a ring where it lands and, for a drag, a faint copy of the runner carried along. The two ends are
/// found again at every frame, so the pointer follows the board.
/// </summary>
public sealed class GuidePointer : Behaviour
{
    public GuideTarget target;
    public Transform? fixedTarget;
    public Transform? hand;
    public Transform? ring;
    public Image? ghost;

    /// <summary>How far along the gesture the hand is, 0 to 1; set by the clip.</summary>
    public float progress;

    /// <summary>How high the hand hovers over its mark, in world units; set by the clip.</summary>
    public float lift;

    private bool _shown = true;

    /// <summary>Where the gesture starts and ends; false when the board offers nothing to point at.</summary>
    public bool TryEnds(out Vector3 from, out Vector3 to) => Resolve(out from, out to, out _);

    /// <summary>Puts the hand, the ring and the ghost where the clip's values say.</summary>
    public void Place()
    {
        var found = Resolve(out var from, out var to, out var carried);
        Show(found);
        if (!found || hand == null)
            return;
        var at = Vector3.Lerp(from, to, Math.Clamp(progress, 0f, 1f));
        hand.Position = new Vector3(at.X, at.Y + lift, hand.Position.Z);
        if (ring != null)
            ring.Position = new Vector3(to.X, to.Y, ring.Position.Z);
        if (ghost != null)
        {
            ghost.Transform.Position = new Vector3(at.X, at.Y, ghost.Transform.Position.Z);
            ghost.Sprite = carried?.planeImg;
        }
    }

    private bool Resolve(out Vector3 from, out Vector3 to, out Plane? carried)
    {
        from = to = default;
        carried = null;
        var home = HomeController.instance;
        switch (target)
        {
            case GuideTarget.Fixed:
                if (fixedTarget == null)
                    return false;
                from = to = Centre(fixedTarget);
                return true;
            case GuideTarget.MergePair:
                if (!TryPair(home.parkingManager, out carried, out var other))
                    return false;
                from = carried.Transform.Position;
                to = other.Transform.Position;
                return true;
            case GuideTarget.ToTrack:
                carried = FirstRunner(home.parkingManager, flying: false);
                if (carried == null)
                    return false;
                from = carried.Transform.Position;
                to = home.slotManager.Transform.Position;
                return true;
            default:
                var running = FirstRunner(home.parkingManager, flying: true);
                if (running == null)
                    return false;
                from = to = running.Transform.Position;
                return true;
        }
    }

    private void Show(bool shown)
    {
        if (shown == _shown)
            return;
        _shown = shown;
        hand?.GameObject.SetActive(shown);
        ring?.GameObject.SetActive(shown);
        ghost?.GameObject.SetActive(shown);
    }

    private static bool TryPair(ParkingManager board, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Plane? a,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Plane? b)
    {
        b = null;
        var top = LevelManager.Instance.LevelData.Count;
        var places = board.places;
        for (var i = 0; i < places.Count; i++)
        {
            a = places[i].GetRunner();
            if (a == null || a.flying || a.level >= top)
                continue;
            for (var j = i + 1; j < places.Count; j++)
            {
                b = places[j].GetRunner();
                if (b != null && !b.flying && b.level == a.level)
                    return true;
            }
        }
        a = b = null;
        return false;
    }

    private static Plane? FirstRunner(ParkingManager board, bool flying)
    {
        foreach (var place in board.places)
        {
            var runner = place.GetRunner();
            if (runner != null && runner.flying == flying && (!flying || runner.flyPlane is not { returning: true }))
                return runner;
        }
        return null;
    }

    private static Vector3 Centre(Transform t)
    {
        if (t.GameObject.GetComponent<RectTransform>() is not { } rt)
            return t.Position;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2;
    }
}
