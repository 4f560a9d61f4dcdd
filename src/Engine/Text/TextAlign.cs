namespace Engine.Text;

/// <summary>Where shorter lines sit within the widest line of a text block.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
