/*
 * Checks curves through sampled points and the tweens that run objects along them. Circle, Ellipse
 * and Stadium make the points without repeating the first one, so a test passes closed: true or
 * appends that point itself. The tests then measure the length of the CurvePath, read points
 * beyond its ends, or let a tween move an object and compare positions, headings and times with
 * distance over speed. The last test calls the tween system directly to count its allocations.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class PathTests
{
    private static Vector3[] Circle(float radius, int count) =>
        Enumerable.Range(0, count)
            .Select(i => new Vector3(radius * MathF.Cos(2 * MathF.PI * i / count), radius * MathF.Sin(2 * MathF.PI * i / count), 0))
            .ToArray();

    // points evenly spaced in angle, so unevenly along the curve
    private static Vector3[] Ellipse(int count) =>
        Enumerable.Range(0, count)
            .Select(i => new Vector3(3 * MathF.Cos(2 * MathF.PI * i / count), MathF.Sin(2 * MathF.PI * i / count), 0))
            .ToArray();

    // a running track: two straights of 6 joined by half circles, 28 units round, sampled evenly
    private static Vector3[] Stadium(int count)
    {
        const float straight = 6f;
        // The half circles share the 16 units the straights leave, so each arc is 8 long and r is
        // about 2.55.
        var r = (28f - 2 * straight) / (2 * MathF.PI);
        var arc = MathF.PI * r;
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            // s is the distance along the track, counter-clockwise from the left end of the bottom
            // straight, and the pieces change at 6, 14 and 20. With 56 points the spacing is 0.5,
            // so point 12 has s = 6 and opens the right arc at -90 degrees, which is (3, -r), just
            // where the straight ends.
            var s = 28f * i / count;
            if (s < straight)
                points[i] = new Vector3(-straight / 2 + s, -r, 0);
            else if (s < straight + arc)
                points[i] = Arc(straight / 2, (s - straight) / r - MathF.PI / 2);
            else if (s < 2 * straight + arc)
                points[i] = new Vector3(straight / 2 - (s - straight - arc), r, 0);
            else
                points[i] = Arc(-straight / 2, (s - 2 * straight - arc) / r + MathF.PI / 2);
        }
        return points;

        Vector3 Arc(float cx, float angle) => new(cx + r * MathF.Cos(angle), r * MathF.Sin(angle), 0);
    }

    public static TheoryData<string, float> Lengths() => new()
    {
        { "circle of radius 2 at 64 points", 4 * MathF.PI },
        { "track of 28 at 56 points", 28 },
        { "track of 28 at 112 points", 28 },
    };

    /// <summary>
    /// A name without an arm of its own gets Stadium(112), so a new row in Lengths needs an arm
    /// here too.
    /// </summary>
    private static Vector3[] Points(string name) => name switch
    {
        "circle of radius 2 at 64 points" => Circle(2, 64),
        "track of 28 at 56 points" => Stadium(56),
        _ => Stadium(112),
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void A_closed_curve_through_sampled_points_measures_the_sampled_curve(string name, float expected)
    {
        var path = new CurvePath(Points(name), closed: true);
        Assert.InRange(path.Length, expected * 0.999f, expected * 1.001f);
    }

    [Fact]
    public void A_path_tween_keeps_one_speed_on_unevenly_spaced_points_and_faces_its_way()
    {
        var host = new HeadlessHost();
        var go = host.World.CreateObject("runner");
        var path = new CurvePath(Ellipse(24), closed: true);
        // Starting on the path leaves no approach to travel first.
        go.Transform.Position = path.Start;
        host.Tweens.MoveAlongPathAtSpeed(go, path, 3).SetEase(Ease.Linear).OrientToPath();

        var positions = new List<Vector3>();
        var facing = new List<Vector2>();
        // At speed 3 and 60 frames a second a step is 0.05 units. Stopping one short of the last
        // whole step keeps the end of the path out of the measured steps; the 0.05 to 0.1 units
        // left are covered by the three frames run at the end.
        var frames = (int)(path.Length / 3 * 60) - 1;
        for (var i = 0; i < frames; i++)
        {
            host.RunFrames(1);
            positions.Add(go.Transform.Position);
            facing.Add(go.Transform.Right);
        }

        for (var i = 1; i < positions.Count; i++)
            Assert.InRange(Vector3.Distance(positions[i - 1], positions[i]), 0.05f * 0.99f, 0.05f * 1.01f);
        // The line between a point's two neighbours serves as its heading, so the first and last
        // points are left out. A dot product of 0.999 allows about 2.5 degrees.
        for (var i = 1; i < positions.Count - 1; i++)
        {
            var way = Vector3.Normalize(positions[i + 1] - positions[i - 1]);
            Assert.True(Vector2.Dot(facing[i], new Vector2(way.X, way.Y)) > 0.999f, $"frame {i} faces off its way");
        }
        host.RunFrames(3);
        Assert.Equal(path.Start, go.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Laps_run_from_off_the_path_onto_it_once_and_then_round_at_a_steady_pace(bool loop)
    {
        var host = new HeadlessHost();
        var go = host.World.CreateObject("runner");
        var path = new CurvePath(Circle(2, 64), closed: true);
        var laps = 0;
        // Declared before it is assigned so that the lambda can pass itself on to the next tween.
        // When the tween loops by itself, the lambda only counts.
        Action? lap = null;
        lap = () =>
        {
            laps++;
            if (!loop)
                host.Tweens.MoveAlongPathAtSpeed(go, path, 4).SetEase(Ease.Linear).OrientToPath().OnComplete(lap!);
        };
        var first = host.Tweens.MoveAlongPathAtSpeed(go, path, 4).SetEase(Ease.Linear).OrientToPath().OnComplete(lap);
        if (loop)
            first.SetLoop(LoopType.Loop);

        // the first lap starts at the centre, 2 units from the path's start
        Assert.True(host.RunUntil(() => laps == 1, 10));
        Assert.Equal((2 + path.Length) / 4, host.Time.Time, 1.0 / 60);
        // the next lap has already taken up the rest of that frame
        Assert.InRange(Vector3.Distance(path.Start, go.Transform.Position), 0, 4f / 60);

        Assert.True(host.RunUntil(() => laps == 10, 60));
        // Ten laps take about 31.9 s, with the 2 units of approach counted once. The tolerance is
        // still a single frame, so time lost at each change of lap would add up and fail here.
        Assert.Equal((2 + 10 * path.Length) / 4, host.Time.Time, 1.0 / 60);
    }

    [Fact]
    public void An_open_path_ends_on_its_last_point_and_a_repeated_first_point_closes_it()
    {
        var open = new CurvePath([new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(2, 1, 0)]);
        Assert.False(open.Closed);
        // An open path holds its end points for distances outside 0 to Length; a closed one wraps
        // round, as the last assertion checks.
        Assert.Equal(new Vector3(2, 1, 0), open.PointAt(open.Length + 5));
        Assert.Equal(Vector3.Zero, open.PointAt(-1));

        var ring = Circle(1, 16);
        var repeated = new CurvePath([.. ring, ring[0]]);
        Assert.True(repeated.Closed);
        // Compared exactly: the repeated point may add nothing to the length.
        Assert.Equal(new CurvePath(ring, closed: true).Length, repeated.Length);
        Assert.True(Vector3.Distance(repeated.PointAt(0.25f), repeated.PointAt(repeated.Length + 0.25f)) < 1e-5f);
    }

    [Fact]
    public void A_running_path_tween_allocates_nothing_per_frame_once_warm()
    {
        var host = new HeadlessHost();
        var go = host.World.CreateObject("runner");
        var path = new CurvePath(Stadium(112), closed: true);
        var tweens = host.Tweens;
        // The same delegate is handed on at each lap, so no new one is made. At 300 units a second
        // a frame covers 5 of the 28 units, which gives about 18 laps in the 100 measured frames.
        Action? lap = null;
        // laps end inside the measured frames, so starting the next one is measured too
        lap = () => tweens.MoveAlongPathAtSpeed(go, path, 300).SetEase(Ease.Linear).OrientToPath().OnComplete(lap!);
        lap();
        // AfterUpdate is called directly so that the rest of the host's frame is not counted.
        var system = (IEngineSystem)tweens;
        for (var i = 0; i < 200; i++)
            system.AfterUpdate(1 / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            system.AfterUpdate(1 / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a zero that only means the tween had stopped.
        Assert.True(tweens.IsTweening(go));
    }
}
