using Engine.Core;
using Engine.Drawing;

namespace Quobel.Strivo;

/// <summary>One place of the merge board; its piece, if any, is its first child.</summary>
public sealed class ParkingPlace : Behaviour
{
    public int placeID;
    public SpriteRenderer placeimg = null!;
    public Sprite? normal;
    public Sprite? canmerge;

    /// <summary>
    /// Held for the runner a merge is about to put here, so nothing else lands on the place during the
    /// merge delay.
    /// </summary>
    public bool IsReserved { get; internal set; }

    public bool IsEmpty() => Transform.ChildCount == 0 && !IsReserved;

    public Plane? GetRunner()
    {
        if (Transform.ChildCount == 0)
            return null;
        var first = Transform.GetChild(0).GameObject;
        return first.CompareTag("IdleMan") ? first.GetComponent<Plane>() : null;
    }

    public GiftBox? GetBox()
    {
        if (Transform.ChildCount == 0)
            return null;
        var first = Transform.GetChild(0).GameObject;
        return first.CompareTag("Box") ? first.GetComponent<GiftBox>() : null;
    }

    public void CheckAutoOpenGift() => GetBox()?.StartAutoOpen();

    public int GetPlaceIndex() => Transform.GetSiblingIndex();

    public void SetNormalBG() => placeimg.Sprite = normal;

    public void SetMergeBG() => placeimg.Sprite = canmerge;
}
