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
    /// The level of the runner a merge is about to put here, 0 when none. The place is held for it
    /// during the merge delay, and the board record already shows it standing here.
    /// </summary>
    public int PendingLevel { get; internal set; }

    public bool IsEmpty() => Transform.ChildCount == 0 && PendingLevel == 0;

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
