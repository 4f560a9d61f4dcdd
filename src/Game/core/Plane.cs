using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Drawing;
using Engine.Physics;
using Engine.Tweening;

namespace Quobel.Strivo;

/// <summary>
/// A runner on the board. Where it is let go decides what happens: move, merge, swap, run on the
/// track, or be sold in the bin.
/// </summary>
public sealed class Plane : PhysicsBehaviour
{
    private const float DropRadius = 0.5f;
    private const float DragDepth = 10f;
    private const int DragOrder = 100;
    private const int BoardOrderOffset = 20;
    public const string StrideSuffix = "_b";
    private static readonly Color s_runningTint = new(1, 1, 1, 0.5f);

    public int level;
    public int earnings;
    public float speed;
    public Sprite? planeImg;
    public bool flying;
    /// <summary>
    /// The place the runner belongs to, kept while it is dragged or running so that it can go back;
    /// a merge clears it.
    /// </summary>
    public ParkingPlace? parkingPlace;
    public FlyPlane? flyPlane;

    private SpriteRenderer _renderer = null!;
    private Animator? _animator;

    public SpriteRenderer Renderer => _renderer;

    protected override void Awake()
    {
        _renderer = GetComponent<SpriteRenderer>()!;
        _animator = GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        if (!flying)
            AniPlay();
    }

    public void AniPlay()
    {
        _animator?.Play("idle", Animator.Continue);
        // Besides animating, this saves the board, so a runner's parent and parkingPlace are
        // updated before it is called.
        HomeController.instance.SaveGame();
    }

    public void AniStop()
    {
        if (_animator == null)
            return;
        _animator.Play("idle", 0f);
        _animator.Update(0f);
    }

    public void SetOrder()
    {
        var place = Transform.Parent?.GameObject.GetComponent<ParkingPlace>();
        if (place != null)
            _renderer.SortingOrder = place.placeID + BoardOrderOffset;
    }

    /// <summary>
    /// Earnings 100 at speed 2 give 200 ÷ 28 = 7.14, so 7; earnings 7 at speed 2 give exactly 0.5,
    /// which rounds to the even 0.
    /// </summary>
    public int GetEarningPerSecond() => EarningPerSecond(earnings, speed);

    /// <summary>Earnings × speed ÷ 28 in floats, halves to even: what the runner makes per second on the 28-unit lap.</summary>
    public static int EarningPerSecond(int earnings, float speed) =>
        (int)MathF.Round(earnings * speed / 28f, MidpointRounding.ToEven);

    public void MoveToPlace(ParkingPlace place)
    {
        parkingPlace = place;
        // The parent changes at once and only the picture glides, so board checks already find the
        // runner on its new place. Keeping the world position makes the glide start from where it
        // stands.
        Transform.SetParent(place.Transform, worldPositionStays: true);
        Host.Tweens.MoveToAtSpeed(GameObject, place.Transform.Position, 3f * speed).SetEase(Ease.Linear);
    }

    /// <summary>
    /// Set while a restored runner waits for its staggered return to the track: it counts as running
    /// in the board record, and the wait is dropped once it is sent or pooled some other way.
    /// </summary>
    public bool PendingRun { get; internal set; }

    public void StartFlyInSecond(float t)
    {
        PendingRun = true;
        Timer.Schedule(this, t, SendIfStillPending);
    }

    private void SendIfStillPending()
    {
        // StartFly, Merge and Recover.SetInPool clear the flag and leave the timer alone, so a
        // call that comes too late finds it false and does nothing.
        if (PendingRun)
            StartFly();
    }

    protected override void OnMouseDown() => Lift();

    protected override void OnMouseDrag()
    {
        var p = Host.Renderer.MainCamera!.ScreenToWorldPoint(Host.Input.PointerPosition);
        DragTo(new Vector3(p.X, p.Y, 0));
    }

    protected override void OnMouseUp() => Drop();

    /// <summary>Taken up, by the pointer or the keys: a runner still gliding after a swap follows the hand, not the glide.</summary>
    public void Lift()
    {
        if (!flying)
            Host.Tweens.Stop(GameObject);
    }

    /// <summary>Carried over a world point, lifted over the board, its matches lit.</summary>
    public void DragTo(Vector3 world)
    {
        AniStop();
        var home = HomeController.instance;
        if (home.IsDialogShowed() || flying)
            return;
        home.parkingManager.SetMergeBG(level);
        var cam = Host.Renderer.MainCamera!;
        Transform.Position = new Vector3(world.X, world.Y, cam.Transform.Position.Z + DragDepth);
        _renderer.SortingOrder = DragOrder;
    }

