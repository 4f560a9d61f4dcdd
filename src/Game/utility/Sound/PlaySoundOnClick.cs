using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.UI;

namespace ZentrikEngine;

/// <summary>A button that plays its clip once at full volume, whatever the effect switch says.</summary>
public sealed class PlaySoundOnClick : Behaviour
{
    public AudioClip? clip;

    protected override void Start() =>
        GetComponent<Button>()?.OnClick.AddListener(() => OneShotAudio.Play(World, clip, Vector3.Zero));
}
