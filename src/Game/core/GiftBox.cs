using Engine.Animation;
using Engine.Core;
using Engine.Drawing;
using Engine.Physics;

namespace Quobel.Strivo;

/// <summary>A gift box on the board; it opens when tapped or on its own and becomes its runner.</summary>
public sealed class GiftBox : PhysicsBehaviour
{
    public SpriteRenderer spriteRenderer = null!;
    public Sprite? box1;
    public Sprite? box2;
    public ParkingPlace? parkPlace;
    public int planeIndex;
    public bool opened;

    public void SetUpBox(int index, ParkingPlace place)
    {
        planeIndex = index;
        spriteRenderer.Sprite = index < 10 ? box1 : box2;
        spriteRenderer.SortingOrder = index + 20;
        parkPlace = place;
    }

    public void StartAutoOpen() => Timer.Schedule(this, 1f, Tap);

    protected override void OnMouseUp() => Tap();

    /// <summary>Opens the box, as a tap on it does.</summary>
    public void Tap()
    {
        if (opened)
            return;
        OpenBox();
        Timer.Schedule(this, 0.5f, () =>
        {
            var home = HomeController.instance;
            var place = parkPlace!;
            var position = Transform.Position;
            Recover.Instance.SetInPool(GameObject);
            var runner = home.SpawnIdleMan(planeIndex, place, false);
            runner.SetOrder();
            home.ShowStarEffect(position);
            // the box is gone and its runner stands: the save must say so
            home.SaveGame();
            Engine.Diagnostics.Log.Info($"gift box opened on place {place.GetPlaceIndex()}");
        });
    }

    public void OpenBox()
    {
        opened = true;
        GetComponent<Animator>()?.SetTrigger("open");
    }

    public void Save() => HomeController.instance.SaveGame();
}
