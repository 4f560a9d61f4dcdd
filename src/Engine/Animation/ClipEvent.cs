using Engine.Core;

namespace Engine.Animation;

/// <summary>A callback at a time of a clip, given the object that plays it; it fires once per pass.</summary>
public sealed record ClipEvent(float Time, Action<GameObject> Callback);
