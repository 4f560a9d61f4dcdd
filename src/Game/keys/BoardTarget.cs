/*
 * Lets the focus system treat a board place, the track or the bin as one kind of target. KeyCarry
 * creates the targets and passes itself in; Submit hands the target back to its Press, which
 * lifts, drops or opens. Anchor picks the scene transform by Spot on each read, so CanFocus,
 * Centre and ScreenRect follow the live scene rather than a stored position.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>A spot of the stadium the keys reach: one place of the board, the track's start pad or the bin.</summary>
public sealed class BoardTarget : IFocusTarget
{
    // the mat is 1 unit square inside its picture; the pad's lamps stand 0.2 apart
    private const float MatHalf = 0.5f;
    private const float PadHalfWidth = 0.45f;
    private const float BinHalf = 0.45f;

    private readonly KeyCarry _carry;

    public BoardTarget(KeyCarry carry, BoardSpot spot, ParkingPlace? place = null)
    {
        _carry = carry;
        Spot = spot;
        Place = place;
        FocusName = spot == BoardSpot.Place && place != null
            ? "place " + place.GetPlaceIndex().ToString(CultureInfo.InvariantCulture)
            : spot == BoardSpot.Track ? "track" : "bin";
    }

    public BoardSpot Spot { get; }

    public ParkingPlace? Place { get; }

    public string FocusName { get; }

    public bool CanFocus => Anchor is { GameObject.ActiveInHierarchy: true };

    /// <summary>Where a runner dropped here lands, in the world.</summary>
    public Vector3 Centre
    {
        get
        {
            // Z is flattened to 0, so the anchor's depth never reaches a carried runner; without
            // an anchor this is the world origin.
            var p = Anchor?.Position ?? Vector3.Zero;
            return new Vector3(p.X, p.Y, 0);
        }
    }

    public RectF ScreenRect
    {
        get
        {
            var cam = HomeController.instance.Host.Renderer.MainCamera;
            // The empty rect has zero width, which FocusRing skips when drawing.
            if (cam == null || Anchor is not { } anchor)
                return default;
            var half = HalfSize(anchor);
            var c = Centre;
            var a = cam.WorldToScreenPoint(new Vector3(c.X - half.X, c.Y + half.Y, 0));
            var b = cam.WorldToScreenPoint(new Vector3(c.X + half.X, c.Y - half.Y, 0));
            // Min and Abs keep the size positive whichever way the screen's Y axis runs.
            return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
    }

    public void Submit() => _carry.Press(this);

    private Transform? Anchor => Spot switch
    {
        BoardSpot.Place => Place?.Transform,
        BoardSpot.Track => HomeController.instance.slotManager.Transform,
        _ => HomeController.instance.deleteBtn.Transform,
    };

    private Vector2 HalfSize(Transform anchor)
    {
        switch (Spot)
        {
            case BoardSpot.Place:
                // World scale includes the parents' scaling: at 0.8 the half size is 0.4.
                var s = anchor.LossyScale;
                return new Vector2(MatHalf * s.X, MatHalf * s.Y);
            case BoardSpot.Track:
                var slots = HomeController.instance.slotManager.listSlot.Count;
                // Each slot adds half the lamp spacing, plus a 0.2 margin: 8 slots give 1.0, while
                // 2 give 0.4 and are raised to 0.45.
                return new Vector2(PadHalfWidth, MathF.Max(0.45f, (slots * 0.1f) + 0.2f));
            default:
                return new Vector2(BinHalf, BinHalf);
        }
    }
}
