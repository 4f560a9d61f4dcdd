/*
 * Tests how PreferenceStore hands saves to its background writer and what the caller learns about
 * the outcome. FaultyFiles stands between the store and the disk: it can hold a write, make it
 * fail, and remember the bytes of those that went through. A typical test holds writes, saves,
 * waits until the writer is caught inside a write, changes something, then releases and flushes.
 * The result is read back through a second store opened on the same file.
 */
using System.Text;
using Engine.Device;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// A save copies the entries and returns; a worker thread writes the copies in order, the newest
/// one in place of any still waiting; <see cref="PreferenceStore.Flush"/> waits for them.
/// </summary>
public sealed class BackgroundSaveTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FaultyFiles _files = new();
    private readonly PreferenceStore _store;

    public BackgroundSaveTests() => _store = PreferenceStore.InFolder(_folder.Path, new ManualClock(new DateTime(2024, 3, 5)), _files);

    /// <summary>
    /// The order matters: a write still held would keep Flush waiting, and the writer must be
    /// finished before its events and its folder go away.
    /// </summary>
    public void Dispose()
    {
        _files.ReleaseWrites();
        _store.Flush();
        _files.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Gets the coins value out of each finished write, in order. The prefix "i", tab, "coins", tab
    /// is 8 characters long, so [8..] leaves the number. Single throws if a write has no coins line
    /// or more than one.
    /// </summary>
    private List<int> CoinsWritten() =>
        _files.Writes.Select(w => Encoding.UTF8.GetString(w.Content))
            .Select(text => int.Parse(text.Split('\n').Single(l => l.StartsWith("i\tcoins\t", StringComparison.Ordinal))[8..], System.Globalization.CultureInfo.InvariantCulture))
            .ToList();

    [Fact]
    public void A_save_returns_before_the_disk_and_flush_waits_for_it()
    {
        _files.HoldWrites();
        _store.SetInt("coins", 1);

        Assert.True(_store.Save());
        _files.WaitForWrite();
        Assert.False(File.Exists(_store.FilePath));
        // Clean means that the last save has copied all changes, not that they are on disk: the
        // file doesn't exist yet.
        Assert.False(_store.IsDirty);

        _files.ReleaseWrites();
        Assert.True(_store.Flush());
        Assert.Equal(1, new PreferenceStore(_store.FilePath).GetInt("coins"));
    }

    [Fact]
    public void The_newest_save_wins_and_writes_stay_in_order()
    {
        _files.HoldWrites();
        _store.SetInt("coins", 1);
        _store.Save();
        // The writer must have taken the first save before more arrive, or a newer one could
        // replace it while it waits. Saves 2 to 4 are then replaced in turn, which leaves 1 and 5.
        _files.WaitForWrite();
        for (var coins = 2; coins <= 5; coins++)
        {
            _store.SetInt("coins", coins);
            _store.Save();
        }

        _files.ReleaseWrites();
        Assert.True(_store.Flush());
        Assert.Equal([1, 5], CoinsWritten());
        Assert.Equal(5, new PreferenceStore(_store.FilePath).GetInt("coins"));
    }

    [Fact]
    public void A_change_after_a_save_is_not_in_that_save()
    {
        _files.HoldWrites();
        _store.SetInt("coins", 1);
        _store.SetString("board", "before");
        _store.Save();
        _files.WaitForWrite();
        _store.SetInt("coins", 2);
        _store.SetString("board", "after");
        // Deleting is tried as well as changing: the held save must still contain coins, and the
        // store must count as dirty afterwards.
        _store.DeleteKey("coins");

        _files.ReleaseWrites();
        Assert.True(_store.Flush());
        var written = new PreferenceStore(_store.FilePath);
        Assert.Equal(1, written.GetInt("coins"));
        Assert.Equal("before", written.GetString("board"));
        Assert.True(_store.IsDirty);
    }

    [Fact]
    public void A_failed_write_is_reported_after_it_and_the_next_save_writes_again()
    {
        var full = true;
        _files.Fault = (op, _) => op == FaultyFiles.Write && full ? new IOException("No space left on device", 28) : null;
        _store.SetInt("coins", 1);

        // True although the write will fail, because the failure happens later on the writer;
        // Flush is the first to tell.
        Assert.True(_store.Save());
        Assert.False(_store.Flush());
        Assert.Equal(28, _store.LastSaveError!.HResult);
        Assert.False(File.Exists(_store.FilePath));

        full = false;
        // False reports the earlier failure, yet this call still queues a write without any new
        // change. The Flush below succeeds and clears the error.
        Assert.False(_store.Save());
        Assert.True(_store.Flush());
        Assert.Null(_store.LastSaveError);
        Assert.Equal(1, new PreferenceStore(_store.FilePath).GetInt("coins"));
    }

    [Fact]
    public void Saves_close_together_reach_the_disk_without_a_flush()
    {
        _store.SetInt("coins", 1);
        _store.Save();
        _files.WaitForWrite();
        // the second comes within the writer's gap after the first: it waits, but not for a flush
        _store.SetInt("coins", 2);
        _store.Save();
        // Each wait uses up one started write, so this one passes only when a second write begins,
        // and no Flush has been called by then.
        _files.WaitForWrite();

        Assert.True(_store.Flush());
        Assert.Equal(2, new PreferenceStore(_store.FilePath).GetInt("coins"));
    }

    [Fact]
    public void Many_saves_from_the_game_loop_end_with_the_last_on_disk()
    {
        for (var coins = 1; coins <= 500; coins++)
        {
            _store.SetInt("coins", coins);
            // The text is as long as the coins value, so a file mixing entries of two saves would
            // show up as a mismatch.
            _store.SetString("round", new string('x', coins));
            _store.Save();
        }

        Assert.True(_store.Flush());
        var written = new PreferenceStore(_store.FilePath);
        Assert.Equal(500, written.GetInt("coins"));
        Assert.Equal(500, written.GetString("round").Length);
        // How many saves reach the disk depends on timing, so only their rising order is checked,
        // not their number.
        var order = CoinsWritten();
        Assert.Equal(order.Order(), order);
    }
}
