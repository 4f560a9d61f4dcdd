/*
 * Gives each scene name one spelling for every loader to share.
 */
namespace Quobel.Strivo.Scenes;

public static class SceneNames
{
    public const string First = "First";
    public const string Home = "Home";
    public const string StoreProblem = "StoreProblem";
}
