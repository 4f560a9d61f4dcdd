/*
 * Chooses where Text places its block within the rect's height.
 */
namespace Engine.UI;

public enum VerticalAlign
{
    /// <summary>
    /// Y points up, so the block starts at YMax minus its height.
    /// </summary>
    Top,
    Middle,
    Bottom,
}
