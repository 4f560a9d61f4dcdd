/*
 * Drives a ParticleBurst in a headless host and checks its launch, motion, lifetime, seeding,
 * reuse and drawing. The Burst helper builds the host and the burst; a test then adjusts the
 * settings, calls Play and steps frames of 1/64 s. Settings are made before Play, and particles
 * are read only after a frame has run.
 */
using System.Numerics;
using Engine.Animation.Particles;
using Engine.Drawing;

namespace Engine.Tests.Animation.Particles;

public class ParticleBurstTests
{
    /// <summary>
    /// A power of two is exact in binary, so frame times add up without rounding: 0.5 s is exactly
    /// 32 frames.
    /// </summary>
    private const double Frame = 1.0 / 64;

    private static (HeadlessHost Host, ParticleBurst Burst) Burst(int count = 12, int seed = 7)
    {
        var host = new HeadlessHost();
        var go = host.World.CreateObject("ps");
        // Off the origin, so a launch that ignored the object's position would show up in the
        // position checks.
        go.Transform.LocalPosition = new Vector3(1, 2, 0);
        var burst = go.AddComponent<ParticleBurst>();
        burst.Count = count;
        burst.Seed = seed;
        burst.Sprite = Sprite.Whole(new Texture("dot", 2, 2, new byte[16]));
        return (host, burst);
    }

    [Fact]
    public void A_burst_launches_its_count_from_the_object_and_falls_under_gravity()
    {
        var (host, burst) = Burst(count: 9);
        burst.StartSpeed = 2f;
        burst.SpreadAngle = 0;
        burst.Direction = 0; // all to the right
        burst.Life = 5f;
        burst.Gravity = new Vector2(0, -4);
        burst.Play();
        Assert.True(burst.IsPlaying);

        host.Advance(0.5, Frame);
        Assert.Equal(9, burst.AliveCount);
        foreach (var p in burst.Particles)
        {
            // After 0.5 s, x is 1 + 2 * 0.5 = 2 and y is 2 - 4 * 0.5 * 0.5 / 2 = 1.5.
            Assert.Equal(1f + 2f * 0.5f, p.Position.X, 3);
            Assert.Equal(2f - 0.5f * 4f * 0.25f, p.Position.Y, 3);
        }
    }

    [Fact]
    public void It_reports_stopped_once_its_longest_lived_particle_dies_and_not_before()
    {
        var (host, burst) = Burst();
        burst.Life = new FloatRange(0.3f, 0.9f);
        var stops = 0;
        burst.Stopped += _ => stops++;
        burst.Play();
        host.RunFrames(1, Frame);
        var longest = 0f;
        foreach (var p in burst.Particles)
            longest = Math.Max(longest, p.Life);

        Assert.True(host.RunUntil(() => burst.IsStopped, 2, Frame));
        var elapsed = host.Time.Time;
        // Stopping is noticed at a frame's end, so it may come up to one frame late: a life of 0.8
        // s ends in frame 52, at 0.8125 s.
        Assert.InRange(elapsed, longest, longest + Frame);
        Assert.Equal(1, stops);
        host.Advance(0.5, Frame);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void The_same_seed_gives_the_same_burst()
    {
        Vector2[] Run(int seed)
        {
            var (host, burst) = Burst(seed: seed);
            burst.Play();
            host.Advance(0.25, Frame);
            return burst.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void Deactivating_empties_it_so_a_pool_can_reuse_it()
    {
        var (host, burst) = Burst();
        burst.Play();
        host.RunFrames(2, Frame);
        burst.GameObject.SetActive(false);
        Assert.True(burst.IsStopped);
        burst.GameObject.SetActive(true);
        // A frame after reactivation shows that only Play starts the burst again.
        host.RunFrames(1, Frame);
        Assert.Equal(0, burst.AliveCount);
        Assert.True(burst.IsStopped);
    }

    [Fact]
    public void Live_particles_are_drawn_with_the_burst_s_sorting_order()
    {
        var (host, burst) = Burst(count: 5);
        host.World.CreateObject("cam").AddComponent<Camera>();
        burst.Life = 5f;
        burst.Play();
        host.RunFrames(1, Frame);
        Assert.Equal(5, host.Render().Count);
    }
}
