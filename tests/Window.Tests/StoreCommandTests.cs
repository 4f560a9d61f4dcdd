/*
 * Checks that a saved game can be exported and imported from the command line, and that a data
 * folder at fault is refused with a message and exit code 2. Most tests fill temporary folders
 * through SaveCoins, pass arguments through Run, which parses them and calls StoreCommand inside
 * the test process, then reopen the stores to see what they hold. The coin count tells one
 * folder's game from the other's. The last two tests start the real program instead, to cover what
 * happens without a display and what is drawn on screen.
 */
using Engine.Device;
using Engine.Storage;
using Strivo;
using Window.Tests.Support;

namespace Window.Tests;

/// <summary>The saved game in and out on the command line, and the data folder's faults: none of it needs a window.</summary>
public class StoreCommandTests : IDisposable
{
    private const string NoDisplay = "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one";

    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so every case starts
    /// with two empty folders of its own.
    /// </summary>
    private readonly string _home = Directory.CreateTempSubdirectory("strivo-cli-home-").FullName;
    private readonly string _away = Directory.CreateTempSubdirectory("strivo-cli-away-").FullName;
    /// <summary>
    /// Fixed, so that the time in a backup's file name can be written out in full by a test.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2024, 3, 5, 14, 30, 9));

    public void Dispose()
    {
        Directory.Delete(_home, recursive: true);
        Directory.Delete(_away, recursive: true);
    }

    /// <summary>
    /// Leaves a complete saved game on disk: the coins that tests look for, plus every key in
    /// StoreCommand.SavedGameKeys, since a store without them is refused on import.
    /// </summary>
    private static void SaveCoins(string folder, int coins)
    {
        var store = PreferenceStore.InFolder(folder);
        store.SetInt("coins", coins);
        // as the game writes at every save
        foreach (var key in StoreCommand.SavedGameKeys)
            store.SetString(key, "1767000000");
        store.Save();
        // A failed write stops the test here, in its setup, and not later as a puzzling import or
        // export result.
        Assert.True(store.Flush());
    }

