/*
 * Moves saved games between two temp folders with StoreTransfer and checks the result object, the
 * messages and the files left behind. Export writes one file from a store; Import checks such a
 * file, backs up the game it replaces and puts the new one in its place. The last name list given
 * to Import holds the keys a file must have to count as this game. For a refusal the tests compare
 * bytes and folder listings from before and after, so a stray backup or temporary file fails them
 * too.
 */
using Engine.Device;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>A saved game exported to one file and imported elsewhere; an import that isn't whole changes nothing.</summary>
public sealed class StoreTransferTests : IDisposable
{
    private readonly TempFolder _home = new();
    private readonly TempFolder _away = new();
    private readonly ManualClock _clock = new(new DateTime(2024, 3, 5, 14, 30, 9));

    public void Dispose()
    {
        _home.Dispose();
        _away.Dispose();
    }

    private string HomeStore => _home.File(PreferenceStore.DefaultFileName);

    private string AwayStore => _away.File(PreferenceStore.DefaultFileName);

    /// <summary>
    /// Flushes before returning, so a caller can read or spoil the file at once. On a fresh path
    /// this is the first save, so there is no earlier generation to fall back on.
    /// </summary>
    private static void Write(string path, int coins, string board)
    {
        var store = new PreferenceStore(path);
        store.SetInt("coins", coins);
        store.SetString("board", board);
        store.SetFloat("speed", 0.1f);
        store.Save();
        Assert.True(store.Flush());
    }

    /// <summary>
    /// Sorted because the file system promises no order, and two listings are compared name by
    /// name.
    /// </summary>
    private string[] Files(TempFolder folder) => Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void An_exported_game_imports_whole_and_the_game_it_replaces_is_kept()
    {
        Write(HomeStore, 1234, "home board\twith a tab");
        Write(AwayStore, 5, "away board");
        // Read before the import, which replaces this file; the backup has to match it byte for
        // byte.
        var replaced = File.ReadAllBytes(AwayStore);
        var file = _home.File("export.strivo");

        var exported = StoreTransfer.Export(HomeStore, file, _clock);
        var imported = StoreTransfer.Import(file, AwayStore, _clock, s_game);

        Assert.True(exported.Succeeded, exported.Message);
        Assert.True(imported.Succeeded, imported.Message);
        var away = new PreferenceStore(AwayStore);
        Assert.Equal(1234, away.GetInt("coins"));
        Assert.Equal("home board\twith a tab", away.GetString("board"));
        Assert.Equal(0.1f, away.GetFloat("speed"));
        Assert.Equal(AwayStore + ".before-import-20240305-143009", imported.BackupPath);
        Assert.Contains(imported.BackupPath!, imported.Message, StringComparison.Ordinal);
        Assert.Equal(replaced, File.ReadAllBytes(imported.BackupPath!));
    }

    [Fact]
    public void An_import_into_a_fresh_folder_says_there_was_nothing_before()
    {
        Write(HomeStore, 1, "b");

        // The store file itself is passed in place of an export: Import takes it as it is.
        var imported = StoreTransfer.Import(HomeStore, AwayStore, _clock, s_game);

        Assert.True(imported.Succeeded, imported.Message);
        Assert.Null(imported.BackupPath);
        Assert.Equal(1, new PreferenceStore(AwayStore).GetInt("coins"));
    }

    /// <summary>
    /// Each function gets the bytes of a whole store and returns the spoiled file. The first two
    /// results lack the store's header, so they are no saved game at all. The next two keep the
    /// header but fail the check: one has a single bit flipped in the middle, the other loses its
    /// last ten bytes, which cuts into the checksum. The last is whole and fails only for want of
    /// "coins".
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> NotWhole => new()
    {
        { "JSON", _ => "{\"coins\":1}"u8.ToArray(), "is not a saved game" },
        { "empty", _ => [], "is not a saved game" },
        { "a byte changed", f => { var c = (byte[])f.Clone(); c[c.Length / 2] ^= 0x04; return c; }, "is damaged" },
        { "cut short", f => f[..^10], "is damaged" },
        { "a whole store with none of the game's keys", _ => WholeStore("i\tother\t1\n"), "is not a saved game of this game (it has no \"coins\")" },
    };

    private static readonly string[] s_game = ["coins"];

