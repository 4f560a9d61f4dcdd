using System.Reflection;

namespace Quobel.Strivo;

/// <summary>Authored text resources shipped inside the game assembly.</summary>
public static class GameContent
{
    public static string RunnerCatalogue() => ReadText("runners.tsv");

    /// <summary>The studio's other games: id, name, icon, Android and iOS store addresses.</summary>
    public static string AppList() => ReadText("apps.tsv");

    public static string ReadText(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
                           ?? throw new FileNotFoundException($"no content resource named '{name}'");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
