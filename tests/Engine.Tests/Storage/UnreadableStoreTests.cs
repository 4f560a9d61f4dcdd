/*
 * Puts obstacles in a store's way and checks which of them stop it. A store or needed .prev that
 * can't be read, or a folder in the store's place, makes the open end as Inaccessible: the store
 * then works in memory and refuses to save. A folder at the .tmp or .prev path does not stop it:
 * an empty one is removed, a full one is kept and a name ending in -1 used instead, with a note in
 * Opened.Notes. Denials come from FaultyFiles or, on Unix, from real file modes.
 */
using Engine.Device;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// A store that is there but can't be read is not damaged: it is left exactly as it is, nothing is
/// ever saved over it, and opening says why. Folders where the store keeps its other files are
/// cleared or stepped around.
/// </summary>
public sealed class UnreadableStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ManualClock _clock = new(new DateTime(2024, 3, 5, 14, 30, 9));

    public void Dispose() => _folder.Dispose();

    private string StorePath => _folder.File(PreferenceStore.DefaultFileName);

    private PreferenceStore Open(IFileSystem? files = null) => PreferenceStore.InFolder(_folder.Path, _clock, files);

    /// <summary>
    /// Saves through the real file system, before a test brings in faults, and returns the bytes
    /// that must still be there at the end.
    /// </summary>
    private byte[] SavedCoins(int coins)
    {
        var store = Open();
        store.SetInt("coins", coins);
        store.Save();
        Assert.True(store.Flush());
        return File.ReadAllBytes(StorePath);
    }

    /// <summary>
    /// Checks the opened state first, then tries to save over the store. An empty Writes list shows
    /// that no write was even attempted, which unchanged bytes alone would not prove.
    /// </summary>
    private void AssertLeftAlone(PreferenceStore store, byte[] before, FaultyFiles? files = null)
    {
        Assert.Equal(StoreOpenKind.Inaccessible, store.Opened.Kind);
        Assert.Null(store.SetAsidePath);
        Assert.Equal(0, store.Count);
        store.SetInt("coins", 1);
        Assert.False(store.Save());
        Assert.False(store.Flush());
        Assert.Contains("left as it is", store.LastSaveError!.Message, StringComparison.Ordinal);
        Assert.Empty(files?.Writes ?? []);
        Assert.Equal(before, File.ReadAllBytes(StorePath));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    public static TheoryData<string> Unreadable => new() { PreferenceStore.DefaultFileName, PreferenceStore.DefaultFileName + ".prev" };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_store_without_permission_to_read_is_left_alone(string deniedFile)
    {
        var before = SavedCoins(5);
        if (deniedFile.EndsWith(".prev", StringComparison.Ordinal))
        {
            // the store is damaged, and the generation that would replace it can't be read
            File.WriteAllBytes(StorePath + ".prev", before);
            // Replaces the last checksum digit and the newline with "x" and a newline. As x is no
            // hex digit, the sum can't match, and the store is damaged at the same length. This
            // becomes the baseline, since the damaged file is what must stay.
            before = [.. before[..^2], (byte)'x', (byte)'\n'];
            File.WriteAllBytes(StorePath, before);
        }
        var denied = _folder.File(deniedFile);
        // Fails reads of the one file and lets all else through, so a write would go ahead and
        // show up in Writes.
        using var files = new FaultyFiles { Fault = (op, path) => op == FaultyFiles.Read && path == denied ? FaultyFiles.Denied(path) : null };

        var store = Open(files);

        AssertLeftAlone(store, before, files);
        Assert.Contains(denied, store.LoadProblem, StringComparison.Ordinal);
        Assert.Contains("denied", store.LoadProblem, StringComparison.Ordinal);
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_store_of_mode_zero_is_left_alone()
    {
        // the faulty file system above covers this case for root, which reads a file of any mode
        Skip.If(Environment.IsPrivilegedProcess, "root reads a file of mode 000");
        var before = SavedCoins(5);
        File.SetUnixFileMode(StorePath, UnixFileMode.None);
        PreferenceStore store;
        try
        {
            store = Open();
            store.SetInt("coins", 1);
            store.Save();
            store.Flush();
        }
        finally
        {
            // Gives the permission back even if the open throws; the comparison below has to read
            // the file.
            File.SetUnixFileMode(StorePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        Assert.Equal(StoreOpenKind.Inaccessible, store.Opened.Kind);
        Assert.Equal(before, File.ReadAllBytes(StorePath));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void A_folder_where_the_store_should_be_is_named_and_not_nested_into()
    {
        Directory.CreateDirectory(StorePath);

        var store = Open();

        Assert.Equal(StoreOpenKind.Inaccessible, store.Opened.Kind);
        Assert.Contains($"{StorePath} is a folder", store.LoadProblem, StringComparison.Ordinal);
        store.SetInt("coins", 1);
        Assert.False(store.Save());
        // A move onto an existing folder could put the file inside it, so the folder must still be
        // empty.
        Assert.Empty(Directory.GetFileSystemEntries(StorePath));
    }

    public static TheoryData<string> InTheWay => new() { ".tmp", ".prev" };

    [Theory]
    [MemberData(nameof(InTheWay))]
    public void An_empty_folder_in_the_way_is_removed(string suffix)
    {
        SavedCoins(1);
        Directory.CreateDirectory(StorePath + suffix);

        var store = Open();
        store.SetInt("coins", 2);
        store.Save();

        Assert.True(store.Flush());
        // Also holds when a file now has that name, as .prev does after the save.
        Assert.False(Directory.Exists(StorePath + suffix));
        Assert.Contains(store.Opened.Notes, n => n.Contains(StorePath + suffix, StringComparison.Ordinal));
        Assert.Equal(2, Open().GetInt("coins"));
    }

    [Theory]
    [MemberData(nameof(InTheWay))]
    public void A_full_folder_in_the_way_is_stepped_around(string suffix)
    {
        SavedCoins(1);
        var blocker = StorePath + suffix;
        Directory.CreateDirectory(blocker);
        File.WriteAllText(Path.Combine(blocker, "someone's"), "kept");

        var store = Open();
        store.SetInt("coins", 2);
        store.Save();
        Assert.True(store.Flush());
        // The second save shows that the stepped-around name goes on being used. For .prev, the
        // first leaves 2 in the store and 1 in .prev-1, the second 3 and 2.
        store.SetInt("coins", 3);
        store.Save();
        Assert.True(store.Flush());

        Assert.Contains(store.Opened.Notes, n => n.Contains(blocker, StringComparison.Ordinal) && n.Contains(blocker + "-1", StringComparison.Ordinal));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(blocker, "someone's")));
        Assert.Equal(3, Open().GetInt("coins"));
        if (suffix == ".prev")
            Assert.Equal(2, new PreferenceStore(blocker + "-1").GetInt("coins"));
    }
}
