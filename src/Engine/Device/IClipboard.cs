namespace Engine.Device;

/// <summary>The desktop's clipboard, reached through the window the backend opened.</summary>
public interface IClipboard
{
    /// <summary>Puts the text on the clipboard; false when it could not.</summary>
    bool SetText(string text);
}
