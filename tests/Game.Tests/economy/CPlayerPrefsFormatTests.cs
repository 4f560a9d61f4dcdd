/*
 * Pins down the exact stored form of each value type, since entries already saved must stay
 * readable. Most tests write through CPlayerPrefs, fetch the raw entry from the fixture's store
 * and decipher it with IndependentCipher, then read the value back through CPlayerPrefs. The two
 * checks complement each other: a round trip alone would still pass if writing and reading changed
 * together. The switches for hashing, masking, ciphering and salt are static settings on
 * CPlayerPrefs, so they must be set before the writes they are meant to affect.
 */
using System.Globalization;
using Quobel.Strivo;

namespace Game.Tests.Economy;

public sealed class CPlayerPrefsFormatTests : IDisposable
{
    private readonly StoreFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The marker tells a missing entry from one that holds empty text.
    /// </summary>
    private string Raw(string key) => _fixture.Store.GetString(key, "<absent>");

    [Theory]
    [InlineData(0)]
    [InlineData(10000)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Int_entries_decipher_with_the_derived_key(int value)
    {
        CPlayerPrefs.SetInt("player_level", value);

        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), IndependentCipher.Decrypt("player_level", Raw("player_level")));
        Assert.Equal(value, CPlayerPrefs.GetInt("player_level"));
    }

    /// <summary>
    /// The texts cover characters of several bytes, a surrogate pair, and JSON with a real tab and
    /// line break inside.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("saved board")]
    [InlineData("ünïcödé ✓ 日本語 العربية")]
    [InlineData("😀 outside the basic plane")]
    [InlineData("{\"planes\":[1,2,3],\"tab\":\"\t\",\"line\":\"\n\"}")]
    public void StringEntriesDecipherWithTheDerivedKey(string value)
    {
        CPlayerPrefs.SetString("saved_list_planes", value);

        Assert.Equal(value, IndependentCipher.Decrypt("saved_list_planes", Raw("saved_list_planes")));
        Assert.Equal(value, CPlayerPrefs.GetString("saved_list_planes"));
    }

    [Fact]
    public void A_new_salt_keys_every_entry_again_even_one_already_used()
    {
        CPlayerPrefs.SetInt("player_level", 3);
        // The key is used for both writing and reading before the salt changes, so a cipher
        // remembered from the old salt would show up below.
        Assert.Equal(3, CPlayerPrefs.GetInt("player_level"));

        CPlayerPrefs.setSalt(12345);
        CPlayerPrefs.SetInt("player_level", 4);

        Assert.Equal("4", IndependentCipher.Decrypt("player_level", Raw("player_level"), new StoreSettings { Salt = 12345 }));
        Assert.Equal(4, CPlayerPrefs.GetInt("player_level"));
    }

    [Fact]
    public void Empty_string_is_one_cipher_block_in_Base64()
    {
        CPlayerPrefs.SetString("empty", "");

        var stored = Raw("empty");
        // Padding fills a whole block even for empty text, giving 16 bytes, and Base64 turns 16
        // bytes into 24 characters.
        Assert.Equal(24, stored.Length);
        Assert.Equal(16, Convert.FromBase64String(stored).Length);
    }

    [Fact]
    public void Each_key_has_its_own_cipher()
    {
        CPlayerPrefs.SetInt("coin_a", 500);
        CPlayerPrefs.SetInt("coin_b", 500);
        var first = Raw("coin_a");
        CPlayerPrefs.SetInt("coin_a", 500);

        Assert.NotEqual(Raw("coin_b"), first);
        // Writing 500 again under the same key gives the same text, so the cipher adds nothing
        // random. The pinned entries in the next test depend on this.
        Assert.Equal(first, Raw("coin_a"));
    }

    [Fact]
    public void Default_salts_never_change()
    {
        // Pinned entries, computed outside .NET: every existing store depends on these salts.
        CPlayerPrefs.SetInt("coin", 10000);
        CPlayerPrefs.SetString("num_of_places", "");

        Assert.Equal("+kSAvtlrgBwflyQjCd2Vuw==", Raw("coin"));
        Assert.Equal("lENqDUglT/3zMhxoWPyW/w==", Raw("num_of_places"));
    }

    [Fact]
    public void Other_salts_cannot_read_the_entries()
    {
        CPlayerPrefs.SetInt("coin", 10000);
        var saved = Raw("coin");
        CPlayerPrefs.Settings = new StoreSettings { Salt = 1 };

        Assert.Equal(-5, CPlayerPrefs.GetInt("coin", -5));
        // An entry the current salt cannot read is treated as damage: the default comes back and
        // the old text is kept unchanged under the suffixed key.
        Assert.Equal(saved, Raw("coin" + CPlayerPrefs.DamagedSuffix));
    }

    /// <summary>
    /// Precision is lost at writing: 123456789 is rounded to "1.234568E+08" and so reads back as
    /// 123456800. Values that fit in seven digits, such as 0.1, come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(123456789f, 123456800f, "1.234568E+08")]
    [InlineData(1.2345678f, 1.234568f, "1.234568")]
    [InlineData(10000f, 10000f, "10000")]
    [InlineData(0.1f, 0.1f, "0.1")]
    [InlineData(-2.5e-7f, -2.5e-7f, "-2.5E-07")]
    public void Floats_keep_seven_significant_digits(float written, float read, string text)
    {
        CPlayerPrefs.SetFloat("coin", written);

        Assert.Equal(text, IndependentCipher.Decrypt("coin", Raw("coin")));
        Assert.Equal(read, CPlayerPrefs.GetFloat("coin"));
    }

    [Fact]
    public void Float_defaults_read_through_the_same_text()
    {
        // The default is rounded just as a stored value would be, so a caller gets the same number
        // whether 123456789 was saved or only passed as the default.
        Assert.Equal(123456800f, CPlayerPrefs.GetFloat("coin", 123456789f));
        Assert.Equal(0f, CPlayerPrefs.GetFloat("coin"));
    }

    /// <summary>
    /// The sum 0.1 + 0.2 needs all 17 digits to read back equal. For negative zero the text is the
    /// real check, because -0.0 and 0.0 compare as equal.
    /// </summary>
    [Theory]
    [InlineData(0.1 + 0.2, "0.30000000000000004")]
    [InlineData(1709649009.123456789, "1709649009.1234567")]
    [InlineData(-0.0, "-0")]
    public void Doubles_are_plain_text_with_every_digit(double value, string text)
    {
        CPlayerPrefs.SetDouble("offline_earning_time", value);
        CPlayerPrefs.Save();
        _fixture.Reopen();

        Assert.Equal(text, Raw("offline_earning_time"));
        Assert.Equal(value, CPlayerPrefs.GetDouble("offline_earning_time"));
    }

    [Fact]
    public void Doubles_ignore_key_hashing()
    {
        CPlayerPrefs.useHashKey(true);
        CPlayerPrefs.SetDouble("speed_x2_time", 12.5);

        // The entry is found under its plain name although hashing is on, so code looking for a
        // double must not hash the key first.
        Assert.Equal("12.5", Raw("speed_x2_time"));
        Assert.Equal(12.5, CPlayerPrefs.GetDouble("speed_x2_time"));
    }

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    [InlineData(0L)]
    public void Longs_keep_every_digit(long value)
    {
        CPlayerPrefs.SetLong("total_coin", value);

        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), IndependentCipher.Decrypt("total_coin", Raw("total_coin")));
        // The default of 7 differs from each tested value, so a stored 0 cannot be confused with a
        // missing entry.
        Assert.Equal(value, CPlayerPrefs.GetLong("total_coin", 7));
    }

    /// <summary>
    /// Each default is the opposite of the expected result, so a reader that wrongly fell back to
    /// it would fail. Note that 2 and -1 read as false.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    public void Bool_is_true_only_for_a_stored_one(int stored, bool defaultValue, bool read)
    {
        CPlayerPrefs.SetInt("merged_plane", stored);

        Assert.Equal(read, CPlayerPrefs.GetBool("merged_plane", defaultValue));
    }

    [Fact]
    public void Bools_are_stored_as_one_or_zero()
    {
        CPlayerPrefs.SetBool("a", true);
        CPlayerPrefs.SetBool("b", false);

        Assert.Equal("1", IndependentCipher.Decrypt("a", Raw("a")));
        Assert.Equal("0", IndependentCipher.Decrypt("b", Raw("b")));
        Assert.True(CPlayerPrefs.GetBool("absent", true));
    }

    [Fact]
    public void Reading_an_absent_key_creates_nothing()
    {
        Assert.Equal(4, CPlayerPrefs.GetInt("num_of_places", 4));
        Assert.Equal("x", CPlayerPrefs.GetString("s", "x"));
        Assert.Equal(2.5f, CPlayerPrefs.GetFloat("f", 2.5f));
        Assert.Equal(9L, CPlayerPrefs.GetLong("l", 9));
        Assert.Equal(3.25, CPlayerPrefs.GetDouble("d", 3.25));
        Assert.False(CPlayerPrefs.GetBool("b", false));

        // Reads with a default must not write that default, or HasKey would report keys the player
        // never saved.
        Assert.Equal(0, _fixture.Store.Count);
        Assert.False(CPlayerPrefs.HasKey("num_of_places"));
        CPlayerPrefs.SetInt("num_of_places", 5);
        Assert.True(CPlayerPrefs.HasKey("num_of_places"));
    }

    [Fact]
    public void DeleteKey_and_DeleteAll_reach_the_store()
    {
        CPlayerPrefs.SetInt("a", 1);
        CPlayerPrefs.SetInt("b", 2);
        CPlayerPrefs.DeleteKey("a");
        Assert.False(CPlayerPrefs.HasKey("a"));
        Assert.True(CPlayerPrefs.HasKey("b"));

        CPlayerPrefs.DeleteAll();
        CPlayerPrefs.Save();
        // Counting after a save and reopen shows that the deletion reached the file as well as
        // memory.
        Assert.Equal(0, _fixture.Reopen().Count);
    }

    [Fact]
    public void Without_encryption_values_are_plain_entries()
    {
        CPlayerPrefs.useRijndael(false);
        CPlayerPrefs.SetInt("n", 42);
        CPlayerPrefs.SetFloat("f", 1.5f);
        CPlayerPrefs.SetString("s", "text");

        // With ciphering off an int becomes a native int entry, while a float is still written as
        // text.
        Assert.Equal(42, _fixture.Store.GetInt("n"));
        Assert.Equal("1.5", Raw("f"));
        Assert.Equal("text", Raw("s"));
        Assert.Equal(42, CPlayerPrefs.GetInt("n"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Xor_masking_round_trips_and_hides_the_value(bool encrypted)
    {
        CPlayerPrefs.useRijndael(encrypted);
        CPlayerPrefs.useXor(true);
        // The numbers include both ends of the int range, and the texts include the highest and
        // lowest char values and half of a surrogate pair, which is not valid Unicode on its own.
        int[] numbers = [0, 1, -1, 10000, int.MaxValue, int.MinValue];
        string[] texts = ["", "plain", "\uffff\u0000\ud800 edge units", "😀"];

        foreach (var n in numbers)
        {
            CPlayerPrefs.SetInt("n", n);
            Assert.Equal(n, CPlayerPrefs.GetInt("n"));
        }
        foreach (var t in texts)
        {
            CPlayerPrefs.SetString("s", t);
            Assert.Equal(t, CPlayerPrefs.GetString("s"));
        }

        CPlayerPrefs.SetString("s", "plain");
        CPlayerPrefs.useXor(false);
        // Reading with the mask switched off must give something else. Without this check, a mask
        // that did nothing would pass the round trips above.
        Assert.NotEqual("plain", CPlayerPrefs.GetString("s"));
    }

    [Fact]
    public void Xor_survives_the_store_file()
    {
        CPlayerPrefs.useRijndael(false);
        CPlayerPrefs.useXor(true);
        // Unpaired surrogates would be replaced by an ordinary UTF-8 conversion, so this shows
        // that the file keeps each char unit as it is.
        CPlayerPrefs.SetString("s", "\ud800 lone surrogates \udc00 after masking");
        CPlayerPrefs.SetInt("n", -77);
        CPlayerPrefs.Save();
        _fixture.Reopen();

        Assert.Equal("\ud800 lone surrogates \udc00 after masking", CPlayerPrefs.GetString("s"));
        Assert.Equal(-77, CPlayerPrefs.GetInt("n"));
    }

    [Fact]
    public void Hashed_keys_store_under_their_digest()
    {
        CPlayerPrefs.useHashKey(true);
        CPlayerPrefs.SetInt("coin", 5);

        var digest = CPlayerPrefs.hashSum("coin");
        Assert.Matches("^[0-9a-f]{32}$", digest);
        Assert.Equal(new[] { digest }, _fixture.Store.Keys);
        // The digest, not the plain name, also derives the cipher's key, so hashing comes before
        // enciphering. Callers still pass the plain name to HasKey and DeleteKey.
        Assert.Equal("5", IndependentCipher.Decrypt(digest, Raw(digest)));
        Assert.True(CPlayerPrefs.HasKey("coin"));
        CPlayerPrefs.DeleteKey("coin");
        Assert.Equal(0, _fixture.Store.Count);
    }

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("coin", "96a9519b8fddd17e8cc4bba0408ffffd")]
    public void Hash_sum_is_lowercase_MD5_hex(string text, string digest)
    {
        Assert.Equal(digest, CPlayerPrefs.hashSum(text));
    }

    /// <summary>
    /// Null, empty and unreadable text give 0 without an exception. The second assertion sends each
    /// result through DoubleToString and back.
    /// </summary>
    [Theory]
    [InlineData(null, 0d)]
    [InlineData("", 0d)]
    [InlineData("12.75", 12.75)]
    [InlineData("1E+300", 1e300)]
    [InlineData("junk", 0d)]
    public void String_to_double_reads_round_trip_text(string? text, double value)
    {
        Assert.Equal(value, CPlayerPrefs.StringToDouble(text));
        Assert.Equal(value, CPlayerPrefs.StringToDouble(CPlayerPrefs.DoubleToString(value)));
    }
}
