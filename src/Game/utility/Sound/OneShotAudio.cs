using System.Numerics;
using Engine.Audio;
using Engine.Core;

namespace ZentrikEngine;

/// <summary>A sound source of its own for one clip at a point; it removes itself once the clip has played.</summary>
public sealed class OneShotAudio : Behaviour
{
    private AudioSource? _source;

    /// <summary>Plays the clip once at full volume; null when there is no clip.</summary>
    public static OneShotAudio? Play(World world, AudioClip? clip, Vector3 position)
    {
        if (clip == null)
            return null;
        var go = world.CreateObject("One shot audio");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Volume = 1f;
        var shot = go.AddComponent<OneShotAudio>();
        shot._source = source;
        source.Play();
        return shot;
    }

    protected override void Update()
    {
        if (_source == null || !_source.IsPlaying)
            World.Destroy(GameObject);
    }
}
