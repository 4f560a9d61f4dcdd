/*
 * Damages, deletes or interrupts the files of a store and checks what the next open makes of them.
 * A save writes a temporary file, moves the store to .prev and then moves the temporary file in,
 * so a stop between two steps still leaves a whole generation on disk. SaveCoins builds the
 * generations with real saves; the tests then spoil the files directly, or pass a FaultyFiles to
 * Open so that one step throws. Opened.Kind tells which way the open took, and the coins value
 * tells which generation it read.
 */
using Engine.Device;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// Every save keeps the store it replaces as the previous generation, so a damaged or missing store
/// comes back as it was one save earlier, and a save cut at any step leaves a whole store.
/// </summary>
public sealed class PreviousGenerationTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// The set-aside names carry this time as 20240305-143009, which lets a test spell them out in
    /// full.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2024, 3, 5, 14, 30, 9));

    public void Dispose() => _folder.Dispose();

    private string StorePath => _folder.File(PreferenceStore.DefaultFileName);

    /// <summary>
    /// The previous generation has the same format as the store, so the tests open it as a store of
    /// its own.
    /// </summary>
    private string PreviousPath => StorePath + ".prev";

    private PreferenceStore Open(IFileSystem? files = null) => PreferenceStore.InFolder(_folder.Path, _clock, files);

    /// <summary>
    /// Flushes in each round so that each value lands as a generation of its own: SaveCoins(1, 2)
    /// leaves 2 in the store and 1 in .prev.
    /// </summary>
    private void SaveCoins(params int[] rounds)
    {
        var store = Open();
        foreach (var coins in rounds)
        {
            store.SetInt("coins", coins);
            store.Save();
            Assert.True(store.Flush());
        }
    }

    [Fact]
    public void Each_save_keeps_the_one_before()
    {
        SaveCoins(1, 2, 3);

        Assert.Equal(3, Open().GetInt("coins"));
        Assert.Equal(2, new PreferenceStore(PreviousPath).GetInt("coins"));
    }

    [Fact]
    public void A_damaged_store_is_restored_from_the_save_before_it()
    {
        SaveCoins(1, 2);
        // A time other than the clock's, so PreviousSavedAt can match only if it comes from the
        // file's own write time.
        var savedAt = new DateTime(2024, 3, 4, 9, 15, 0);
        File.SetLastWriteTime(PreviousPath, savedAt);
        File.WriteAllText(StorePath, "damaged");

        var store = Open();

        Assert.Equal(StoreOpenKind.RestoredFromPrevious, store.Opened.Kind);
        Assert.Equal(savedAt, store.Opened.PreviousSavedAt);
        Assert.Equal(1, store.GetInt("coins"));
        Assert.Equal("damaged", File.ReadAllText(store.SetAsidePath!));

        // the restored generation stays the previous one until a save has replaced the store twice
        store.SetInt("coins", 7);
        store.Save();
        Assert.True(store.Flush());
        // The store now holds 7 and .prev still 1: the damaged text must not have become the
        // previous generation.
        Assert.Equal(1, new PreferenceStore(PreviousPath).GetInt("coins"));
        Assert.Equal(7, Open().GetInt("coins"));
    }

    [Fact]
    public void A_missing_store_is_restored_from_the_save_before_it()
    {
        SaveCoins(1, 2);
        File.Delete(StorePath);

        var store = Open();

        Assert.Equal(StoreOpenKind.RestoredFromPrevious, store.Opened.Kind);
        Assert.Contains("missing", store.LoadProblem, StringComparison.Ordinal);
        Assert.Null(store.SetAsidePath);
        Assert.Equal(1, store.GetInt("coins"));
    }

    [Fact]
    public void When_both_generations_are_damaged_the_newest_is_salvaged_and_both_are_kept()
    {
        SaveCoins(1, 2);
        // Text after the closing line makes the file fail its check but leaves the entries
        // readable, so there is something to salvage.
        File.AppendAllText(StorePath, "x");
        File.AppendAllText(PreviousPath, "y");

        var store = Open();

        Assert.Equal(StoreOpenKind.Salvaged, store.Opened.Kind);
        Assert.Equal(2, store.GetInt("coins"));
        Assert.Equal(StorePath + ".corrupt-20240305-143009", store.SetAsidePath);
        Assert.True(File.Exists(PreviousPath + ".corrupt-20240305-143009"));
        Assert.False(File.Exists(PreviousPath));
    }

    [Fact]
    public void WhenBothGenerationsAreDamagedEveryEntryThatReadsInEitherIsKeptTheNewerOnesFirst()
    {
        var store = Open();
        store.SetInt("coins", 1);
        store.SetString("board", "whole");
        store.SetInt("gems", 5);
        store.Save();
        Assert.True(store.Flush());
        store.SetInt("coins", 2);
        store.SetString("board", "cut");
        store.DeleteKey("gems");
        store.SetInt("laps", 3);
        store.Save();
        Assert.True(store.Flush());
        // Turns the kind letter of the board line into one the store doesn't know, so that line is
        // lost and the others still read. The newer file then gives coins 2 and laps 3, the older
        // one coins 1, board "whole" and gems 5. Merged, coins is 2 and board "whole"; gems comes
        // back although it was deleted, since it still reads in the older file.
        File.WriteAllText(StorePath, File.ReadAllText(StorePath).Replace("s\tboard", "q\tboard", StringComparison.Ordinal));
        File.AppendAllText(PreviousPath, "y");

        var salvaged = Open();

        Assert.Equal(StoreOpenKind.Salvaged, salvaged.Opened.Kind);
        Assert.Equal((2, "whole", 5, 3), (salvaged.GetInt("coins"), salvaged.GetString("board"), salvaged.GetInt("gems"), salvaged.GetInt("laps")));
        // the older file's value stays at hand for a newer one that reads as nonsense, once
        Assert.True(salvaged.TakeOlder("coins"));
        Assert.Equal(1, salvaged.GetInt("coins"));
        Assert.False(salvaged.TakeOlder("coins"));
        Assert.False(salvaged.TakeOlder("laps"));
    }

    /// <summary>
    /// Each row picks the operation to stop by its kind and path. For a move the path is the
    /// destination, which is what tells the two renames apart.
    /// </summary>
    public static TheoryData<string, Func<string, string, bool>> Steps => new()
    {
        { "writing the new file", (op, path) => op == FaultyFiles.Write },
        { "turning the store into the previous one", (op, path) => op == FaultyFiles.MoveOp && path.EndsWith(".prev", StringComparison.Ordinal) },
        { "moving the new file in", (op, path) => op == FaultyFiles.MoveOp && path.EndsWith(PreferenceStore.DefaultFileName, StringComparison.Ordinal) },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_save_stopped_at_any_step_leaves_a_whole_store(string step, Func<string, string, bool> stopsAt)
    {
        SaveCoins(1, 2);
        using var files = new FaultyFiles { Fault = (op, path) => stopsAt(op, path) ? new IOException("the machine stopped") : null };
        var store = Open(files);
        store.SetInt("coins", 3);
        store.Save();
        // A false here also proves that the fault was hit; a predicate matching nothing would let
        // the save through.
        Assert.False(store.Flush(), step);

        var reopened = Open();
        Assert.True(reopened.Opened.Kind == StoreOpenKind.Loaded, $"{step}: {reopened.Opened.Kind}");
        // Both values are right, depending on the step: 2 if the new file was not written, 3 if it
        // was written in full and is taken up on opening.
        Assert.InRange(reopened.GetInt("coins"), 2, 3);
    }

    [Fact]
    public void A_save_stopped_between_its_renames_is_taken_up_whole()
    {
        SaveCoins(1, 2);
        using var files = new FaultyFiles
        {
            Fault = (op, path) => op == FaultyFiles.MoveOp && path.EndsWith(PreferenceStore.DefaultFileName, StringComparison.Ordinal) ? new IOException("killed") : null,
        };
        var store = Open(files);
        store.SetInt("coins", 3);
        store.Save();
        store.Flush();
        // At this point the store is gone, .prev holds 2 and the temporary file holds 3. Opening
        // must prefer the finished temporary file to .prev, and reports Loaded, not a restore.
        Assert.False(File.Exists(StorePath));

        var reopened = Open();
        Assert.Equal(StoreOpenKind.Loaded, reopened.Opened.Kind);
        Assert.Equal(3, reopened.GetInt("coins"));
        Assert.Equal(2, new PreferenceStore(PreviousPath).GetInt("coins"));
    }
}
