using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// A smooth curve through points (uniform Catmull-Rom), measured along its length: a lookup table of
/// arc length per parameter lets a tween move at constant speed. A path whose last point repeats the
/// first, or one built as closed, is a loop that joins smoothly. Rebuilding reuses the buffers.
/// </summary>
public sealed class CurvePath
{
    private const int SamplesPerSegment = 16;
    private const float SamePointDistance = 1e-4f;

    private Vector3[] _points = [];
    // per segment, q(t) = a + b t + c t² + d t³
    private Vector3[] _a = [];
    private Vector3[] _b = [];
    private Vector3[] _c = [];
    private Vector3[] _d = [];
    private float[] _lengths = [];
    private int _pointCount;
    private int _segments;

    public CurvePath(ReadOnlySpan<Vector3> points, bool closed = false) => Rebuild(points, closed);

    public float Length { get; private set; }
    public bool Closed { get; private set; }
    public int PointCount => _pointCount;
    public Vector3 Start => _pointCount > 0 ? _points[0] : Vector3.Zero;

    /// <summary>Where the curve ends: the start again for a loop.</summary>
    public Vector3 End => Closed ? Start : _pointCount > 0 ? _points[_pointCount - 1] : Vector3.Zero;

    public Vector3 GetPoint(int index) => _points[index];

    public void Rebuild(ReadOnlySpan<Vector3> points, bool closed = false)
    {
        var n = points.Length;
        if (n > 2 && Vector3.Distance(points[0], points[n - 1]) < SamePointDistance)
        {
            closed = true;
            n--;
        }
        Closed = closed && n > 2;
        _pointCount = n;
        Grow(ref _points, n);
        points[..n].CopyTo(_points);

        _segments = n < 2 ? 0 : Closed ? n : n - 1;
        Grow(ref _a, _segments);
        Grow(ref _b, _segments);
        Grow(ref _c, _segments);
        Grow(ref _d, _segments);
        for (var i = 0; i < _segments; i++)
            Fit(i);
        Measure();
    }

    /// <summary>The point at a distance along the curve; a loop wraps, an open curve stops at its ends.</summary>
    public Vector3 PointAt(float distance)
    {
        if (_segments == 0)
            return Start;
        var (segment, t) = Locate(distance);
        return Evaluate(segment, t);
    }

    /// <summary>The unit direction of travel at a distance along the curve (+x for a single point).</summary>
    public Vector3 DirectionAt(float distance)
    {
        if (_segments == 0)
            return Vector3.UnitX;
        var (segment, t) = Locate(distance);
        var v = _b[segment] + t * (2 * _c[segment] + 3 * t * _d[segment]);
        if (v.LengthSquared() < 1e-12f)
        {
            // a repeated point: take the chord of the segment instead
            v = _points[(segment + 1) % _pointCount] - _points[segment];
            if (v.LengthSquared() < 1e-12f)
                return Vector3.UnitX;
        }
        return Vector3.Normalize(v);
    }

    private Vector3 Evaluate(int segment, float t) => _a[segment] + t * (_b[segment] + t * (_c[segment] + t * _d[segment]));

    private Vector3 Point(int i)
    {
        var n = _pointCount;
        if (Closed)
            return _points[((i % n) + n) % n];
        // past the ends, mirror the neighbour so the curve leaves along its first and last chords
        if (i < 0)
            return 2 * _points[0] - _points[1];
        if (i >= n)
            return 2 * _points[n - 1] - _points[n - 2];
        return _points[i];
    }

    private void Fit(int i)
    {
        var p0 = Point(i - 1);
        var p1 = Point(i);
        var p2 = Point(i + 1);
        var p3 = Point(i + 2);
        _a[i] = p1;
        _b[i] = 0.5f * (p2 - p0);
        _c[i] = 0.5f * (2 * p0 - 5 * p1 + 4 * p2 - p3);
        _d[i] = 0.5f * (3 * p1 - p0 - 3 * p2 + p3);
    }

    // cumulative chord length at every sample; fine enough that chords and arcs agree to ~1e-6
    private void Measure()
    {
        var samples = _segments * SamplesPerSegment;
        Grow(ref _lengths, samples + 1);
        _lengths[0] = 0;
        var total = 0.0;
        var previous = Start;
        for (var k = 1; k <= samples; k++)
        {
            var p = Evaluate((k - 1) / SamplesPerSegment, (float)((k - 1) % SamplesPerSegment + 1) / SamplesPerSegment);
            total += Vector3.Distance(previous, p);
            _lengths[k] = (float)total;
            previous = p;
        }
        Length = (float)total;
    }

    private (int Segment, float T) Locate(float distance)
    {
        var length = Length;
        if (Closed && length > 0)
        {
            distance %= length;
            if (distance < 0)
                distance += length;
        }
        else
            distance = Math.Clamp(distance, 0, length);

        var samples = _segments * SamplesPerSegment;
        var lo = 0;
        var hi = samples;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_lengths[mid] <= distance)
                lo = mid;
            else
                hi = mid;
        }
        var span = _lengths[hi] - _lengths[lo];
        var f = span > 0 ? (distance - _lengths[lo]) / span : 0;
        var u = (lo + f) / SamplesPerSegment;
        var segment = Math.Min((int)u, _segments - 1);
        return (segment, u - segment);
    }

    private static void Grow<T>(ref T[] array, int size)
    {
        if (array.Length < size)
            array = new T[size];
    }
}
