/*
 * Damages the saved file on disk, reopens the store over the same folder and checks what comes
 * back. PlayTwoSaves leaves two generations, the current file and the previous one beside it.
 * Depending on what is still whole, the store restores the previous generation, salvages single
 * values or starts anew. Reopen also makes the new store the one that Utils and CPlayerPrefs read,
 * so values are checked after it.
 */
using System.Text;
using Engine.Storage;
using Quobel.Strivo;

namespace Game.Tests.Economy;

/// <summary>
/// A damaged store costs the player as little as it can: the save before it comes back, or every
/// value that still reads; the damaged file is kept aside and never written over.
/// </summary>
public sealed class StoreRecoveryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one damages a folder of its
    /// own.
    /// </summary>
    private readonly StoreFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private string StorePath => _fixture.Store.FilePath;

    /// <summary>Two saves: 9 places and level 12, then 10 places.</summary>
    private void PlayTwoSaves()
    {
        // Only the places differ between the saves, so 9 or 10 tells which generation was read.
        // Flushing after each save puts both on disk as separate generations.
        Utils.SetNumOfPlaces(9);
        Utils.SetPlayerLevel(12);
        CPlayerPrefs.Save();
        _fixture.Store.Flush();
        Utils.SetNumOfPlaces(10);
        CPlayerPrefs.Save();
        _fixture.Store.Flush();
    }

    /// <summary>
    /// The changed byte has one bit flipped and the length kept, so only a check of the content can
    /// notice it.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "cut in half", file => file[..(file.Length / 2)] },
        { "last byte gone", file => file[..^1] },
        { "emptied", _ => [] },
        { "garbage", _ => [0x00, 0xFF, 0x13, 0x37, 0x0A] },
        { "one byte changed", file => { var f = (byte[])file.Clone(); f[f.Length / 2] ^= 0x20; return f; } },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_store_comes_back_as_it_was_one_save_earlier(string damage, Func<byte[], byte[]> apply)
    {
        PlayTwoSaves();
        var damaged = apply(File.ReadAllBytes(StorePath));
        File.WriteAllBytes(StorePath, damaged);

        var store = _fixture.Reopen();

        Assert.True(store.Opened.Kind == StoreOpenKind.RestoredFromPrevious, damage);
        // The name's stamp comes from the fixture's manual clock, which stands still here, so it
        // can be compared exactly.
        Assert.Equal(StorePath + ".corrupt-20240305-143009", store.SetAsidePath);
        Assert.Equal(damaged, File.ReadAllBytes(store.SetAsidePath!));
        Assert.Equal(9, Utils.GetNumOfPlaces());
        Assert.Equal(12, Utils.GetPlayerLevel());

        // Play goes on after the recovery: the next save must load normally and leave the file set
        // aside untouched.
        Utils.SetNumOfPlaces(11);
        CPlayerPrefs.Save();
        Assert.Equal(StoreOpenKind.Loaded, _fixture.Reopen().Opened.Kind);
        Assert.Equal(11, Utils.GetNumOfPlaces());
        Assert.Equal(damaged, File.ReadAllBytes(StorePath + ".corrupt-20240305-143009"));
    }

    [Fact]
    public void With_no_whole_save_a_changed_byte_costs_only_its_own_value()
    {
        PlayTwoSaves();
        // Without the previous generation there is nothing whole to fall back on, so values are
        // judged one by one.
        File.Delete(_fixture.Store.PreviousPath);
        var text = File.ReadAllText(StorePath);
        var line = text.Split('\n').Single(l => l.StartsWith("s\tnum_of_places\t", StringComparison.Ordinal));
        // one Base64 letter of the enciphered value: the line still reads, the value no longer deciphers
        var spoiled = line[..^3] + (line[^3] == 'A' ? 'B' : 'A') + line[^2..];
        // Written without a byte-order mark, so the spoiled letter is the only change in the file.
        File.WriteAllText(StorePath, text.Replace(line, spoiled, StringComparison.Ordinal), new UTF8Encoding(false));

        var store = _fixture.Reopen();

        Assert.Equal(StoreOpenKind.Salvaged, store.Opened.Kind);
        // 4 is the default number of places, standing in for the lost 10, while level 12 still
        // reads.
        Assert.Equal(4, Utils.GetNumOfPlaces());
        Assert.Equal(12, Utils.GetPlayerLevel());
        Assert.Equal(1, CPlayerPrefs.RepairedValues);
    }

    [Fact]
    public void With_nothing_readable_the_game_starts_anew_and_keeps_the_file()
    {
        PlayTwoSaves();
        File.Delete(_fixture.Store.PreviousPath);
        File.WriteAllText(StorePath, "garbage");

        var store = _fixture.Reopen();

        Assert.Equal(StoreOpenKind.StartedAnew, store.Opened.Kind);
        Assert.Equal("garbage", File.ReadAllText(store.SetAsidePath!));
        // Both values are defaults, not the saved 10 places and level 12.
        Assert.Equal(4, Utils.GetNumOfPlaces());
        Assert.Equal(1, Utils.GetPlayerLevel());
    }
}
