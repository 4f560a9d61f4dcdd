/*
 * Writes values under one culture, reopens the store and reads them under another, so the stored
 * text must not depend on the system's number signs. The second test covers the opposite need:
 * text that does use the current culture's decimal comma must still be read.
 */
using Quobel.Strivo;

namespace Game.Tests.Economy;

/// <summary>A player who switches the system's language keeps every balance.</summary>
public sealed class CPlayerPrefsCultureTests : IDisposable
{
    private readonly StoreFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("de-DE", "en-US")]
    [InlineData("en-US", "de-DE")]
    [InlineData("fr-FR", "ar-SA")]
    [InlineData("fa-IR", "ru-RU")]
    public void Values_read_back_the_same_under_another_culture(string written, string read)
    {
        using (new CultureScope(written))
        {
            // Fractions and minus signs are what cultures write differently: 1234.5 is "1234,5" in
            // German. The fractions are exact in binary, so the reads can be compared without a
            // tolerance.
            CPlayerPrefs.SetFloat("coin", 1234.5f);
            CPlayerPrefs.SetFloat("ruby", -0.25f);
            CPlayerPrefs.SetInt("player_level", -12);
            CPlayerPrefs.SetLong("total_coin", -9876543210L);
            CPlayerPrefs.SetDouble("offline_earning_time", 1709649009.0625);
            CPlayerPrefs.Save();
        }

        using (new CultureScope(read))
        {
            // Reopening inside the second scope puts loading as well as parsing under the other
            // culture.
            _fixture.Reopen();
            Assert.Equal(1234.5f, CPlayerPrefs.GetFloat("coin"));
            Assert.Equal(-0.25f, CPlayerPrefs.GetFloat("ruby"));
            Assert.Equal(-12, CPlayerPrefs.GetInt("player_level"));
            Assert.Equal(-9876543210L, CPlayerPrefs.GetLong("total_coin"));
            Assert.Equal(1709649009.0625, CPlayerPrefs.GetDouble("offline_earning_time"));
        }
        // The deciphered text has a point whichever culture wrote it.
        Assert.Equal("1234.5", IndependentCipher.Decrypt("coin", _fixture.Store.GetString("coin")));
    }

    [Fact]
    public void Text_in_the_current_format_is_still_understood()
    {
        using var culture = new CultureScope("de-DE");
        CPlayerPrefs.SetString("coin", "1,5");
        // Planted directly in the store because doubles are kept unciphered, whereas "coin" has to
        // go through SetString to be enciphered.
        _fixture.Store.SetString("speed_x2_time", "1709649009,25");

        Assert.Equal(1.5f, CPlayerPrefs.GetFloat("coin"));
        Assert.Equal(1709649009.25, CPlayerPrefs.GetDouble("speed_x2_time"));
    }
}
