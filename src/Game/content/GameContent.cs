using System.Reflection;

namespace Quobel.Strivo;

/// <summary>Authored text resources shipped inside the game assembly.</summary>
public static class GameContent
{
    public static string RunnerCatalogue() => ReadText("runners.tsv");

    public static string ReadText(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
                           ?? throw new FileNotFoundException($"no content resource named '{name}'");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