    /// <summary>Let go where it is: what it lies over decides (a running runner's mat calls it back).</summary>
    public void Drop()
    {
        var home = HomeController.instance;
        if (home.IsDialogShowed())
        {
            // a drag cut short by a popup puts the runner back, not wherever the pointer was
            if (!flying && parkingPlace != null && Transform.Parent == parkingPlace.Transform)
            {
                BackToOwnPlace();
                AniPlay();
            }
            return;
        }
        if (flying)
        {
            Recall();
            return;
        }
        var board = home.parkingManager;
        board.SetMergeBG(level);
        var target = board.GetNearestPlace(Transform.Position);
        if (target != null && target != parkingPlace)
            DropOnPlace(target);
        else if (!home.slotManager.IsFull() && Vector3.Distance(Transform.Position, home.slotManager.Transform.Position) < DropRadius)
        {
            parkingPlace?.SetNormalBG();
            StartFly();
            Sound.instance.Play(Sound.Others.Start, 1f);
            AniStop();
        }
        else if (Vector3.Distance(Transform.Position, home.deleteBtn.Transform.Position) < DropRadius)
        {
            parkingPlace?.SetNormalBG();
            DismantlePlane();
            MissionManager.Instance.AddMissionNum(MissionData.Dismiss);
        }
        else
        {
            BackToOwnPlace();
            AniPlay();
        }
        CommonEnd();
    }

    /// <summary>Calls the runner back from the track: a click on its mat or on itself running.</summary>
    public void Recall()
    {
        var home = HomeController.instance;
        if (!flying || home.IsDialogShowed())
            return;
        if (flyPlane != null && !flyPlane.returning)
        {
            flyPlane.Return();
            home.slotManager.StopAPlane(GetEarningPerSecond());
            AniPlay();
        }
        CommonEnd();
    }

    private void DropOnPlace(ParkingPlace target)
    {
        if (target.IsEmpty())
        {
            Transform.Position = target.Transform.Position;
            parkingPlace?.SetNormalBG();
            parkingPlace = target;
            Transform.SetParent(target.Transform, worldPositionStays: true);
            SetOrder();
            AniPlay();
            return;
        }
        var other = target.GetRunner();
        // No runner is found on a gift box or on a place held for a pending merge; these, and a
        // runner out on the track, refuse the drop and send this one home.
        if (other != null && !other.flying)
        {
            Transform.Position = target.Transform.Position;
            // Levels count from 1 with one row each: with 10 rows, two level 9 runners merge into
            // level 10, but two level 10 runners have no next level and swap.
            if (other.level == level && level < LevelManager.Instance.LevelData.Count)
                Merge(target, other);
            else
                Swap(target, other);
            return;
        }
        BackToOwnPlace();
        Sound.instance.Play(Sound.Others.Unswap, 1f);
        AniPlay();
    }

    private void BackToOwnPlace()
    {
        if (parkingPlace != null)
            Transform.Position = parkingPlace.Transform.Position;
        // Replaces the order set while dragging with that of the place.
        SetOrder();
    }

    private void Swap(ParkingPlace target, Plane other)
    {
        // Remembered before parkingPlace is overwritten, because the other runner moves there; it
        // must not be null.
        var old = parkingPlace!;
        parkingPlace = target;
        Transform.SetParent(target.Transform, worldPositionStays: true);
        SetOrder();
        AniPlay();
        other.MoveToPlace(old);
        other.SetOrder();
        other.AniPlay();
    }

    private void Merge(ParkingPlace target, Plane other)
    {
        var home = HomeController.instance;
        if (!Utils.IsGuideDone())
        {
            Utils.SetMergedPlane();
            home.guideManager.HideGuides();
            home.guideManager.UpdateAfter(1f);
        }
        MissionManager.Instance.AddMissionNum(MissionData.Merge);
        CareerRecord.AddMerge();
        _animator?.Play("Merge");
        _renderer.Enabled = false;
        // hidden and on its way to the pool: a second drag of it would merge it twice
        if (GetComponent<Engine.Physics.Collider2D>() is { } collider)
            collider.Enabled = false;
        var otherPosition = other.Transform.Position;
        Recover.Instance.SetInPool(other.GameObject);
        // The hidden runner leaves its place at once, so nothing can be dropped onto it; the target
        // is held for the merged runner, which the board record shows from now on.
        parkingPlace?.SetNormalBG();
        parkingPlace = null;
        PendingRun = false;
        Transform.SetParent(null, worldPositionStays: true);
        target.PendingLevel = level + 1;
        home.FinishMergeLater(this, target, otherPosition);
        if (level + 1 > Utils.GetUnlockedRunnerLevel())
        {
            Utils.SetUnlockedPlaneLevel(level + 1);
            CareerRecord.LevelReached(level + 1);
            home.ShowMergeNewPlane(level - 1);
        }
        else
        {
            Sound.instance.Play(Sound.Others.Merge, 1f);
        }
        home.playerLevel.UpdateProgress(MergeExperience(level));
        home.parkingManager.SetNormalBG();
        target.SetNormalBG();
    }

