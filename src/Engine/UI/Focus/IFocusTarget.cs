using Engine.Drawing;

namespace Engine.UI;

/// <summary>Something the keys can move to and press: a widget, or a spot of the world the game names.</summary>
public interface IFocusTarget
{
    /// <summary>Shown and usable now.</summary>
    bool CanFocus { get; }

    /// <summary>Where the focus ring goes, in screen pixels.</summary>
    RectF ScreenRect { get; }

    /// <summary>Enter, Space or a gamepad's A.</summary>
    void Submit();

    /// <summary>A name for the log.</summary>
    string FocusName { get; }
}
