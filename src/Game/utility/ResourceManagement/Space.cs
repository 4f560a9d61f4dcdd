namespace ZentrikEngine.ResourceManagement;

/// <summary>Whether a position and rotation are the world's or relative to the parent.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}
