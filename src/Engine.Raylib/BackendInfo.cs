/*
 * Gives the backend's name as a compile-time constant, visible only inside this assembly.
 */
namespace Engine.Raylib;

internal static class BackendInfo
{
    public const string Name = "raylib";
}
