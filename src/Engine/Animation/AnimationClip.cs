using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Keyframed values and events over a length of time, built in code with the scene data. A clip is
/// shared by every object that plays it; the paths are resolved per player.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipCurve> _curves = new();
    private readonly List<ClipEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    /// <summary>Ornament only: while the game is at rest (<see cref="GameHost.AtRest"/>) it holds still, so the window has nothing to paint.</summary>
    public bool HoldsAtRest { get; private set; }

    public IReadOnlyList<ClipCurve> Curves => _curves;

    /// <summary>Makes the clip hold still while the game is at rest; it goes on from there at the next input.</summary>
    public AnimationClip HoldingAtRest()
    {
        HoldsAtRest = true;
        return this;
    }
    public IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>The general form; path "" is the animator's own object, "Body/Shadow" a descendant.</summary>
    public AnimationClip Curve(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        if (property == AnimatedProperty.Custom)
            throw new ArgumentException("a custom curve needs its setter: use Custom()", nameof(property));
        _curves.Add(new ClipCurve(path, property, new FloatCurve(keys)));
        return this;
    }

    public AnimationClip PositionX(string path, params Keyframe[] keys) => Curve(path, AnimatedProperty.PositionX, keys);
    public AnimationClip PositionY(string path, params Keyframe[] keys) => Curve(path, AnimatedProperty.PositionY, keys);

    public AnimationClip Position(string path, Keyframe[] x, Keyframe[] y) => PositionX(path, x).PositionY(path, y);

    public AnimationClip Rotation(string path, params Keyframe[] keys) => Curve(path, AnimatedProperty.Rotation, keys);

    /// <summary>The same keys on x and y.</summary>
    public AnimationClip Scale(string path, params Keyframe[] keys) =>
        Curve(path, AnimatedProperty.ScaleX, keys).Curve(path, AnimatedProperty.ScaleY, keys);

    public AnimationClip Scale(string path, Keyframe[] x, Keyframe[] y) =>
        Curve(path, AnimatedProperty.ScaleX, x).Curve(path, AnimatedProperty.ScaleY, y);

    /// <summary>Only the alpha channel, so the target keeps its own hue.</summary>
    public AnimationClip Alpha(string path, params Keyframe[] keys) => Curve(path, AnimatedProperty.ColorA, keys);

    public AnimationClip Color(string path, params ColorKey[] keys)
    {
        Curve(path, AnimatedProperty.ColorR, Channel(keys, static c => c.R));
        Curve(path, AnimatedProperty.ColorG, Channel(keys, static c => c.G));
        Curve(path, AnimatedProperty.ColorB, Channel(keys, static c => c.B));
        return Curve(path, AnimatedProperty.ColorA, Channel(keys, static c => c.A));
    }

    public AnimationClip SpriteEnabled(string path, params (float Time, bool On)[] keys) =>
        Curve(path, AnimatedProperty.SpriteEnabled, Steps(keys));

    /// <summary>Shows or hides the object at <paramref name="path"/> (found even while inactive).</summary>
    public AnimationClip Active(string path, params (float Time, bool On)[] keys) =>
        Curve(path, AnimatedProperty.Active, Steps(keys));

    /// <summary>A value the clip hands to <paramref name="setter"/> with the target object every sample.</summary>
    public AnimationClip Custom(string path, Action<GameObject, float> setter, params Keyframe[] keys)
    {
        _curves.Add(new ClipCurve(path, AnimatedProperty.Custom, new FloatCurve(keys), setter));
        return this;
    }

    public AnimationClip Event(float time, Action<GameObject> callback)
    {
        var i = 0;
        while (i < _events.Count && _events[i].Time <= time)
            i++;
        _events.Insert(i, new ClipEvent(time, callback));
        return this;
    }

    /// <summary>Where in the clip an unbounded play time falls: wrapped when looping, else held at the end.</summary>
    public float SampleTime(double time)
    {
        if (Length <= 0 || time <= 0)
            return 0f;
        return Loop ? (float)(time % Length) : (float)Math.Min(time, Length);
    }

    /// <summary>Play time over length, counting passes (1.5 is the middle of the second); 1 for an empty clip.</summary>
    public double NormalizedTime(double time) => Length <= 0 ? 1 : time / Length;

    /// <summary>
    /// Fires the events that fall in (from, to], or [from, to] when a pass has just begun. False
    /// when a callback changed what the owner plays, so the caller drops the rest of its step.
    /// </summary>
    internal bool FireEvents(double from, double to, bool includeFrom, GameObject target, IPlaybackOwner owner)
    {
        if (_events.Count == 0 || to < from)
            return true;
        var version = owner.PlaybackVersion;
        if (!Loop || Length <= 0)
            return FirePass(0, from, to, includeFrom, target, owner, version);
        var first = (long)Math.Floor(from / Length);
        var last = (long)Math.Floor(to / Length);
        // a huge step on a short loop: only the last passes matter to anyone watching
        first = Math.Max(first, last - 16);
        for (var pass = first; pass <= last; pass++)
            if (!FirePass(pass * (double)Length, from, to, includeFrom, target, owner, version))
                return false;
        return true;
    }

    private bool FirePass(double passStart, double from, double to, bool includeFrom, GameObject target, IPlaybackOwner owner, int version)
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            var at = passStart + e.Time;
            if (at > to)
                break;
            if (at < from || (at == from && !includeFrom))
                continue;
            e.Callback(target);
            if (owner.PlaybackVersion != version)
                return false;
        }
        return true;
    }

    private static Keyframe[] Channel(ColorKey[] keys, Func<Engine.Drawing.Color, float> pick)
    {
        var result = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            result[i] = new Keyframe(keys[i].Time, pick(keys[i].Value), keys[i].Ease);
        return result;
    }

    private static Keyframe[] Steps((float Time, bool On)[] keys)
    {
        var result = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            result[i] = new Keyframe(keys[i].Time, keys[i].On ? 1f : 0f, KeyEase.Step);
        return result;
    }
}
