namespace Engine.Device;

/// <summary>The desktop's notification service, as far as the game uses it: show one message now.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows the message; false when there is no service to show it (which is no error).</summary>
    bool Show(string title, string body, string? iconPath);
}
