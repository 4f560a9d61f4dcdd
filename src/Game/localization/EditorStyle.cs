namespace ZentrikEngine.Utils;

/// <summary>A named look of the authoring tools: which font draws it.</summary>
public sealed record EditorStyle(string Name, string? Font);
