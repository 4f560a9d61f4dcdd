using Engine.Core;

namespace Engine.Animation;

/// <summary>One animated value of a clip: the object it targets (a path below the animator's own), what it drives, and how.</summary>
public sealed record ClipCurve(string Path, AnimatedProperty Property, FloatCurve Curve, Action<GameObject, float>? Setter = null);
