using Engine.Input;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>A key that presses one of the home screen's main buttons.</summary>
public readonly record struct Shortcut(Key Key, Selectable Button);
