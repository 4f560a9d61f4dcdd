using System.Reflection;

namespace Game.Tests.Scenes;

/// <summary>The scenes put the screens together from everything else, so nothing else may lean on them.</summary>
public sealed class LayeringTests
{
    private const string ScenesNamespace = "Quobel.Strivo.Scenes";

    private static readonly string s_source = typeof(LayeringTests).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "GameSourcePath").Value!;

    private static readonly string s_scenes = Path.Combine(s_source, "scenes");

    private static IEnumerable<string> Files(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"));

    // with every scene type in one namespace, naming that namespace is the only way to reach one
    [Fact]
    public void Every_file_of_the_scenes_folder_is_in_the_scenes_namespace()
    {
        var outside = Files(s_scenes).Where(f => !File.ReadLines(f).Contains($"namespace {ScenesNamespace};")).ToList();
        Assert.Empty(outside);
    }

    [Fact]
    public void No_file_outside_the_scenes_folder_names_the_scenes_namespace()
    {
        var leaning = Files(s_source)
            .Where(f => !f.StartsWith(s_scenes + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Where(f => File.ReadAllText(f).Contains(ScenesNamespace, StringComparison.Ordinal))
            .ToList();
        Assert.NotEmpty(Files(s_source));
        Assert.Empty(leaning);
    }
}
