namespace Engine.Device;

/// <summary>The desktop's clipboard, reached through the window the backend opened.</summary>
public interface IClipboard
{
    /// <summary>Puts the text on the clipboard; false when it could not.</summary>
    bool SetText(string text);

    /// <summary>The clipboard's text; null when it holds none or can't be read.</summary>
    string? GetText();
}
