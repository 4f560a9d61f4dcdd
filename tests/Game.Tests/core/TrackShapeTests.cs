/*
 * Checks the geometry of the closed track the runners follow, as TrackShape computes it from a
 * distance along the lap. The lap must measure 28 units because earnings are divided by that
 * length. The tests compare the formula with a walked measurement, then check even spacing,
 * wrapping, direction, and the room left for the screen and the board. They call static members
 * only and need no game fixture.
 */
using System.Numerics;
using Quobel.Strivo;

namespace Game.Tests.Core;

public sealed class TrackShapeTests
{
    [Fact]
    public void Lap_is_exactly_the_earning_divisor()
    {
        Assert.Equal(28.0, TrackShape.ExactLength, 1e-4);
        Assert.Equal(28f, TrackShape.Length);

        // Walking the curve in tiny steps measures the same length the formula claims.
        const int steps = 200_000;
        // Steps of 0.00014 units keep the loss from cutting corners with chords far below the
        // tolerance. The sum is a double, as adding 200,000 tiny floats to a growing float would
        // drift.
        var walked = 0.0;
        var previous = TrackShape.PointAt(0);
        for (var i = 1; i <= steps; i++)
        {
            var p = TrackShape.PointAt(28f * i / steps);
            walked += Vector2.Distance(previous, p);
            previous = p;
        }
        Assert.Equal(28.0, walked, 1e-3);
    }

    [Theory]
    [InlineData(28)]
    [InlineData(64)]
    [InlineData(113)]
    [InlineData(400)]
    public void Points_are_evenly_spaced_around_a_closed_lap(int count)
    {
        var points = TrackShape.Points(count);
        Assert.Equal(count, points.Length);
        Assert.Equal(TrackShape.FinishLine, points[0]);

        // Chords equal the step on straights and fall short by at most θ²/24 on a corner.
        var step = 28f / count;
        var theta = step / TrackShape.CornerRadius;
        // On an arc the chord is about step × (1 - θ²/24): an angle of 0.5 gives 0.9896 of the
        // step. The 1e-4 allows for float rounding.
        var shortest = step * (1 - theta * theta / 24) - 1e-4f;
        for (var i = 0; i < count; i++)
        {
            // The modulo pairs the last point with the first, so a gap or overlap where the lap
            // closes would fail too.
            var chord = Vector2.Distance(points[i], points[(i + 1) % count]);
            Assert.InRange(chord, shortest, step + 1e-4f);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.7f)]
    [InlineData(3.9f)]
    [InlineData(9.25f)]
    [InlineData(14f)]
    [InlineData(20.3f)]
    [InlineData(26.5f)]
    [InlineData(27.99f)]
    public void Every_point_lies_on_the_centre_line(float distance)
    {
        var p = TrackShape.PointAt(distance);
        Assert.True(TrackShape.DistanceToCentreLine(p) < 1e-4f, $"{p} is off the line");
        Assert.Equal(1f, TrackShape.DirectionAt(distance).Length(), 1e-4f);
    }

    [Theory]
    [InlineData(28f, 0f)]
    [InlineData(-1f, 27f)]
    [InlineData(57.5f, 1.5f)]
    public void Distances_wrap_onto_the_lap(float distance, float same)
    {
        var a = TrackShape.PointAt(distance);
        var b = TrackShape.PointAt(same);
        Assert.True(Vector2.Distance(a, b) < 1e-4f, $"{a} vs {b}");
    }

    [Fact]
    public void Finish_is_mid_right_straight_and_laps_run_counter_clockwise()
    {
        var finish = TrackShape.FinishLine;
        Assert.Equal(TrackShape.Centre.Y, finish.Y, 1e-5f);
        Assert.Equal(TrackShape.Centre.X + TrackShape.HalfWidth, finish.X, 1e-5f);
        // Heading up from the middle of the right side is what makes the lap counter-clockwise.
        Assert.Equal(Vector2.UnitY, TrackShape.DirectionAt(0));
        // A quarter lap later the runner is on the top straight heading left.
        Assert.Equal(-1f, TrackShape.DirectionAt(7f).X, 1e-4f);
    }

    [Fact]
    public void Track_fits_the_screen_and_the_board_fits_the_infield()
    {
        // The outer edge lies half a band beyond the centre line, so it is the edge and not the
        // line that has to stay within the limits.
        Assert.InRange(TrackShape.Centre.X + TrackShape.HalfWidth + TrackShape.HalfBand, 0f, 4.2f);
        Assert.InRange(TrackShape.Centre.Y + TrackShape.HalfHeight + TrackShape.HalfBand, 0f, 5f);
        Assert.InRange(TrackShape.Centre.Y - TrackShape.HalfHeight - TrackShape.HalfBand, -4.3f, 0f);
        Assert.True(TrackShape.HalfHeight > TrackShape.HalfWidth, "the long straights are the vertical ones");

        // The board's corners and edge midpoints keep grass between them and the track.
        var h = TrackShape.BoardHalf;
        foreach (var (x, y) in new[] { (h, h), (-h, h), (h, -h), (-h, -h), (h, 0f), (0f, h) })
        {
            var p = TrackShape.Centre + new Vector2(x, y);
            // Touching would already begin at HalfBand; the extra 0.2 is the strip of grass that
            // must remain.
            Assert.True(TrackShape.DistanceToCentreLine(p) > TrackShape.HalfBand + 0.2f, $"board corner {p} touches the track");
            Assert.False(TrackShape.IsOnBand(p));
        }
        Assert.True(TrackShape.IsOnBand(TrackShape.FinishLine + new Vector2(0.4f, 0)));
    }
}
