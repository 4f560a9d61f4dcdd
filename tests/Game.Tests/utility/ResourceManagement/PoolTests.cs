/*
 * Checks how PoolManager hands out, takes back and destroys pooled objects, and how it finds a
 * pool by the tag in an object's name. Each test opens its own PackageFixture before touching the
 * static manager, which gives it a fresh world with no pools left from another test. Most tests
 * then pop s_coin to bring the "Coin" pool into being and look inside it through GetPool.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Utility.Support;
using ZentrikEngine;
using ZentrikEngine.ResourceManagement;

namespace Game.Tests.Utility.ResourceManagement;

public class PoolTests
{
    /// <summary>
    /// Makes objects named "coin" in lower case, so a name such as "Coin_[3]" can only come from
    /// the pool.
    /// </summary>
    private static readonly Template s_coin = new("Coin", static (w, parent) => w.CreateObject("coin", parent));

    [Fact]
    public void The_first_pop_of_a_template_makes_ten_numbered_copies_and_hands_out_the_last_made_active()
    {
        using var package = new PackageFixture();
        var coin = PoolManager.Pop(s_coin)!;
        Assert.Equal("Coin_[10]", coin.Name);
        Assert.True(coin.ActiveSelf);
        var pool = PoolManager.Instance.GetPool("Coin")!;
        Assert.Equal(Enumerable.Range(1, 10).Select(n => $"Coin_[{n}]"), pool.allObjects.Select(g => g.Name));
        Assert.Equal("Coin Pool", pool.parent.Name);
        Assert.All(pool.availableObjects, g => Assert.False(g.ActiveSelf));
    }

    [Fact]
    public void A_copy_pushed_twice_is_taken_back_once_and_never_handed_out_twice()
    {
        using var package = new PackageFixture();
        var coin = PoolManager.Pop(s_coin)!;
        Assert.True(PoolManager.Push(coin));
        Assert.False(PoolManager.Push(coin));
        Assert.False(coin.ActiveSelf);
        var handedOut = new HashSet<GameObject>();
        // Ten copies are free after the push, so pops eleven and twelve must make new ones. Growth
        // is one at a time: another batch of ten would hand out "Coin_[20]" first.
        for (var i = 0; i < 12; i++)
            Assert.True(handedOut.Add(PoolManager.Pop(s_coin)!));
        Assert.Equal("Coin_[12]", handedOut.Last().Name);
    }

    /// <summary>
    /// Only a trailing "_[number]" is cut off; other underscores belong to the tag.
    /// </summary>
    [Theory]
    [InlineData("Coin_[3]", "Coin")]
    [InlineData("Big_Gem_[12]", "Big_Gem")]
    [InlineData("Star", "Star")]
    [InlineData("Odd_name", "Odd_name")]
    public void A_pushed_object_goes_to_the_pool_its_name_tells(string name, string tag)
    {
        using var package = new PackageFixture();
        var go = package.Host.World.CreateObject(name);
        // No pool exists for the tag yet, so the push itself creates it.
        Assert.True(PoolManager.Push(go));
        var pool = PoolManager.Instance.GetPool(tag)!;
        Assert.Same(go, pool.availableObjects.Peek());
        Assert.Same(go, PoolManager.Pop(tag));
        Assert.True(go.ActiveSelf);
        // This pool came from a push and has no template, so once empty it gives null instead of a
        // new copy.
        Assert.Null(PoolManager.Pop(tag));
    }

    [Fact]
    public void A_pop_by_tag_or_at_a_place_takes_from_the_tagged_pool()
    {
        using var package = new PackageFixture();
        // A pop by tag carries no template, so the pool has to exist first.
        PoolManager.Push(PoolManager.Pop(s_coin)!);
        var placed = PoolManager.Pop("Coin", new Vector3(1, 2, 0), 90, Space.World)!;
        Assert.Equal((new Vector3(1, 2, 0), 90f), (placed.Transform.Position, placed.Transform.Rotation));
        Assert.Null(PoolManager.Pop("Nothing"));
        var local = PoolManager.Pop(s_coin, new Vector3(3, 0, 0), 0, Space.Self)!;
        Assert.Equal(new Vector3(3, 0, 0), local.Transform.LocalPosition);
    }

    [Fact]
    public void Reset_takes_every_copy_back_and_a_package_scene_change_destroys_them_all()
    {
        using var package = new PackageFixture();
        var a = PoolManager.Pop(s_coin)!;
        var b = PoolManager.Pop(s_coin)!;
        PoolManager.ResetPoolWithTag("Coin");
        var pool = PoolManager.Instance.GetPool("Coin")!;
        // Neither a nor b was pushed: the reset alone brings the count back to ten.
        Assert.Equal(10, pool.FreeCount);
        Assert.False(a.ActiveSelf || b.ActiveSelf);
        // A copy of the list, because the scene change empties the pool and checking the live list
        // could then pass over nothing.
        var copies = pool.allObjects.ToList();
        Zentrik.LoadLevelAfterDelay(PackageFixture.SceneB, 0);
        package.Host.RunFrames(2);
        Assert.All(copies, c => Assert.True(c.IsDestroyed));
        Assert.Equal(0, pool.FreeCount);
        // Numbering begins again and a single copy is made; a batch of ten would have handed out
        // "Coin_[10]".
        Assert.Equal("Coin_[1]", PoolManager.Pop(s_coin)!.Name);
    }

    [Fact]
    public void Offering_a_pool_for_a_tag_already_taken_clears_the_one_there_and_keeps_it()
    {
        using var package = new PackageFixture();
        PoolManager.Pop(s_coin);
        var manager = PoolManager.Instance;
        var existing = manager.GetPool("Coin")!;
        // The offered pooler is dropped, but the objects of the existing pool go all the same.
        manager.CreatePool("Coin", new ObjectPooler("Other", s_coin, 2));
        Assert.Same(existing, manager.GetPool("Coin"));
        Assert.Empty(existing.allObjects);
        manager.CreatePool("Gem", new ObjectPooler("Gem", s_coin, 1));
        Assert.NotNull(manager.GetPool("Gem"));
    }
}
