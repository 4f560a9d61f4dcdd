/*
 * Puts damaged preference files on disk, opens a store on them and checks what was rescued, where
 * the damaged bytes went and what is reported. AGoodFile makes real bytes by saving through a
 * store, a test alters them and writes them back, and Open then has to cope with the result. The
 * clock stands still, so the names of files set aside can be predicted. Saves run in the
 * background, so a test flushes before it looks at the disk.
 */
using System.Text;
using Engine.Device;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// A damaged store file with no whole generation beside it: it is moved aside byte for byte and
/// never written over, and every entry line that still reads is kept.
/// </summary>
public sealed class DamagedFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ManualClock _clock = new(new DateTime(2024, 3, 5, 14, 30, 9));

    public void Dispose() => _folder.Dispose();

    private string StorePath => _folder.File(PreferenceStore.DefaultFileName);

    private PreferenceStore Open() => PreferenceStore.InFolder(_folder.Path, _clock);

    /// <summary>The bytes of a good store: a board record, a speed and the coins, in that order in the file.</summary>
    private byte[] AGoodFile()
    {
        // Uses the same folder as the test, so the file is deleted again at the end and the caller
        // decides what the next Open finds.
        var store = Open();
        store.SetInt("coins", 10000);
        store.SetFloat("speed", 1.5f);
        store.SetString("board", "{\"planes\":[1,2,3]}");
        store.Save();
        // Save only queues the write; without this the file might not be there to read.
        Assert.True(store.Flush());
        var bytes = File.ReadAllBytes(store.FilePath);
        File.Delete(store.FilePath);
        return bytes;
    }

    private static byte[] Replaced(byte[] file, string from, string to) =>
        Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(file).Replace(from, to, StringComparison.Ordinal));

    /// <summary>
    /// Each row gives a name, the damage, the expected outcome and the keys kept. The closing-line
    /// row swaps two bytes without changing the length: 0xC3 opens a two-byte character that 0x28
    /// can't continue. In the added-entry row gems is kept although it was never saved, because
    /// rescue goes line by line. With no entry line left to read, the store starts anew instead of
    /// being salvaged.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, StoreOpenKind, string[]> Damage => new()
    {
        { "empty", _ => [], StoreOpenKind.StartedAnew, [] },
        { "one line feed", _ => "\n"u8.ToArray(), StoreOpenKind.StartedAnew, [] },
        { "garbage", _ => [0xFF, 0xFE, 0x00, 0x13, 0x37], StoreOpenKind.StartedAnew, [] },
        { "JSON", _ => "{\"coins\":10000}\n"u8.ToArray(), StoreOpenKind.StartedAnew, [] },
        { "not UTF-8 in the closing line", f => [.. f[..^20], 0xC3, 0x28, .. f[^18..]], StoreOpenKind.Salvaged, ["board", "coins", "speed"] },
        { "the speed line's kind changed", f => Replaced(f, "f\tspeed", "g\tspeed"), StoreOpenKind.Salvaged, ["board", "coins"] },
        { "an entry added", f => Replaced(f, "i\tcoins", "i\tgems\t5\ni\tcoins"), StoreOpenKind.Salvaged, ["board", "coins", "gems", "speed"] },
        { "another header", f => Replaced(f, "strivo-preferences 1", "strivo-preferences 2"), StoreOpenKind.Salvaged, ["board", "coins", "speed"] },
        { "the closing line gone", f => Replaced(f, "\nend\t", "\nnd\t"), StoreOpenKind.Salvaged, ["board", "coins", "speed"] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_set_aside_and_what_still_reads_is_kept(string damage, Func<byte[], byte[]> apply, StoreOpenKind kind, string[] kept)
    {
        var damaged = apply(AGoodFile());
        File.WriteAllBytes(StorePath, damaged);

        var store = Open();

        // Written as a condition with a message so that a failure names the kind of damage.
        Assert.True(kind == store.Opened.Kind, $"{damage}: {store.Opened.Kind}");
        Assert.NotNull(store.LoadProblem);
        // The suffix is the clock's 2024-03-05 14:30:09 written as date and time.
        Assert.Equal(StorePath + ".corrupt-20240305-143009", store.SetAsidePath);
        Assert.Equal(damaged, File.ReadAllBytes(store.SetAsidePath!));
        Assert.Equal(kept, store.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(kept.Length, store.Opened.EntriesKept);

        // A store opened from damage must still save to the usual path, and doing so must leave
        // the file set aside untouched.
        store.SetInt("coins", 1);
        store.Save();
        Assert.True(store.Flush());
        Assert.Equal(damaged, File.ReadAllBytes(store.SetAsidePath!));
        Assert.Equal(1, Open().GetInt("coins"));
    }

    [Fact]
    public void A_line_that_no_longer_reads_is_lost_and_counted()
    {
        // The second character of the number becomes a capital letter O, so the line no longer
        // holds an integer.
        File.WriteAllBytes(StorePath, Replaced(AGoodFile(), "i\tcoins\t10000", "i\tcoins\t1O000"));

        var store = Open();

        Assert.Equal(StoreOpenKind.Salvaged, store.Opened.Kind);
        Assert.False(store.HasKey("coins"));
        Assert.Equal(1, store.Opened.LinesLost);
    }

    [Fact]
    public void Every_cut_of_a_good_file_is_caught_and_keeps_only_what_was_saved()
    {
        var good = AGoodFile();
        // Tries every length from 0 up to one byte short of the whole, so even a missing last byte
        // has to be noticed.
        for (var length = 0; length < good.Length; length++)
        {
            File.WriteAllBytes(StorePath, good[..length]);
            var store = Open();
            Assert.True(store.SetAsidePath is not null, $"cut at {length} of {good.Length}");
            // a line cut short is lost, never read as a shorter value
            if (store.HasKey("coins"))
                Assert.Equal(10000, store.GetInt("coins"));
            if (store.HasKey("speed"))
                Assert.Equal(1.5f, store.GetFloat("speed"));
            if (store.HasKey("board"))
                Assert.Equal("{\"planes\":[1,2,3]}", store.GetString("board"));
            // The clock doesn't move, so without this the files set aside would pile up under the
            // same time stamp.
            File.Delete(store.SetAsidePath);
        }
    }

    [Fact]
    public void Two_damaged_files_in_one_second_are_both_kept()
    {
        // Both opens fall in the same second of the fixed clock, so the time stamp alone can't
        // tell the two names apart.
        File.WriteAllText(StorePath, "first");
        var first = Open().SetAsidePath;
        File.WriteAllText(StorePath, "second");
        var second = Open().SetAsidePath;

        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first!));
        Assert.Equal("second", File.ReadAllText(second!));
    }

    [Fact]
    public void A_good_file_is_read_as_written()
    {
        File.WriteAllBytes(StorePath, AGoodFile());

        var store = Open();
        Assert.Equal(StoreOpenKind.Loaded, store.Opened.Kind);
        Assert.Null(store.LoadProblem);
        Assert.Equal(10000, store.GetInt("coins"));
        Assert.Equal(1.5f, store.GetFloat("speed"));
        Assert.Equal("{\"planes\":[1,2,3]}", store.GetString("board"));
    }

    [Fact]
    public void A_damaged_file_that_cant_be_moved_aside_is_never_written_over()
    {
        // Only moves fail; reading and writing would work, so an empty list of writes shows that
        // the store held back by itself.
        using var files = new FaultyFiles { Fault = (op, path) => op == FaultyFiles.MoveOp ? new IOException("read-only file system") : null };
        // The altered speed line still reads as a float, so the damage shows only when the file is
        // checked as a whole.
        var damaged = Replaced(AGoodFile(), "\t1.5\n", "\t2.5\n");
        File.WriteAllBytes(StorePath, damaged);

        var store = PreferenceStore.InFolder(_folder.Path, _clock, files);
        store.SetInt("coins", 5);
        store.Save();

        Assert.Equal(StoreOpenKind.Salvaged, store.Opened.Kind);
        Assert.Null(store.SetAsidePath);
        Assert.Contains(store.Opened.Notes, note => note.Contains(StorePath, StringComparison.Ordinal) && note.Contains("read-only file system", StringComparison.Ordinal));
        // The refused save surfaces here, and its error names the file that stands in the way.
        Assert.False(store.Flush());
        Assert.Contains(StorePath, store.LastSaveError!.Message, StringComparison.Ordinal);
        Assert.Empty(files.Writes);
        Assert.Equal(damaged, File.ReadAllBytes(StorePath));
    }
}
