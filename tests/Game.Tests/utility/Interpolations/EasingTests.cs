/*
 * Checks the easing functions the animations rest on, through the three entry points Equation,
 * Ease and Get. Scalar curves are held against hand-worked values and against PennerEquations as a
 * second implementation, looked up by enum names built from family plus variant. The later tests
 * pass ints, vectors, colours, rectangles and quaternions through the same curves, where rounding,
 * a missing custom curve or the rotation mode changes the result. No state is shared between tests
 * beyond the fixed list of variant names.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Drawing;
using Engine.UI;
using ZentrikEngine.Interpolations;

namespace Game.Tests.Utility.Interpolations;

public class EasingTests
{
    /// <summary>
    /// The order matters: a variant's index here is its offset within a family's four enum numbers.
    /// </summary>
    private static readonly string[] s_variants = ["In", "Out", "InOut", "OutIn"];

    /// <summary>
    /// Read from the enum itself, so a newly added curve is put through the end-point test without
    /// being listed.
    /// </summary>
    public static TheoryData<EaseTypes> AllCurves()
    {
        var data = new TheoryData<EaseTypes>();
        foreach (var t in Enum.GetValues<EaseTypes>())
            data.Add(t);
        return data;
    }

    /// <summary>
    /// Worked from 0 to 10: QuadInOut at 0.25 gives 2 * 0.25² = 0.125 of the way, so 1.25. Custom
    /// has no curve to read here and matches Linear.
    /// </summary>
    [Theory]
    [InlineData(EaseTypes.QuadIn, 0.5f, 2.5f)]
    [InlineData(EaseTypes.QuadOut, 0.5f, 7.5f)]
    [InlineData(EaseTypes.QuadInOut, 0.25f, 1.25f)]
    [InlineData(EaseTypes.Linear, 0.3f, 3f)]
    [InlineData(EaseTypes.Custom, 0.3f, 3f)]
    public void Equation_gives_the_documented_values(EaseTypes type, float time, float expected) =>
        Assert.Equal(expected, Easing.Equation(type, 0, 10, time), 5);

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_gives_exactly_its_end_points_outside_zero_to_one(EaseTypes type)
    {
        // These comparisons have no tolerance: a formula that only comes near 10 at time 1 would
        // fail.
        Assert.Equal(10f, Easing.Equation(type, 0, 10, 1.2f));
        Assert.Equal(0f, Easing.Equation(type, 0, 10, -0.1f));
        Assert.Equal(10f, Easing.Equation(type, 0, 10, 1f));
        Assert.Equal(0f, Easing.Equation(type, 0, 10, 0f));
    }

    [Fact]
    public void Bounce_starts_at_zero_and_ends_at_one()
    {
        Assert.Equal(0f, Easing.Bounce(0, 1), 6);
        Assert.Equal(1f, Easing.Bounce(1, 1), 6);
    }

    [Fact]
    public void The_curve_numbers_follow_family_and_variant()
    {
        Assert.Equal(42, Enum.GetValues<EaseTypes>().Length);
        // Numbers 0 and 1 lie outside the families, then each family takes four in a row: family 1
        // with InOut (index 2) is 2 + 4 + 2 = 8. Inserting an enum member in the middle breaks
        // this.
        for (var f = 0; f < PennerEquations.Families.Length; f++)
            for (var v = 0; v < s_variants.Length; v++)
                Assert.Equal(2 + 4 * f + v, (int)Enum.Parse<EaseTypes>(PennerEquations.Families[f] + s_variants[v]));
    }

    [Fact]
    public void Every_curve_agrees_with_Penners_equations_at_many_points()
    {
        const int points = 200;
        foreach (var family in PennerEquations.Families)
        {
            foreach (var variant in s_variants)
            {
                var type = Enum.Parse<EaseTypes>(family + variant);
                // Starts at 1 and stops at 199, leaving out both ends, which have their own exact
                // test.
                for (var i = 1; i < points; i++)
                {
                    var t = i / (double)points;
                    // PennerEquations takes the change, Equation the end value: from -3 a change
                    // of 13 arrives at 10.
                    var expected = variant switch
                    {
                        "In" => PennerEquations.In(family, t, -3, 13, 1),
                        "Out" => PennerEquations.Out(family, t, -3, 13, 1),
                        "InOut" => PennerEquations.InOut(family, t, -3, 13, 1),
                        _ => PennerEquations.OutIn(family, t, -3, 13, 1),
                    };
                    var actual = Easing.Equation(type, -3, 10, (float)t);
                    Assert.True(Math.Abs(expected - actual) < 2e-4, $"{type} at {t}: {actual}, Penner {expected}");
                }
            }
        }
    }

    [Fact]
    public void Ints_follow_the_float_curve_truncated_toward_zero()
    {
        // 3 * 0.66 is 1.98 and gives 1; the negative case tells truncation from flooring, which
        // would give -2.
        Assert.Equal(1, Easing.Ease(EaseTypes.Linear, 0, 3, 0.66f, null));
        Assert.Equal(-1, Easing.Ease(EaseTypes.Linear, 0, -3, 0.66f, null));
        Assert.Equal(2, Easing.Get(EaseTypes.QuadOut, 0, 3, 0.5f));
    }

    [Fact]
    public void A_custom_ease_moves_by_the_curve_clamped_and_without_a_curve_floats_jump_while_vectors_go_linearly()
    {
        // The curve peaks at 1.5 halfway, which unclamped would give 15 instead of 10.
        var overshoot = new FloatCurve(new Keyframe(0, 0), new Keyframe(0.5f, 1.5f), new Keyframe(1, 1));
        Assert.Equal(10f, Easing.Ease(EaseTypes.Custom, 0f, 10f, 0.5f, overshoot), 4);
        Assert.Equal(10f, Easing.Ease(EaseTypes.Custom, 0f, 10f, 0.2f, null));
        // Ints jump like floats: a linear 0.6 would have been cut to 0.
        Assert.Equal(3, Easing.Ease(EaseTypes.Custom, 0, 3, 0.2f, null));
        Assert.Equal(new Vector2(2, 4), Easing.Ease(EaseTypes.Custom, Vector2.Zero, new Vector2(10, 20), 0.2f, null));
        // The curve is read at 0.25 itself, midway between its keys at 0 and 0.5, hence half of
        // 10.
        Assert.Equal(new Vector3(5, 5, 5), Easing.Ease(EaseTypes.Custom, Vector3.Zero, new Vector3(10), 0.25f, new FloatCurve(new Keyframe(0, 0), new Keyframe(0.5f, 1))));
    }

    [Fact]
    public void Colours_rectangles_and_double_colours_ease_component_by_component()
    {
        var c = Easing.Get(EaseTypes.QuadIn, new Color(0, 0, 0, 0), new Color(1, 1, 1, 1), 0.5f);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 0.25f), c);
        var r = Easing.Get(EaseTypes.Linear, new Rect(0, 0, 10, 10), new Rect(10, 20, 30, 40), 0.5f);
        Assert.Equal(new Rect(5, 10, 20, 25), r);
        // The two colours run in opposite directions, so both indices must meet at 0.5.
        var dc = Easing.Get(EaseTypes.Linear, new DoubleColor(Color.Black, Color.White), new DoubleColor(Color.White, Color.Black), 0.5f);
        Assert.Equal(0.5f, dc[0].R, 5);
        Assert.Equal(0.5f, dc[1].G, 5);
        Assert.Throws<ArgumentOutOfRangeException>(() => dc[2]);
    }

    [Fact]
    public void Rotations_ease_fast_on_the_quaternion_or_angle_by_angle_the_long_way_round()
    {
        var from = Quaternion.CreateFromYawPitchRoll(0, 0, 10 * MathF.PI / 180);
        var to = Quaternion.CreateFromYawPitchRoll(0, 0, 350 * MathF.PI / 180);
        // Angle by angle, halfway between 10 and 350 degrees is 180; the short way would pass
        // through 0.
        var around = Easing.Ease(EaseTypes.Linear, from, to, 0.5f, null, RotationModes.Around360);
        AssertSameRotation(Quaternion.CreateFromYawPitchRoll(0, 0, MathF.PI), around);
        // Fast mixes the four components and leaves the result unnormalised: its length is about
        // 0.707, not 1.
        var fast = Easing.Ease(EaseTypes.Linear, Quaternion.Identity, new Quaternion(0, 0, 1, 0), 0.5f, null, RotationModes.Fast);
        Assert.Equal(new Quaternion(0, 0, 0.5f, 0.5f), fast);
        Assert.Equal(to, Easing.Ease(EaseTypes.SineOut, from, to, 1f, null, RotationModes.Fast));
    }

    [Fact]
    public void Euler_angles_turn_back_into_the_same_rotation()
    {
        var random = new Random(5);
        for (var i = 0; i < 200; i++)
        {
            var q = Quaternion.Normalize(new Quaternion(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            // With the same rotation at both ends easing changes nothing, so any difference comes
            // from turning into angles and back.
            var back = Easing.Ease(EaseTypes.Linear, q, q, 0.5f, null, RotationModes.Around360);
            AssertSameRotation(q, back);
        }
        // At a pitch of 90 degrees yaw and roll turn about the same axis, so the angles are not
        // unique and only the rotation can be compared.
        var straightUp = Quaternion.CreateFromYawPitchRoll(0.3f, MathF.PI / 2, 0.2f);
        AssertSameRotation(straightUp, Easing.Ease(EaseTypes.Linear, straightUp, straightUp, 0.5f, null, RotationModes.Around360));
    }

    /// <summary>
    /// Compares what the rotations do to the three axes, since q and -q have different components
    /// but are the same rotation.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual)
    {
        foreach (var v in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            var d = Vector3.Distance(Vector3.Transform(v, expected), Vector3.Transform(v, actual));
            Assert.True(d < 1e-3f, $"{expected} and {actual} turn {v} {d} apart");
        }
    }
}