    /// <summary>The folder's files but the lock a game takes on it, which stays there.</summary>
    private static string[] Saved(string folder) =>
        Directory.GetFiles(folder).Where(f => Path.GetFileName(f) != FolderLock.FileName).Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Arguments must parse, or the test fails with the parser's own message; command lines meant
    /// to be rejected go straight to LaunchOptions.Parse instead.
    /// </summary>
    private (int Code, string Output, string Error) Run(params string[] args)
    {
        var (options, error) = LaunchOptions.Parse(args);
        Assert.True(options != null, error);
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var code = StoreCommand.Run(options, output, errors, _clock);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void A_saved_game_exported_from_one_folder_imports_into_another_that_keeps_its_own_as_a_backup()
    {
        SaveCoins(_home, 1234);
        SaveCoins(_away, 5);
        var file = Path.Combine(_home, "my-game.strivo");

        var exported = Run("--data-dir", _home, "--export", file);
        var imported = Run("--data-dir", _away, "--import", file);

        // Code and error text are compared as a pair so that a failure also shows what the command
        // complained about.
        Assert.Equal((0, ""), (exported.Code, exported.Error));
        Assert.Equal((0, ""), (imported.Code, imported.Error));
        // The suffix is the clock's time: 5 March 2024, 14:30:09 becomes 20240305-143009.
        var backup = Path.Combine(_away, "preferences.store.before-import-20240305-143009");
        Assert.Contains(backup, imported.Output, StringComparison.Ordinal);
        // The backup opens as a store in its own right and still has the 5 coins that the import
        // replaced with 1234.
        Assert.Equal(5, new PreferenceStore(backup).GetInt("coins"));
        Assert.Equal(1234, PreferenceStore.InFolder(_away).GetInt("coins"));
    }

    /// <summary>
    /// The two rows keep two refusals apart: JSON is not a saved game at all, while text that opens
    /// with the store's heading line counts as a damaged one.
    /// </summary>
    [Theory]
    [InlineData("{\"coins\":1}", "is not a saved game")]
    [InlineData("strivo-preferences 1\ni\tcoins\t99\nend\t1\t0000\n", "is damaged")]
    public void A_file_that_is_not_a_whole_saved_game_is_refused_and_nothing_changes(string content, string message)
    {
        SaveCoins(_away, 5);
        // Only file paths are compared, which catches a stray backup or leftover; the coin count
        // at the end covers the contents.
        var before = Saved(_away);
        var file = Path.Combine(_home, "not-a-game");
        File.WriteAllText(file, content);

        var (code, output, error) = Run("--data-dir", _away, "--import", file);

        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains(message, error, StringComparison.Ordinal);
        Assert.Contains("nothing was changed", error, StringComparison.Ordinal);
        Assert.Equal(before, Saved(_away));
        Assert.Equal(5, PreferenceStore.InFolder(_away).GetInt("coins"));
    }

    [Fact]
    public void A_whole_store_file_that_holds_no_saved_game_of_this_game_is_refused()
    {
        SaveCoins(_away, 5);
        var other = Directory.CreateTempSubdirectory("strivo-cli-other-").FullName;
        try
        {
            var store = PreferenceStore.InFolder(other);
            // PreferenceStore writes this file itself, so it is well formed, and the refusal has
            // to come from the keys it holds.
            store.SetString("unknown", new string('x', 100_000));
            store.Save();
            Assert.True(store.Flush());

            var (code, _, error) = Run("--data-dir", _away, "--import", store.FilePath);

            Assert.Equal(2, code);
            Assert.Contains("is not a saved game of this game", error, StringComparison.Ordinal);
            Assert.Equal(5, PreferenceStore.InFolder(_away).GetInt("coins"));
        }
        finally
        {
            // Dispose knows only the two shared folders, so this third one is removed here even
            // when an assertion fails.
            Directory.Delete(other, recursive: true);
        }
    }

    [Theory]
    [InlineData("--export")]
    [InlineData("--import")]
    public void A_folder_a_running_game_holds_is_neither_exported_nor_imported_into(string command)
    {
        SaveCoins(_home, 1234);
        SaveCoins(_away, 5);
        var file = Path.Combine(_home, "my-game.strivo");
        // Exported before the lock is taken, so the import row has a good file and only the lock
        // can be the reason for its refusal.
        Assert.Equal(0, Run("--data-dir", _home, "--export", file).Code);
        var before = Saved(_away);

        // Holds the folder as a running game would, until the end of this block releases it for
        // the last import.
        using (var running = FolderLock.TryTake(_away, out var problem))
        {
            Assert.True(running != null, problem);
            var (code, output, error) = Run("--data-dir", _away, command, Path.Combine(_home, command == "--export" ? "out.strivo" : "my-game.strivo"));

            Assert.Equal((2, ""), (code, output));
            Assert.Contains("already running with the data folder", error, StringComparison.Ordinal);
            Assert.False(File.Exists(Path.Combine(_home, "out.strivo")));
            Assert.Equal(before, Saved(_away));
        }
        // and once that game is gone, the folder is free again
        Assert.Equal(0, Run("--data-dir", _away, "--import", file).Code);
    }

    [Theory]
    [InlineData("--export")]
    [InlineData("--import")]
    public void A_data_folder_that_is_a_file_is_refused_by_name(string command)
    {
        var file = Path.Combine(_home, "a-file");
        File.WriteAllText(file, "");

        // The file x never exists, so in the import row the folder's fault must be the one
        // reported, not the missing file.
        var (code, _, error) = Run("--data-dir", file, command, Path.Combine(_home, "x"));

        Assert.Equal(2, code);
        Assert.Contains($"{file} is a file, not a folder", error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--export a --import b", "--export and --import go one at a time")]
    [InlineData("--export a --showcase", "--export opens no window")]
    [InlineData("--import a --screenshot s.png", "--import opens no window")]
    [InlineData("--export", "--export needs a value")]
    public void Export_and_import_go_alone(string args, string message)
    {
        // Splitting at spaces gives the argument array a shell would pass; a refused line yields
        // null options and a message.
        var (o, error) = LaunchOptions.Parse(args.Split(' '));
        Assert.Null(o);
        Assert.StartsWith(message, error);
    }

    [Fact]
    public void The_game_exports_without_a_display_and_refuses_a_data_folder_that_is_a_file()
    {
        SaveCoins(_home, 7);
        var file = Path.Combine(_away, "out.strivo");
        // Export opens no window, so waiting for one would never succeed; the exit code and log
        // are checked instead.
        using (var export = StrivoApp.Start(["--export", file], NoDisplayAt, waitForWindow: false, showcase: false, dataDir: _home))
        {
            Assert.Equal(0, export.WaitForExit());
            Assert.Contains($"to {file}", export.Log, StringComparison.Ordinal);
        }
        Assert.Equal(7, new PreferenceStore(file).GetInt("coins"));

        var notAFolder = Path.Combine(_away, "not-a-folder");
        File.WriteAllText(notAFolder, "");
        // the later --data-dir wins
        using var game = StrivoApp.Start(["--data-dir", notAFolder], NoDisplayAt, waitForWindow: false, showcase: false, dataDir: _away);
        Assert.Equal(2, game.WaitForExit());
        Assert.Contains($"{notAFolder} is a file, not a folder", game.Log, StringComparison.Ordinal);
        // The fault must reach the user as a plain message, not as an exception's trace.
        Assert.DoesNotContain("Exception", game.Log, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_saved_game_that_cannot_be_opened_is_shown_on_screen_left_untouched_and_the_game_exits_2()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        // a folder where the store file should be: unreadable even for root
        var store = Path.Combine(_home, PreferenceStore.DefaultFileName);
        Directory.CreateDirectory(store);
        // The file inside gives the test something to find again afterwards, proving the folder
        // was neither emptied nor replaced.
        File.WriteAllText(Path.Combine(store, "someone's"), "kept");
        var shot = Path.Combine(_away, "problem.png");

        using var app = StrivoApp.Start(["--screenshot", shot, "--after", "0.5"], waitForWindow: false, showcase: false, dataDir: _home);

        // Waiting for the exit comes first, because the screenshot is read only once the program
        // has finished with it.
        Assert.Equal(2, app.WaitForExit());
        Assert.Contains($"{store} is a folder", app.Log, StringComparison.Ordinal);
        var picture = Picture.Load(shot);
        // The default tolerance is 12 per channel, so 0x3FA34D, or 63, 163, 77, accepts a red from
        // 51 to 75.
        Assert.True(picture.Is(20, 20, 0x3FA34D), picture.Describe(20, 20));
        Assert.True(picture.Is(100, 640, 0xF6F8FC, tolerance: 14), picture.Describe(100, 640));
        var (r, g, _) = picture[45, 325];
        // Compares channels rather than an exact shade: with red at 200, green must be below 120.
        Assert.True(r > g + 80, $"the card's header is red: {picture.Describe(45, 325)}");
        Assert.Equal(["someone's"], Directory.GetFileSystemEntries(store).Select(Path.GetFileName));
        // nothing new beside it but the game's log and the lock it takes on its folder
        Assert.Equal([PreferenceStore.DefaultFileName, "strivo.log"], Directory.GetFileSystemEntries(_home).Select(Path.GetFileName).Where(f => f != FolderLock.FileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Changes only the environment handed to the child process; the test process keeps its DISPLAY
    /// for the tests that need a window.
    /// </summary>
    private static void NoDisplayAt(System.Diagnostics.ProcessStartInfo info) => info.Environment.Remove("DISPLAY");
}
