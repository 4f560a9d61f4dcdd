using Engine.Input;

namespace Quobel.Strivo;

/// <summary>The main buttons a letter presses on the home screen, and the cap the settings show for it.</summary>
public enum ShortcutKey
{
    Buy,
    Shop,
    Boost,
    Missions,
    Settings,
}

/// <summary>Which key presses which main button.</summary>
public static class ShortcutKeys
{
    public static readonly (ShortcutKey Button, Key Key, string Cap)[] All =
    [
        (ShortcutKey.Buy, Key.B, "B"),
        (ShortcutKey.Shop, Key.S, "S"),
        (ShortcutKey.Boost, Key.X, "X"),
        (ShortcutKey.Missions, Key.M, "M"),
        (ShortcutKey.Settings, Key.O, "O"),
    ];
}
