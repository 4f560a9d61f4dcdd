using Engine.Audio;
using Engine.Core;
using Engine.Device;
using Engine.Diagnostics;

namespace ZentrikEngine;

/// <summary>Operations for buttons to call: quit, open an address or a store page, play a sound.</summary>
public sealed class Helper : Behaviour
{
    /// <summary>Opens addresses: web and store ones only, handed over as an argument, never through a shell.</summary>
    public static UrlOpener Opener { get; set; } = UrlOpener.Default;

    public void Quit() => Host.Quit();

    public UrlOpenResult OpenUrl(string url) => Open(url);

    public UrlOpenResult OpenAndroidMarketUrl(string packageName) =>
        Open($"market://details?id={Uri.EscapeDataString(packageName ?? "")}");

    /// <summary>As an effect of the package's sound manager: only while effects are on.</summary>
    public void PlaySound(AudioClip clip) => SoundManager.PlayEffect(clip);

    /// <summary>Every address the package opens goes through here.</summary>
    public static UrlOpenResult Open(string? address)
    {
        var result = Opener.Open(address ?? "");
        if (!result.Opened)
            Log.Warning($"The address '{address}' was not opened: {result.Reason}");
        return result;
    }
}
