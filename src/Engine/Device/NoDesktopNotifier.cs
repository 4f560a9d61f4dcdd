namespace Engine.Device;

/// <summary>A desktop without a notification service the game knows how to reach.</summary>
public sealed class NoDesktopNotifier : IDesktopNotifier
{
    public static NoDesktopNotifier Instance { get; } = new();

    public bool Show(string title, string body, string? iconPath) => false;
}
