/*
 * Measures the animation package on a headless host, which moves animations on only when its
 * frames are run. Setup leaves 200 animations on the host, and both benchmarks then step that same
 * host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using ZentrikEngine;
using ZentrikEngine.DesignPatterns;
using ZentrikEngine.Interpolations;

namespace Strivo.Bench.Utility;

/// <summary>The package's animations: a frame with many running, and one started and run to its end from a warm pool.</summary>
[MemoryDiagnoser]
public class InterpolationBenchmarks
{
    private const int Running = 200;

    private HeadlessHost _host = null!;
    private Action<Vector3> _setter = null!;
    private Vector3 _sink;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        SingletonWorld.Current = _host.World;
        // Kept in a field so that starting an animation allocates no new delegate.
        _setter = v => _sink = v;
        // The easing values run from 2 to 41, so 200 animations use each of the 40 five times.
        for (var i = 0; i < Running; i++)
            Zentrik.To(Vector3.Zero, new Vector3(i, 1, 0), 1f, _setter).SetEase((EaseTypes)(2 + i % 40)).SetRepeat(-1).Start();
        _host.RunFrames(2);
    }

    [Benchmark]
    public void FrameWithRunningAnimations() => _host.RunFrames(1);

    [Benchmark]
    public Vector3 StartAndFinishOne()
    {
        Zentrik.To(Vector3.Zero, Vector3.One, 0f, _setter).Start();
        _host.RunFrames(3);
        return _sink;
    }
}
