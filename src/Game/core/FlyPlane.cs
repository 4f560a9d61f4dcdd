/*
 * Runs a track runner in a loop of tweens: FlyARound sends it along the road, and the end of that
 * path starts the next lap. Each lap arms getStart and the finish trigger clears it when it
 * reports the round to plane. Return breaks the loop and moves the object back to plane, where
 * CompleteReturn pools it.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Tweening;

namespace Quobel.Strivo;

/// <summary>A runner's twin on the track: laps the road until recalled, paying once per finish crossing.</summary>
public sealed class FlyPlane : PhysicsBehaviour
{
    private const float ReturnSpeed = 20f;

    public Plane? plane;
    public Engine.Drawing.Sprite? flyPlaneImg;
    public bool getStart;
    public bool returning;

    private Action? _onLap;
    private Action? _onReturned;

    protected override void Awake()
    {
        _onLap = CompleteMoving;
        _onReturned = CompleteReturn;
    }

    public void FlyARound()
    {
        getStart = true;
        // Read once per lap, so a boost that starts or ends midway changes the speed from the next
        // lap.
        var boost = Utils.IsSpeedX2() ? 2f : 1f;
        var road = RunSlotManager.Road;
        Host.Tweens.MoveAlongPathAtSpeed(GameObject, road, plane!.speed * boost).SetEase(Ease.Linear).OrientToPath().OnComplete(_onLap!);
    }

    public void CompleteMoving() => FlyARound();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (getStart && other.CompareTag("FinishGoal"))
        {
            getStart = false;
            plane?.FinishRound();
        }
    }

    /// <summary>A click on the runner as it runs calls it back, as a click on its mat does.</summary>
    public void OnTapped()
    {
        if (!returning)
            plane?.Recall();
    }

    public void Return()
    {
        returning = true;
        Sound.instance.Play(Sound.Others.Return, 1f);
        // The lap tween must end first, or it would go on steering the object and start another
        // lap.
        Host.Tweens.Stop(GameObject);
        var target = plane!.Transform.Position;
        var from = Transform.Position;
        // Heading in degrees, 90 for a target straight above; with no distance to cover there is
        // no direction, so the rotation stays.
        if (target != from)
            Transform.Rotation = MathF.Atan2(target.Y - from.Y, target.X - from.X) * 180f / MathF.PI;
        Host.Tweens.MoveToAtSpeed(GameObject, target, ReturnSpeed).SetEase(Ease.Linear).OnComplete(_onReturned!);
    }

    public void CompleteReturn()
    {
        returning = false;
        var p = plane;
        Recover.Instance.SetInPool(GameObject);
        p?.OnCompleteReturn();
        // The first return during the tutorial completes its fourth step.
        if (!Utils.IsGuideDone())
        {
            Utils.SetReturnedPlane();
            HomeController.instance.guideManager.HideGuides();
            Log.Info("guide done");
        }
    }
}
