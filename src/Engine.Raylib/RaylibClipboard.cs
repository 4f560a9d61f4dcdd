using Engine.Device;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The clipboard through the window library: the window itself offers the text to other programs,
/// so no clipboard tool is needed. The text is offered while the game runs (or until something
/// else is copied), unless the desktop's clipboard manager keeps it.
/// </summary>
public sealed class RaylibClipboard : IClipboard
{
    public bool SetText(string text)
    {
        if (!IsWindowReady())
            return false;
        SetClipboardText(text);
        return true;
    }

    public string? GetText() => IsWindowReady() ? GetClipboardText_() : null;
}
