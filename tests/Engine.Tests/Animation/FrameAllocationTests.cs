/*
 * Checks that a running animator and a self-restarting particle burst put nothing on the managed
 * heap once warm. The test cycles two animator states and replays a burst, runs 200 frames so that
 * first-use allocations are over, then compares the thread's allocation counter across 100 more.
 */
using Engine.Animation;
using Engine.Animation.Particles;
using Engine.Drawing;

namespace Engine.Tests.Animation;

public class FrameAllocationTests
{
    [Fact]
    public void Animators_and_particle_bursts_allocate_nothing_once_warm()
    {
        var rig = new Rig();
        rig.Host.DrawEveryFrame = true;
        rig.Host.World.CreateObject("cam").AddComponent<Camera>();
        var ticks = 0;
        var c = new AnimatorController()
            .AddState("idle", Clips.IdleBreathe(scale: 0.5f).Event(0.4f, _ => ticks++))
            .AddState("Merge", Clips.SquashMerge(scale: 0.5f));
        c.AddTransition("idle", "Merge").OnTrigger("merge");
        c.AddTransition("Merge", "idle").AtExitTime();
        rig.Animator.Controller = c;

        var dot = Sprite.Whole(new Texture("dot", 2, 2, new byte[16]));
        rig.Sprite.Sprite = dot;
        var burst = rig.Body.AddComponent<ParticleBurst>();
        burst.Sprite = dot;
        burst.Count = 24;
        burst.Life = new FloatRange(0.2f, 0.5f);
        burst.Stopped += static b => b.Play();
        burst.Play();

        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                // The count restarts with each call, so the measured 100 frames set the trigger
                // twice, at 0 and 60, and state changes are measured too.
                if (i % 60 == 0)
                    rig.Animator.SetTrigger("merge");
                rig.Host.RunFrames(1);
            }
        }

        Frames(200);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(ticks > 0);
        Assert.Equal(0, allocated);
    }
}
