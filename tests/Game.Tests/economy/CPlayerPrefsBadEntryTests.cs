/*
 * Plants bad entries straight in the store beneath CPlayerPrefs, past its ciphering, then reads
 * them through CPlayerPrefs to see how it recovers. The first read does the repair, so the order
 * of calls matters: a test that needs the raw entry must copy it before reading, and one that
 * needs fresh damage must plant it again. CPlayerPrefs is static and works on the store of the
 * fixture, so both sides see the same entries. RepairedValues and the fixture's Logged lines show
 * how often a repair took place.
 */
using Engine.Storage;
using Quobel.Strivo;

namespace Game.Tests.Economy;

/// <summary>
/// An entry edited by hand or left by another build reads as the default: it is moved aside under
/// its key and "_damaged", reported once, and counted for the player's notice.
/// </summary>
public sealed class CPlayerPrefsBadEntryTests : IDisposable
{
    private readonly StoreFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Each case spoils "coin" at a different stage of reading. "AAAA" is valid Base64 but gives 3
    /// bytes, short of a 16-byte block; the "ruby" entry is well enciphered but for another key;
    /// "lots" deciphers and then fails as a number. The plain int and float are not text entries at
    /// all.
    /// </summary>
    public static TheoryData<string, Action<PreferenceStore>> Damage => new()
    {
        { "not Base64", s => s.SetString("coin", "!!not base64!!") },
        { "not whole blocks", s => s.SetString("coin", "AAAA") },
        { "empty", s => s.SetString("coin", "") },
        { "another key's entry", s => s.SetString("coin", IndependentCipher.Encrypt("ruby", "500")) },
        { "enciphered words", s => s.SetString("coin", IndependentCipher.Encrypt("coin", "lots")) },
        { "plain int", s => s.SetInt("coin", 500) },
        { "plain float", s => s.SetFloat("coin", 500f) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_entry_reads_as_the_default_and_is_kept_aside_once(string damage, Action<PreferenceStore> apply)
    {
        apply(_fixture.Store);
        // The raw entry is copied before the first read, because that read moves it away from
        // "coin".
        _fixture.Store.TryGetEntry("coin", out var before);

        Assert.Equal(77, CPlayerPrefs.GetInt("coin", 77));
        // The first read has already moved the entry, so this one and the float read find no
        // "coin" and return their own defaults. That is why three reads count as one repair.
        Assert.Equal(77, CPlayerPrefs.GetInt("coin", 77));
        Assert.Equal(3.5f, CPlayerPrefs.GetFloat("coin", 3.5f));

        Assert.False(CPlayerPrefs.HasKey("coin"), damage);
        Assert.Equal(1, CPlayerPrefs.RepairedValues);
        var line = Assert.Single(_fixture.Logged);
        Assert.Contains("\"coin\"", line, StringComparison.Ordinal);
        Assert.Contains("\"coin_damaged\"", line, StringComparison.Ordinal);
        CPlayerPrefs.Save();
        // Saving and reopening makes the comparison use what reached the file, not only what is in
        // memory.
        _fixture.Reopen().TryGetEntry("coin_damaged", out var after);
        Assert.True(before == after, damage);
    }

    [Fact]
    public void A_value_written_after_the_repair_reads_back_and_a_later_damage_keeps_the_first()
    {
        _fixture.Store.SetString("coin", "first damage");
        // The result is dropped on purpose: the read is here to trigger the repair, which frees
        // "coin" for the write that follows.
        CPlayerPrefs.GetFloat("coin", 1f);
        CPlayerPrefs.SetFloat("coin", 250f);
        Assert.Equal(250f, CPlayerPrefs.GetFloat("coin", 1f));

        _fixture.Store.SetString("coin", "second damage");
        Assert.Equal(1f, CPlayerPrefs.GetFloat("coin", 1f));

        Assert.Equal("first damage", _fixture.Store.GetString("coin_damaged"));
        // "coin_damaged" is taken by then, so the second entry gets a numbered key and the first
        // is not overwritten.
        Assert.Equal("second damage", _fixture.Store.GetString("coin_damaged2"));
        Assert.Equal(2, CPlayerPrefs.RepairedValues);
    }

    /// <summary>
    /// Plants the garbage anew for each call, since the previous read has moved it aside and would
    /// leave the next reader with a merely absent key.
    /// </summary>
    private T ReadDamaged<T>(Func<T> read)
    {
        _fixture.Store.SetString("coin", "garbage");
        return read();
    }

    [Fact]
    public void Every_reader_falls_back_to_its_default()
    {
        Assert.Equal("fallback", ReadDamaged(() => CPlayerPrefs.GetString("coin", "fallback")));
        Assert.True(ReadDamaged(() => CPlayerPrefs.GetBool("coin", true)));
        Assert.Equal(-3L, ReadDamaged(() => CPlayerPrefs.GetLong("coin", -3)));
        Assert.Equal(0, ReadDamaged(() => CPlayerPrefs.GetInt("coin")));
        Assert.Equal("", ReadDamaged(() => CPlayerPrefs.GetString("coin")));
        // Five reads, each of newly planted damage, make five repairs.
        Assert.Equal(5, CPlayerPrefs.RepairedValues);
    }

    [Theory]
    [InlineData("a number? no")]
    [InlineData("1.2.3")]
    public void A_damaged_double_reads_as_the_default(string text)
    {
        // Doubles are stored unciphered, so this text meets the number parser directly.
        _fixture.Store.SetString("speed_x2_time", text);

        Assert.Equal(5.5, CPlayerPrefs.GetDouble("speed_x2_time", 5.5));
        Assert.Equal(text, _fixture.Store.GetString("speed_x2_time_damaged"));
        Assert.Single(_fixture.Logged);
    }

    [Fact]
    public void Empty_double_text_reads_as_zero_and_is_no_damage()
    {
        _fixture.Store.SetString("speed_x2_time", "");

        // Zero comes back and not the default of 5.5, unlike the empty "coin" entry above, where a
        // ciphered value is expected and empty text counts as damage.
        Assert.Equal(0d, CPlayerPrefs.GetDouble("speed_x2_time", 5.5));
        Assert.Equal(0, CPlayerPrefs.RepairedValues);
    }

    [Fact]
    public void A_new_store_starts_the_count_again()
    {
        _fixture.Store.SetString("coin", "garbage");
        CPlayerPrefs.GetInt("coin");
        Assert.Equal(1, CPlayerPrefs.RepairedValues);

        // The count goes from 1 back to 0 because it belongs to the store in use, not to the whole
        // process.
        _fixture.Reopen();
        Assert.Equal(0, CPlayerPrefs.RepairedValues);
    }

    [Fact]
    public void A_failed_save_is_reported_once_and_retried()
    {
        var blocker = Path.Combine(_fixture.Folder, "not-a-folder");
        // An ordinary file stands where the store's path needs a folder, so each attempt to write
        // fails.
        File.WriteAllText(blocker, "");
        CPlayerPrefs.Store = new PreferenceStore(Path.Combine(blocker, "preferences.store"), _fixture.Clock);
        CPlayerPrefs.SetInt("coin", 1);

        CPlayerPrefs.Save();
        CPlayerPrefs.Store.Flush();
        CPlayerPrefs.Save();
        CPlayerPrefs.Store.Flush();
        CPlayerPrefs.Save();

        Assert.Single(_fixture.Logged);
        // The failure does not surface as an exception from Save: it is held in LastSaveError, and
        // the value is still readable from memory.
        Assert.NotNull(CPlayerPrefs.Store.LastSaveError);
        Assert.Equal(1, CPlayerPrefs.GetInt("coin"));
        CPlayerPrefs.Store.Flush();
    }
}