    /// <summary>
    /// Builds a store by hand: header line, entries, then a closing line with the entry count and
    /// the lowercase hex SHA-256 of all that comes before it. For "i\tother\t1\n" the count is 1.
    /// It has to follow the store's real format, or the file would be refused as damaged before its
    /// keys are looked at.
    /// </summary>
    private static byte[] WholeStore(string lines)
    {
        var body = System.Text.Encoding.UTF8.GetBytes("strivo-preferences 1\n" + lines);
        // Counts newlines, so each entry passed in must end with one.
        var count = lines.Count(c => c == '\n');
        var sum = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(body));
        return [.. body, .. System.Text.Encoding.UTF8.GetBytes($"end\t{count}\t{sum}\n")];
    }

    [Theory]
    [MemberData(nameof(NotWhole))]
    public void A_file_that_is_not_a_whole_saved_game_is_refused_and_nothing_changes(string what, Func<byte[], byte[]> spoil, string message)
    {
        Write(HomeStore, 1, "home");
        Write(AwayStore, 2, "away");
        var file = _home.File("bad.strivo");
        File.WriteAllBytes(file, spoil(File.ReadAllBytes(HomeStore)));
        var before = File.ReadAllBytes(AwayStore);
        var files = Files(_away);

        var imported = StoreTransfer.Import(file, AwayStore, _clock, s_game);

        Assert.False(imported.Succeeded, what);
        Assert.Contains(message, imported.Message, StringComparison.Ordinal);
        Assert.Contains("nothing was changed", imported.Message, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(AwayStore));
        // The same names as before means the refusal came before a backup was made.
        Assert.Equal(files, Files(_away));
    }

    [Fact]
    public void A_missing_file_or_a_folder_is_refused()
    {
        Assert.Contains("does not exist", StoreTransfer.Import(_home.File("none"), AwayStore, _clock, s_game).Message, StringComparison.Ordinal);
        Assert.Contains("is a folder", StoreTransfer.Import(_home.Path, AwayStore, _clock, s_game).Message, StringComparison.Ordinal);
        Assert.Empty(Files(_away));
    }

    [Fact]
    public void An_import_over_an_unreadable_game_keeps_no_half_backup_and_changes_nothing()
    {
        Write(HomeStore, 1, "home");
        Write(AwayStore, 2, "away");
        var before = File.ReadAllBytes(AwayStore);
        // Denies reading the game about to be replaced, and that file alone. Without its bytes
        // there can be no backup, so the import must stop before its first write.
        using var files = new FaultyFiles { Fault = (op, path) => op == FaultyFiles.Read && path == AwayStore ? FaultyFiles.Denied(path) : null };

        var imported = StoreTransfer.Import(HomeStore, AwayStore, _clock, s_game, files);

        Assert.False(imported.Succeeded);
        Assert.Contains("backup", imported.Message, StringComparison.Ordinal);
        // Reads through File, past the faulty file system, so the denial doesn't apply here.
        Assert.Equal(before, File.ReadAllBytes(AwayStore));
        Assert.Empty(files.Writes);
    }

    [Fact]
    public void There_is_nothing_to_export_from_a_fresh_folder()
    {
        var exported = StoreTransfer.Export(HomeStore, _away.File("out"), _clock);

        Assert.False(exported.Succeeded);
        Assert.Contains("no saved game", exported.Message, StringComparison.Ordinal);
        Assert.Empty(Files(_away));
    }

    [Fact]
    public void A_damaged_game_exports_the_save_before_it_and_moves_nothing()
    {
        var store = new PreferenceStore(HomeStore);
        store.SetInt("coins", 1);
        store.Save();
        store.Flush();
        store.SetInt("coins", 2);
        store.Save();
        store.Flush();
        // The two saves left 2 in the store and 1 in .prev, so with the store damaged the export
        // has to hold 1.
        File.WriteAllText(HomeStore, "damaged");
        var file = _away.File("out");

        var exported = StoreTransfer.Export(HomeStore, file, _clock);

        Assert.True(exported.Succeeded, exported.Message);
        Assert.Contains("the save before it", exported.Message, StringComparison.Ordinal);
        Assert.Equal(1, new PreferenceStore(file).GetInt("coins"));
        // Opening a damaged store sets its file aside; an export must leave it in place.
        Assert.Equal("damaged", File.ReadAllText(HomeStore));
    }
}