    /// <summary>⌊1.5^level⌋ computed in 32-bit floats.</summary>
    public static int MergeExperience(int level) => (int)MathF.Pow(1.5f, level);

    public void DismantlePlane()
    {
        Sound.instance.Play(Sound.Others.Goal, 1f);
        var refund = MathF.Round(Utils.GetPrice(level - 1) * 0.5f, MidpointRounding.ToEven);
        CurrencyController.CreditBalance(0, refund);
        CareerRecord.AddSold();
        var home = HomeController.instance;
        home.ShowCoinEffect(home.deleteBtn.Transform.Position);
        Recover.Instance.SetInPool(GameObject);
        home.CheckDeadEnd();
    }

    private void CommonEnd()
    {
        var home = HomeController.instance;
        home.parkingManager.SetNormalBG();
        home.SaveGame();
        // After a merge the parent is null, which passes this test too; SetOrder then finds no
        // place and leaves the order alone.
        if (Transform.Parent?.Name != "IdleMan")
            SetOrder();
    }

    /// <summary>Sends the runner out, unless it already runs, has no place or the track is full.</summary>
    public void StartFly()
    {
        var home = HomeController.instance;
        PendingRun = false;
        if (flying || parkingPlace == null || !GameObject.ActiveInHierarchy || home.slotManager.IsFull())
            return;
        if (!Utils.IsGuideDone())
        {
            Utils.SetRunnedPlane();
            home.guideManager.HideGuides();
            home.guideManager.UpdateAfter(3f);
        }
        flying = true;
        flyPlane = SpawnAPlane();
        flyPlane.Transform.Position = home.slotManager.Transform.Position;
        flyPlane.FlyARound();
        if (parkingPlace != null)
            Transform.Position = parkingPlace.Transform.Position;
        _renderer.Color = s_runningTint;
        home.slotManager.RunAPlane(GetEarningPerSecond());
        AniStop();
    }

    public FlyPlane SpawnAPlane()
    {
        var pool = Recover.Instance.RunningManPool;
        var go = pool.ChildCount > 0 ? pool.GetChild(0).GameObject : World.Instantiate(LevelManager.Instance.FlyPlanePrefab!);
        var row = LevelManager.Instance.LevelData[level - 1];
        go.Name = row.WarkName;
        var image = go.Transform.Find("Image")!.GameObject;
        var running = LevelManager.Instance.GetSprite(row.WarkImg);
        image.GetComponent<SpriteRenderer>()!.Sprite = running;
        image.GetComponent<Stride>()?.SetFrames(running, LevelManager.Instance.GetSprite(row.WarkImg + StrideSuffix));
        if (go.Transform.Find("Badge")?.GameObject.GetComponent<SpriteRenderer>() is { } badge)
            badge.Sprite = Host.Resources.LoadSprite(RunnerBadge.SpriteName(level));
        go.SetActive(true);
        go.Transform.SetParent(World.Find("FlyPlanesPool")!.Transform, worldPositionStays: true);
        go.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        var fly = go.GetComponent<FlyPlane>()!;
        fly.plane = this;
        return fly;
    }

    public void OnCompleteReturn()
    {
        _renderer.Color = Color.White;
        // Until this is cleared the runner can't be dragged or sent out again.
        flying = false;
        HomeController.instance.SaveGame();
    }

    public void FinishRound()
    {
        Sound.instance.Play(Sound.Others.Goal, 1f);
        var coins = (int)(earnings * Const.AirlineFactor());
        CurrencyController.CreditBalance(0, coins);
        CareerRecord.AddLap();
        var home = HomeController.instance;
        home.slotManager.ShowGoalAnimation();
        home.lapPayout?.Pay(coins);
        Quobel.Plus.RateUsManger.instance?.RateUIAutoShow();
        home.playerLevel.UpdateProgress(1);
        BounsManager.instance.BounsAutoShow();
        ExtraBox.instance.AddExp();
    }
}
