/*
 * Checks the default cache folder chosen from an XDG_CACHE_HOME value, the special folders and a
 * flag for the XDG rules.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public class CacheFolderTests
{
    public static TheoryData<string?, bool, string> Cases => new()
    {
        // XDG_CACHE_HOME, XDG rules, expected
        { "/var/cache/me", true, "/var/cache/me/Strivo" },
        { null, true, "/home/me/.cache/Strivo" },
        { "", true, "/home/me/.cache/Strivo" },
        // a relative one is ignored, as the rules say
        { "cache", true, "/home/me/.cache/Strivo" },
        { "/var/cache/me", false, "/appdata/Strivo/cache" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_cache_folder_follows_the_platform(string? cacheHome, bool xdg, string expected)
    {
        // The lookups are passed in as functions, so the result doesn't depend on the machine's
        // own environment.
        var folder = CacheFolder.Default(
            name => name == "XDG_CACHE_HOME" ? cacheHome : null,
            special => special == Environment.SpecialFolder.UserProfile ? "/home/me" : "/appdata",
            xdg);
        // Evens out the separators, so one expected path serves on Windows too.
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }
}
