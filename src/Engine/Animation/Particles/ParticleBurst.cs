using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Engine.Animation.Particles;

/// <summary>
/// A one-shot spray of sprites from the object's world position: <see cref="Play"/> launches
/// <see cref="Count"/> particles on the next animation step; once the last has died the burst is
/// stopped and says so. Particles fly in the world, not with the object, and live in an array
/// sized once, so a playing burst allocates nothing.
/// </summary>
public sealed class ParticleBurst : Component, IWorldDrawable, IAnimated
{
    private static int s_sequence;

    private Particle[] _particles = new Particle[16];
    private int _count = 16;
    private int _alive;
    private bool _launchPending;
    private int _seed = 1;
    private Random _random = new(1);

    public Sprite? Sprite { get; set; }

    /// <summary>Particles per burst.</summary>
    public int Count
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _count = value;
            if (_particles.Length < value)
                _particles = new Particle[value];
            _alive = Math.Min(_alive, value);
        }
    }

    /// <summary>World units per second.</summary>
    public FloatRange StartSpeed { get; set; } = new(2f, 4f);

    /// <summary>The middle of the spray, degrees counter-clockwise from +x (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The width of the spray in degrees, centred on <see cref="Direction"/>; 360 is all round.</summary>
    public float SpreadAngle { get; set; } = 360f;

    /// <summary>Particles start anywhere within this distance of the centre.</summary>
    public float Radius { get; set; }

    /// <summary>Seconds.</summary>
    public FloatRange Life { get; set; } = new(0.6f, 1f);

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.8f);

    /// <summary>Multiples of the sprite's own size at birth and at death.</summary>
    public float StartSize { get; set; } = 1f;
    public float EndSize { get; set; } = 0.3f;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange RotationSpeed { get; set; } = 0f;

    public int SortingOrder { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Setting the seed starts the random sequence over, so the same plays repeat exactly.</summary>
    public int Seed
    {
        get => _seed;
        set
        {
            _seed = value;
            _random = new Random(value);
        }
    }

    public int Sequence { get; } = Interlocked.Increment(ref s_sequence);

    public int AliveCount => _alive;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _alive);

    /// <summary>Launched or about to launch, and not every particle dead yet.</summary>
    public bool IsPlaying => _launchPending || _alive > 0;

    public bool IsStopped => !IsPlaying;

    /// <summary>Raised once when the last particle of a burst dies, or when a playing burst is stopped.</summary>
    public event Action<ParticleBurst>? Stopped;

    /// <summary>Starts a fresh burst; any particles of the last one vanish.</summary>
    public void Play()
    {
        _alive = 0;
        _launchPending = _count > 0;
    }

    /// <summary>Ends the burst at once.</summary>
    public void Stop()
    {
        var was = IsPlaying;
        _launchPending = false;
        _alive = 0;
        if (was)
            Stopped?.Invoke(this);
    }

    void IAnimated.Advance(float deltaTime)
    {
        if (_launchPending)
            Launch();
        if (_alive == 0)
            return;
        var g = Gravity;
        var i = 0;
        while (i < _alive)
        {
            ref var p = ref _particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Life)
            {
                // the last live one takes the dead one's slot
                p = _particles[--_alive];
                continue;
            }
            var a = p.Age;
            p.Position = p.Origin + p.Velocity * a + g * (0.5f * a * a);
            i++;
        }
        if (_alive == 0)
            Stopped?.Invoke(this);
    }

    public void Emit(DrawList list, ViewMapping view)
    {
        var sprite = Sprite;
        if (sprite == null)
            return;
        for (var i = 0; i < _alive; i++)
        {
            ref readonly var p = ref _particles[i];
            var t = p.Progress;
            var tint = Color.Lerp(StartColor, EndColor, t);
            if (tint.A <= 0)
                continue;
            var size = StartSize + (EndSize - StartSize) * t;
            var world = Matrix3x2.CreateScale(size)
                        * Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f)
                        * Matrix3x2.CreateTranslation(p.Position);
            view.EmitSprite(list, sprite, world, tint);
        }
    }

    protected internal override void OnEnable()
    {
        Host.Renderer.Add(this);
        Host.Animation.Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable()
    {
        Host.Renderer.Remove(this);
        Host.Animation.Remove(this);
        // a pooled burst comes back empty, without telling anyone
        _launchPending = false;
        _alive = 0;
    }

    private void Launch()
    {
        _launchPending = false;
        var centre = Transform.Position;
        var from = new Vector2(centre.X, centre.Y);
        for (var i = 0; i < _count; i++)
        {
            var angle = (Direction + (Next() - 0.5f) * SpreadAngle) * MathF.PI / 180f;
            var speed = StartSpeed.Lerp(Next());
            var offset = Vector2.Zero;
            if (Radius > 0)
            {
                var r = Radius * MathF.Sqrt(Next());
                var b = Next() * 2f * MathF.PI;
                offset = new Vector2(MathF.Cos(b) * r, MathF.Sin(b) * r);
            }
            _particles[i] = new Particle
            {
                Origin = from + offset,
                Position = from + offset,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Life = Life.Lerp(Next()),
                StartRotation = StartRotation.Lerp(Next()),
                Spin = RotationSpeed.Lerp(Next()),
            };
        }
        _alive = _count;
    }

    private float Next() => _random.NextSingle();
}
