/*
 * Checks how DataFolder picks a default folder and how it accepts or refuses one that is given.
 * The default is worked out from injected lookups alone, while the other tests use real paths.
 * Resolve makes the folder or throws, and TryResolve gives false with a problem text for the same
 * file path.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// Throws for any folder but these two, so a lookup of another one fails the test.
    /// </summary>
    private static string Folder(Environment.SpecialFolder folder) => folder switch
    {
        Environment.SpecialFolder.UserProfile => "/home/ada",
        Environment.SpecialFolder.ApplicationData => "/apps/roaming",
        _ => throw new ArgumentOutOfRangeException(nameof(folder)),
    };

    [Theory]
    [InlineData("/data/xdg", true, "/data/xdg/Strivo")]
    [InlineData(null, true, "/home/ada/.local/share/Strivo")]
    [InlineData("", true, "/home/ada/.local/share/Strivo")]
    [InlineData("relative/path", true, "/home/ada/.local/share/Strivo")]
    [InlineData("/data/xdg", false, "/apps/roaming/Strivo")]
    public void The_default_follows_the_platform(string? xdgDataHome, bool useXdg, string expected)
    {
        var folder = DataFolder.Default(name => name == "XDG_DATA_HOME" ? xdgDataHome : null, Folder, useXdg);

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void A_given_folder_is_made_and_used()
    {
        using var temp = new TempFolder();
        var given = Path.Combine(temp.Path, "given");

        // The folder doesn't exist beforehand, so Resolve itself has to create it.
        Assert.Equal(given, DataFolder.Resolve(given));
        Assert.True(Directory.Exists(given));
    }

    [Fact]
    public void A_file_given_as_the_folder_is_refused_with_its_name()
    {
        using var temp = new TempFolder();
        var file = temp.File("a-file");
        File.WriteAllText(file, "");

        Assert.False(DataFolder.TryResolve(file, out _, out var problem));
        Assert.Equal($"{file} is a file, not a folder", problem);
        // A path below a file can't become a folder, so this fails while being made, not at the
        // check for a file.
        Assert.False(DataFolder.TryResolve(Path.Combine(file, "below"), out _, out problem));
        Assert.Contains("could not be made", problem, StringComparison.Ordinal);
        Assert.Throws<IOException>(() => DataFolder.Resolve(file));
    }

    [Fact]
    public void AFolderNameThatIsNotUtf8IsRefusedByName()
    {
        // how the runtime hands over the bytes 0xFF 0xFE of a command line
        var given = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "strivo-\uFFFD\uFFFD");

        Assert.False(DataFolder.TryResolve(given, out _, out var problem));
        Assert.Contains("is not valid UTF-8", problem, StringComparison.Ordinal);
        // The refusal must come before anything is created, or a folder with a garbled name would
        // be left behind.
        Assert.False(Directory.Exists(given));
    }
}
