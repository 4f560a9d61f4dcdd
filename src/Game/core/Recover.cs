/*
 * Takes retired objects off the board and track and keeps them under a pool Transform chosen by
 * tag, stopped, inactive and reset for their next use. Taking one out is left to the user, as in
 * Plane.SpawnAPlane, which picks a pool's child and reparents it. Instance is set in Awake, so
 * calls have to come after that.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Quobel.Strivo;

/// <summary>The pools: everything the board and track no longer need waits here, inactive, to be reused.</summary>
public sealed class Recover : Behaviour
{
    public static Recover Instance = null!;

    public Transform PSPool = null!;
    public Transform BoxPool = null!;
    public Transform IdleManPool = null!;
    public Transform RunningManPool = null!;
    public Transform FlyAniPool = null!;

    protected override void Awake() => Instance = this;

    public void SetInPool(GameObject go)
    {
        var t = go.Transform;
        // A tag without a case keeps its parent but is still stopped, hidden and moved to zero.
        switch (go.Tag)
        {
            case "PS":
                t.SetParent(PSPool, true);
                break;
            case "Box":
                t.SetParent(BoxPool, true);
                if (t.ChildCount > 0)
                    t.GetChild(0).GameObject.SetActive(true);
                go.GetComponent<GiftBox>()!.opened = false;
                break;
            case "IdleMan":
                t.SetParent(IdleManPool, true);
                t.LocalScale = new Vector3(0.5f, 0.5f, 1);
                var renderer = go.GetComponent<SpriteRenderer>()!;
                // Undoes what Plane leaves behind: Merge hides the renderer and disables the
                // collider, and StartFly tints the colour.
                renderer.Enabled = true;
                renderer.Color = Color.White;
                if (go.GetComponent<Engine.Physics.Collider2D>() is { } collider)
                    collider.Enabled = true;
                var plane = go.GetComponent<Plane>()!;
                plane.flying = false;
                plane.PendingRun = false;
                plane.flyPlane = null;
                for (var i = 0; i < 2 && i < t.ChildCount; i++)
                    t.GetChild(i).GameObject.SetActive(false);
                break;
            case "RunningMan":
                t.SetParent(RunningManPool, true);
                go.GetComponent<FlyPlane>()!.returning = false;
                break;
        }
        // Stopped before the position is reset, so that an unfinished glide can't move the pooled
        // object.
        Host.Tweens.Stop(go);
        go.SetActive(false);
        t.Position = Vector3.Zero;
        t.Rotation = 0;
    }

    public void SetFlyAniInPool(GameObject go)
    {
        go.Transform.SetParent(FlyAniPool, true);
        Host.Tweens.Stop(go);
        go.SetActive(false);
        go.Transform.Position = Vector3.Zero;
        go.Transform.Rotation = 0;
    }
}
