using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays one of its clips by name, without a state machine: a looping clip until stopped, another
/// once to its end, where it holds the last frame.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated, IPlaybackOwner
{
    private readonly List<AnimationClip> _clips = new(2);
    private readonly List<ClipBinding?> _bindings = new(2);
    private ClipBinding? _current;
    private double _time;
    private bool _passStarted;
    private int _version;

    public float Speed { get; set; } = 1f;

    public bool IsPlaying { get; private set; }

    /// <summary>The clip playing or last played.</summary>
    public AnimationClip? Clip => _current?.Clip;

    int IPlaybackOwner.PlaybackVersion => _version;

    public ClipPlayer AddClip(AnimationClip clip)
    {
        // bound on first play, when the tree below is built
        _clips.Add(clip);
        _bindings.Add(null);
        return this;
    }

    public bool IsPlayingClip(string name) => IsPlaying && _current!.Clip.Name == name;

    /// <summary>Starts the clip from its beginning and shows its first frame at once.</summary>
    public void Play(string name)
    {
        _current = Find(name);
        _time = 0;
        _passStarted = true;
        IsPlaying = true;
        _version++;
        _current.Apply(0);
    }

    /// <summary>Stops where it is; the last shown frame stays.</summary>
    public void Stop()
    {
        IsPlaying = false;
        _version++;
    }

    void IAnimated.Advance(float deltaTime)
    {
        if (!IsPlaying || deltaTime <= 0 || Speed <= 0)
            return;
        var binding = _current!;
        var clip = binding.Clip;
        var end = _time + (double)deltaTime * Speed;
        if (!clip.Loop)
            end = Math.Min(end, clip.Length);
        if (!clip.FireEvents(_time, end, _passStarted, GameObject, this))
            return;
        _passStarted = false;
        _time = end;
        binding.Apply(clip.SampleTime(_time));
        if (!clip.Loop && _time >= clip.Length)
            IsPlaying = false;
    }

    protected internal override void OnEnable() => Host.Animation.Add(this);

    protected internal override void OnDisable()
    {
        Host.Animation.Remove(this);
        Stop();
    }

    private ClipBinding Find(string name)
    {
        for (var i = 0; i < _clips.Count; i++)
            if (_clips[i].Name == name)
                return _bindings[i] ??= new ClipBinding(_clips[i], GameObject);
        throw new KeyNotFoundException($"{GameObject.Name}: no clip '{name}'");
    }
}
