/*
 * Sends reward icons from a start point to the counter of their type. CreateItem stores the ends,
 * count and type in fields, then starts one Icon coroutine per icon, which takes an object from
 * the pool or a new one, scatters it, flies it on and hands it back. The coroutines read those
 * fields after their waits, so a later CreateItem also steers icons still under way.
 */
using Quobel.Plus;
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Device;
using Engine.Timing;
using Engine.Tweening;

namespace Quobel.Strivo;

/// <summary>Reward bursts: coin, boost or gem icons pop out around a point and fly to their counter.</summary>
public sealed class FlyAniManager : Behaviour
{
    public static FlyAniManager instance = null!;

    public Vector2 start;
    public Vector2 end;
    public int count;
    public Template flyAniPrefab = null!;
    public Transform startPos = null!;
    public Transform coinPos = null!;
    public Transform speedPos = null!;
    public Transform gemPos = null!;
    public int SpawnType;

    protected override void Awake() => instance = this;

    public void CreateItem(int itemType, int aniCount)
    {
        start = Flat(startPos);
        count = aniCount;
        SpawnType = itemType;
        switch (itemType)
        {
            case 0: end = Flat(coinPos); break;
            case 1: end = Flat(speedPos); break;
            case 2: end = Flat(gemPos); break;
        }
        // reduced motion: the reward is heard, no icons fly
        for (var i = 0; i < count && !PlayerOptions.ReducedMotion; i++)
            StartCoroutine(Icon());
        Sound.instance.Play(Sound.Others.Goal, 1f);
    }

    private static Vector2 Flat(Transform t) => new(t.Position.X, t.Position.Y);

    private IEnumerator Icon()
    {
        // The delay is used twice, before the icon appears and again before it leaves: with d =
        // 0.1 it pops out at 0.1 s, heads for the counter at 0.35 s and is pooled at 0.65 s.
        var d = RandomSource.Shared.Range(0f, 0.15f);
        yield return new WaitForSeconds(d);
        var icon = GetAniObj();
        icon.Transform.SetParent(Transform, worldPositionStays: false);
        icon.Transform.Position = new Vector3(start.X, start.Y, 0);
        icon.Transform.LocalScale = Vector3.One;
        // A reused icon may still show another reward, so each child is switched on or off by its
        // index.
        for (var k = 0; k < icon.Transform.ChildCount; k++)
            icon.Transform.GetChild(k).GameObject.SetActive(k == SpawnType);
        var scatter = InsideUnitCircle();
        Host.Tweens.MoveTo(icon, new Vector3(start.X + scatter.X, start.Y + scatter.Y, 0), 0.2f);
        yield return new WaitForSeconds(d + 0.15f);
        Host.Tweens.MoveTo(icon, new Vector3(end.X, end.Y, 0), 0.2f);
        yield return new WaitForSeconds(0.25f);
        yield return new WaitForSeconds(0.05f);
        Sound.instance.Play(Sound.Others.Goal, 1f);
        Recover.Instance.SetFlyAniInPool(icon);
        yield return new WaitForSeconds(0.25f);
    }

    private static Vector2 InsideUnitCircle()
    {
        var angle = RandomSource.Shared.Range(0f, MathF.Tau);
        // The square root spreads points evenly over the disc: a quarter of its area lies within
        // radius 0.5, and a draw of 0.25 gives just that.
        var r = MathF.Sqrt(RandomSource.Shared.Value);
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }

    public GameObject GetAniObj()
    {
        var pool = Recover.Instance.FlyAniPool;
        // A pooled object stays the pool's child until the caller reparents it; do that before
        // asking again, or the same one is returned.
        var go = pool.ChildCount > 0 ? pool.GetChild(0).GameObject : World.Instantiate(flyAniPrefab);
        go.Name = flyAniPrefab.Name;
        go.Transform.LocalScale = Vector3.One;
        go.Transform.Position = Vector3.Zero;
        go.SetActive(true);
        return go;
    }
}
