/*
 * Checks the values that clips and curves give at chosen times. Some tests sample a bare
 * FloatCurve; the others play a clip on a Rig and read the objects it drives. The last covers
 * ClipPlayer, which plays clips by name with no controller.
 */
using Engine.Animation;
using Engine.Drawing;

namespace Engine.Tests.Animation;

public class ClipSamplingTests
{
    /// <summary>
    /// One 2 s clip with each kind of curve the sampling test reads. The number and colour curves
    /// blend between keys, while the two on/off curves hold a value until the next key: the sprite
    /// turns on at 1 s and the body turns off at 1.5 s.
    /// </summary>
    private static AnimationClip Everything() =>
        new AnimationClip("all", 2f)
            .PositionX("", new Keyframe(0, 0), new Keyframe(1, 10), new Keyframe(2, 10))
            .Scale("", new Keyframe(0, 1), new Keyframe(2, 3))
            .Color("", new ColorKey(0, Color.Black), new ColorKey(2, Color.White))
            .Alpha("Body/Shadow", new Keyframe(0, 1), new Keyframe(2, 0))
            .SpriteEnabled("", (0, false), (1, true))
            .Active("Body", (0, true), (1.5f, false));

    [Theory]
    [InlineData(0.0f, 0f, 1.0f, 0.00f, false, true)]
    [InlineData(0.5f, 5f, 1.5f, 0.25f, false, true)]
    [InlineData(1.0f, 10f, 2.0f, 0.50f, true, true)]
    [InlineData(1.5f, 10f, 2.5f, 0.75f, true, false)]
    [InlineData(2.0f, 10f, 3.0f, 1.00f, true, false)]
    public void Every_kind_of_curve_lands_on_its_keys_and_between_them(float time, float x, float scale, float shade, bool spriteOn, bool bodyActive)
    {
        var rig = new Rig(Rig.Single(Everything()));
        // Play takes a fraction of the clip's length, so seconds are divided by its 2 s.
        rig.Animator.Play("all", time / 2f);

        Assert.Equal(x, rig.Position.X, 4);
        Assert.Equal(scale, rig.Scale.X, 4);
        Assert.Equal(scale, rig.Scale.Y, 4);
        Assert.Equal(shade, rig.Sprite.Color.R, 4);
        // The label's alpha falls from 1 to 0 while the shade rises from 0 to 1, hence the
        // difference.
        Assert.Equal(1f - shade, rig.Label.Color.A, 4);
        Assert.Equal(1f, rig.Label.Color.R); // an alpha curve leaves the hue alone
        Assert.Equal(spriteOn, rig.Sprite.Enabled);
        Assert.Equal(bodyActive, rig.Body.ActiveSelf);
    }

    /// <summary>
    /// The ease belongs to the key a segment starts from. Halfway along, EaseOut gives sin 45°,
    /// about 0.70711, and EaseIn mirrors it with 1 - 0.70711 = 0.29289.
    /// </summary>
    [Theory]
    [InlineData(KeyEase.Linear, 0.5f)]
    [InlineData(KeyEase.Step, 0f)]
    [InlineData(KeyEase.EaseOut, 0.70711f)]
    [InlineData(KeyEase.EaseIn, 0.29289f)]
    [InlineData(KeyEase.EaseInOut, 0.5f)]
    public void The_ease_of_a_key_shapes_the_way_to_the_next(KeyEase ease, float atHalf)
    {
        var curve = new FloatCurve(new Keyframe(1, 0, ease), new Keyframe(2, 1));
        Assert.Equal(atHalf, curve.Evaluate(1.5f), 4);
        // Outside its keys a curve holds the nearest one: 0 before the key at 1, and 1 after the
        // key at 2.
        Assert.Equal(0f, curve.Evaluate(0f));
        Assert.Equal(1f, curve.Evaluate(2f));
        Assert.Equal(1f, curve.Evaluate(9f));
    }

    [Fact]
    public void Two_keys_at_one_time_jump_to_the_later()
    {
        // The segment before time 1 heads for 5, so halfway gives 2.5; exactly at 1 the later key
        // wins with 9.
        var curve = new FloatCurve(new Keyframe(0, 0), new Keyframe(1, 5), new Keyframe(1, 9), new Keyframe(2, 9));
        Assert.Equal(2.5f, curve.Evaluate(0.5f), 4);
        Assert.Equal(9f, curve.Evaluate(1f));
    }

    [Theory]
    [InlineData(true, 2.5f)]
    [InlineData(false, 10f)]
    public void A_looping_clip_wraps_and_another_holds_its_last_frame(bool loop, float expectedX)
    {
        var rig = new Rig(Rig.Single(Rig.Ruler("walk", 1f, loop)));
        rig.Run(1.25);
        Assert.Equal(expectedX, rig.Position.X, 3);
        // Normalized time runs on past 1 in both cases; only the sampled position wraps or holds.
        Assert.Equal(1.25f, rig.Animator.GetCurrentState().NormalizedTime, 3);
    }

    [Fact]
    public void A_missing_path_is_reported_with_the_clip_and_the_path()
    {
        var clip = new AnimationClip("bad", 1).Alpha("Body/Nope", new Keyframe(0, 1));
        var rig = new Rig(Rig.Single(clip));
        // Building the rig with the bad clip succeeds, and the wrong path shows up only when the
        // clip is played.
        var e = Assert.Throws<InvalidOperationException>(() => rig.Animator.Play("bad"));
        Assert.Contains("bad", e.Message);
        Assert.Contains("Body/Nope", e.Message);
    }

    [Fact]
    public void A_clip_player_plays_a_named_clip_once_and_holds_the_end()
    {
        var rig = new Rig();
        var player = rig.Root.AddComponent<ClipPlayer>().AddClip(Rig.Ruler("ShopAni", 0.5f));
        player.Play("ShopAni");
        Assert.True(player.IsPlayingClip("ShopAni"));
        rig.Run(0.25);
        Assert.Equal(5f, rig.Position.X, 3);
        // Brings the total to 0.75 s, past the 0.5 s clip, so the player stops but leaves X at the
        // last key.
        rig.Run(0.5);
        Assert.False(player.IsPlaying);
        Assert.Equal(10f, rig.Position.X, 3);
    }
}
