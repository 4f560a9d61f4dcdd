using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;

namespace ZentrikEngine.Localization;

/// <summary>Plays the current language's clip of its key when asked (wired to a button or an animation event).</summary>
public sealed class LocalizedAudio : Behaviour
{
    public string? key;
    public AudioClip? clip;

    public void Play()
    {
        if (key == null)
        {
            Log.Warning("This audio key is null");
            return;
        }
        clip = QelLocalization.GetAudio(key);
        if (clip == null)
        {
            Log.Warning("There is not localized audio with the  key" + key);
            return;
        }
        // a source of its own at the origin, gone once the clip has played
        var go = World.CreateObject("One shot audio");
        go.Transform.Position = System.Numerics.Vector3.Zero;
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.PlayOneShot(clip, 1f);
        go.AddComponent<OneShotAudio>().Expire((float)clip.Length);
    }
}
