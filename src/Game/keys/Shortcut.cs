using Engine.Input;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>A key that presses one of the home screen's main buttons; <see cref="LabelKey"/> names it in the keys list.</summary>
public readonly record struct Shortcut(Key Key, string Cap, string LabelKey, Selectable Button);
