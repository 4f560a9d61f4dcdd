/*
 * Measures what one frame of tweens and one fixed physics step cost on a busy track. Setup builds
 * the scene on a headless host and keeps its tween and physics systems; each benchmark then
 * advances just one of the two, so their costs stay apart.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Engine.Tweening;

namespace Strivo.Bench.Engine;

/// <summary>A full track: runners lapping a 28-unit loop past a finish trigger, with board colliders standing by.</summary>
[MemoryDiagnoser]
public class PhysicsTweenBenchmarks
{
    private const int Runners = 12;
    private const int BoardPieces = 18;

    private IEngineSystem _tweens = null!;
    private IEngineSystem _physics = null!;

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost();
        var points = new Vector3[112];
        // The radius of a circle 28 units round, about 4.46; 112 points put one every quarter
        // unit.
        var r = 28f / (2 * MathF.PI);
        for (var i = 0; i < points.Length; i++)
        {
            var a = 2 * MathF.PI * i / points.Length;
            points[i] = new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), 0);
        }
        var road = new CurvePath(points, closed: true);

        var finish = host.World.CreateObject("finish");
        finish.Transform.Position = road.Start;
        finish.AddComponent(new BoxCollider2D { IsTrigger = true, Size = new Vector2(0.2f, 1) });
        for (var i = 0; i < BoardPieces; i++)
        {
            var piece = host.World.CreateObject("piece" + i);
            // Gives three columns and six rows, from y = -6 down to -11, below the loop's lowest
            // point at about -4.46.
            piece.Transform.Position = new Vector3(i % 3, -6 - i / 3, 0);
            piece.AddComponent(new BoxCollider2D());
        }
        for (var i = 0; i < Runners; i++)
        {
            var runner = host.World.CreateObject("runner" + i);
            runner.AddComponent(new CircleCollider2D { Radius = 0.2f });
            // Speeds run from 1 to 6.5, so a lap takes from about 28 s down to 4.3 s and the
            // runners spread out.
            var speed = 1 + i * 0.5f;
            // Declared before it is assigned because the lambda names itself. Each finished lap
            // starts the next, so the load does not run out however many frames are measured.
            Action? lap = null;
            lap = () => host.Tweens.MoveAlongPathAtSpeed(runner, road, speed).SetEase(Ease.Linear).OrientToPath().OnComplete(lap!);
            lap();
        }
        _tweens = host.Tweens;
        _physics = host.Physics;
    }

    [Benchmark]
    public void TweenFrame() => _tweens.AfterUpdate(1 / 60f);

    [Benchmark]
    public void PhysicsStep() => _physics.FixedStep();
}
