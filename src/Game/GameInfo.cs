/*
 * Holds the game's name as a compile-time constant.
 */
namespace Quobel.Strivo;

internal static class GameInfo
{
    public const string Name = "Strivo";
}
