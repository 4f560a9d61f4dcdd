/*
 * Checks what a PreferenceStore holds in memory against what reaches its file. A typical test
 * opens a store on a temp folder, changes it, calls Save and then Flush, and opens a second store
 * on the same path to see what the file gives back. The outcome of a write is known once Flush
 * returns, so files are read back after it. xUnit builds a new instance of the class for each test
 * case, so cases share neither folder nor clock.
 */
using Engine.Device;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ManualClock _clock = new(new DateTime(2024, 3, 5, 14, 30, 9));

    public void Dispose() => _folder.Dispose();

    private PreferenceStore Open() => PreferenceStore.InFolder(_folder.Path, _clock);

    /// <summary>
    /// Flush has to return before Open runs, or the new store could read the file before the write
    /// has landed. The result is a different object from the one passed in, so a test that goes on
    /// from the file must use the result.
    /// </summary>
    private PreferenceStore SavedAndReopened(PreferenceStore store)
    {
        Assert.True(store.Save());
        Assert.True(store.Flush());
        return Open();
    }

    /// <summary>
    /// The string serves as key and as value, so both go through the escaping. Tab and newline
    /// separate fields and lines in the file, a written-out \t must not come back as a tab, plain
    /// UTF-8 encoding would turn a lone surrogate into U+FFFD, and the last case looks like the
    /// file's closing line.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("tab\there, line\nthere, return\r, backslash \\ and \\t written out")]
    [InlineData("ünïcödé ✓ 日本語 العربية 😀")]
    [InlineData("\u0000\u0001\u001f\u007f controls")]
    [InlineData("\ud800 lone \udc00 surrogates \udbff")]
    [InlineData("end\t3\tnot a closing line")]
    public void Strings_survive_the_file(string value)
    {
        var store = Open();
        store.SetString(value, value);

        var reopened = SavedAndReopened(store);
        Assert.Equal(value, reopened.GetString(value, "<absent>"));
    }

    [Theory]
    [InlineData(-0f)]
    [InlineData(0.1f)]
    [InlineData(123456789f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void Floats_survive_the_file_bit_for_bit(float value)
    {
        var store = Open();
        store.SetFloat("f", value);

        var read = SavedAndReopened(store).GetFloat("f");
        // Compares bits because -0f equals 0f as a number: a file that lost the sign would pass a
        // plain comparison, while the bits 0x80000000 and 0 differ.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Ints_survive_the_file(int value)
    {
        var store = Open();
        store.SetInt("i", value);

        Assert.Equal(value, SavedAndReopened(store).GetInt("i", 7));
    }

    /// <summary>
    /// Nothing is converted between kinds: the int 5 reads neither as "5" nor as 5f, and the string
    /// "5" not as 5. HasKey still sees the entry, so a key can exist while a typed read gives the
    /// default.
    /// </summary>
    [Fact]
    public void An_entry_of_another_kind_reads_as_the_default()
    {
        var store = Open();
        store.SetInt("i", 5);
        store.SetString("s", "5");

        Assert.Equal("d", store.GetString("i", "d"));
        Assert.Equal(2.5f, store.GetFloat("i", 2.5f));
        Assert.Equal(9, store.GetInt("s", 9));
        Assert.True(store.HasKey("i"));
        Assert.False(store.TryGetString("i", out _));
    }

    [Fact]
    public void Reading_never_creates_a_key()
    {
        var store = Open();
        store.GetInt("a", 1);
        store.GetString("b", "x");
        store.GetFloat("c", 1f);

        Assert.False(store.HasKey("a"));
        Assert.Equal(0, SavedAndReopened(store).Count);
    }

    [Fact]
    public void Deletions_reach_the_file()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store = SavedAndReopened(store);
        store.DeleteKey("a");

        store = SavedAndReopened(store);
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));

        store.DeleteAll();
        Assert.Equal(0, SavedAndReopened(store).Count);
    }

    [Fact]
    public void Nothing_reaches_the_file_before_save()
    {
        var store = Open();
        store.SetInt("a", 1);

        Assert.False(File.Exists(store.FilePath));
        Assert.False(Open().HasKey("a"));
    }

    [Fact]
    public void An_unchanged_store_does_not_rewrite_the_file()
    {
        var first = Open();
        first.SetInt("a", 1);
        first.Save();
        first.Flush();
        // The second store plants a 2 behind the first one's back. The first still holds 1 in
        // memory, so if its last Save rewrote the file, the final read would give 1.
        var second = Open();
        second.SetInt("a", 2);
        second.Save();
        second.Flush();

        // Writing the value it already holds is no change either.
        first.SetInt("a", 1);
        Assert.False(first.IsDirty);
        Assert.True(first.Save());
        Assert.True(first.Flush());
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void Save_always_leaves_the_file_in_place()
    {
        var store = Open();
        Assert.True(store.Save());
        Assert.True(store.Flush());
        Assert.True(File.Exists(store.FilePath));

        // Being unchanged is no reason to skip the write once the file is gone: Save has to put it
        // back though nothing is dirty.
        File.Delete(store.FilePath);
        Assert.True(store.Save());
        Assert.True(store.Flush());
        Assert.Equal(StoreOpenKind.Loaded, Open().Opened.Kind);
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_save_is_ignored()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        store.Flush();
        File.WriteAllText(AtomicFile.TemporaryPathFor(store.FilePath), "half a save");

        var reopened = Open();
        Assert.Equal(StoreOpenKind.Loaded, reopened.Opened.Kind);
        Assert.Equal(1, reopened.GetInt("a"));
        reopened.SetInt("a", 2);
        Assert.True(reopened.Save());
        Assert.True(reopened.Flush());
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void Save_makes_a_missing_folder()
    {
        var store = new PreferenceStore(Path.Combine(_folder.Path, "deeper", "still", "prefs"), _clock);
        store.SetString("k", "v");

        Assert.True(store.Save());
        Assert.True(store.Flush());
        Assert.Equal("v", new PreferenceStore(store.FilePath).GetString("k"));
    }

    [Fact]
    public void A_failed_save_keeps_the_changes_says_why_and_the_next_save_tries_again()
    {
        var blocker = _folder.File("a-file");
        File.WriteAllText(blocker, "");
        // No folder can be made below a regular file, so the write fails until the blocker is
        // deleted.
        var store = new PreferenceStore(Path.Combine(blocker, "prefs"), _clock);
        store.SetInt("a", 1);

        store.Save();
        Assert.False(store.Flush());
        Assert.IsAssignableFrom<IOException>(store.LastSaveError);
        Assert.Equal(1, store.GetInt("a"));

        // nothing changed since, yet the next save writes: the last one did not reach the disk
        File.Delete(blocker);
        // Save answers false because of the write that already failed, yet starts a new one; Flush
        // waits for that one and answers true.
        Assert.False(store.Save());
        Assert.True(store.Flush());
        Assert.Null(store.LastSaveError);
        Assert.Equal(1, new PreferenceStore(store.FilePath).GetInt("a"));
    }

    [Fact]
    public void Dirty_means_changed_since_the_last_save()
    {
        var store = Open();
        Assert.False(store.IsDirty);
        store.SetInt("a", 1);
        Assert.True(store.IsDirty);
        store.Save();
        // The flag drops at Save, before Flush: it tracks changes since the last Save, not what is
        // on disk.
        Assert.False(store.IsDirty);
        store.SetInt("a", 1);
        store.DeleteKey("absent");
        Assert.False(store.IsDirty);
        store.DeleteKey("a");
        Assert.True(store.IsDirty);
        store.Flush();
    }

    [Fact]
    public void A_store_kept_in_memory_writes_nothing()
    {
        var store = Open();
        store.WritesToDisk = false;
        store.SetInt("a", 1);

        Assert.True(store.Save());
        Assert.True(store.Flush());
        // saved as far as it goes: an unchanged store has nothing to save again
        Assert.False(store.IsDirty);
        Assert.False(File.Exists(store.FilePath));
    }

    [Fact]
    public void Changes_kept_in_memory_are_written_once_the_store_writes_again()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Save();
        Assert.True(store.Flush());
        store.WritesToDisk = false;
        store.SetInt("a", 2);
        // This Save clears the dirty flag though the 2 goes nowhere. The store has to remember
        // that the file still holds 1, so that a Save after WritesToDisk is back on writes without
        // a new change.
        store.Save();
        Assert.True(store.Flush());
        Assert.Equal(1, new PreferenceStore(store.FilePath).GetInt("a"));

        store.WritesToDisk = true;
        Assert.True(store.Save());
        Assert.True(store.Flush());
        Assert.Equal(2, new PreferenceStore(store.FilePath).GetInt("a"));
    }
}
