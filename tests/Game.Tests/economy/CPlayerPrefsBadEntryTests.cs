using Engine.Storage;
using Quobel.Strivo;

namespace Game.Tests.Economy;

/// <summary>An entry edited by hand or left by another build reads as the default and stays as it is.</summary>
public sealed class CPlayerPrefsBadEntryTests : IDisposable
{
    private readonly StoreFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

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
    public void DamagedEntryReadsAsTheDefaultOnceReportedAndKept(string damage, Action<PreferenceStore> apply)
    {
        apply(_fixture.Store);
        _fixture.Store.TryGetEntry("coin", out var before);

        Assert.Equal(77, CPlayerPrefs.GetInt("coin", 77));
        Assert.Equal(77, CPlayerPrefs.GetInt("coin", 77));
        Assert.Equal(3.5f, CPlayerPrefs.GetFloat("coin", 3.5f));

        Assert.Single(_fixture.Logged);
        Assert.Contains("coin", _fixture.Logged[0], StringComparison.Ordinal);
        CPlayerPrefs.Save();
        _fixture.Reopen().TryGetEntry("coin", out var after);
        Assert.True(before == after, damage);
    }

    [Fact]
    public void EveryReaderFallsBackToItsDefault()
    {
        _fixture.Store.SetString("coin", "garbage");

        Assert.Equal("fallback", CPlayerPrefs.GetString("coin", "fallback"));
        Assert.True(CPlayerPrefs.GetBool("coin", true));
        Assert.Equal(-3L, CPlayerPrefs.GetLong("coin", -3));
        Assert.Equal(0, CPlayerPrefs.GetInt("coin"));
        Assert.Equal("", CPlayerPrefs.GetString("coin"));
    }

    [Theory]
    [InlineData("a number? no")]
    [InlineData("1.2.3")]
    public void DamagedDoubleReadsAsTheDefault(string text)
    {
        _fixture.Store.SetString("speed_x2_time", text);

        Assert.Equal(5.5, CPlayerPrefs.GetDouble("speed_x2_time", 5.5));
        Assert.Equal(text, _fixture.Store.GetString("speed_x2_time"));
        Assert.Single(_fixture.Logged);
    }

    [Fact]
    public void EmptyDoubleTextReadsAsZero()
    {
        _fixture.Store.SetString("speed_x2_time", "");

        Assert.Equal(0d, CPlayerPrefs.GetDouble("speed_x2_time", 5.5));
    }

    [Fact]
    public void AFailedSaveIsReportedOnceAndRetried()
    {
        var blocker = Path.Combine(_fixture.Folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        CPlayerPrefs.Store = new PreferenceStore(Path.Combine(blocker, "preferences.store"), _fixture.Clock);
        CPlayerPrefs.SetInt("coin", 1);

        CPlayerPrefs.Save();
        CPlayerPrefs.Save();

        Assert.Single(_fixture.Logged);
        Assert.NotNull(CPlayerPrefs.Store.LastSaveError);
        Assert.Equal(1, CPlayerPrefs.GetInt("coin"));
    }
}
