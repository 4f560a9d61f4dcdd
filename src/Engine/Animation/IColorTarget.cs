using Engine.Drawing;

namespace Engine.Animation;

/// <summary>
/// A component whose colour clips may drive (a UI graphic, a text). Found on the curve's target
/// before a sprite renderer is looked for.
/// </summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
