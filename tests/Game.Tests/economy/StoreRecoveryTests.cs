using Quobel.Strivo;

namespace Game.Tests.Economy;

/// <summary>A store file that can't be read is kept aside and the game plays on from the defaults.</summary>
public sealed class StoreRecoveryTests : IDisposable
{
    private readonly StoreFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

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
    public void DamagedStoreIsSetAsideAndTheGameStartsFresh(string damage, Func<byte[], byte[]> apply)
    {
        Utils.SetNumOfPlaces(9);
        Utils.SetPlayerLevel(12);
        CPlayerPrefs.Save();
        var path = _fixture.Store.FilePath;
        var damaged = apply(File.ReadAllBytes(path));
        File.WriteAllBytes(path, damaged);

        var store = _fixture.Reopen();

        Assert.True(store.SetAsidePath is not null, damage);
        Assert.Equal(path + ".corrupt-20240305-143009", store.SetAsidePath);
        Assert.Equal(damaged, File.ReadAllBytes(store.SetAsidePath));
        Assert.Equal(4, Utils.GetNumOfPlaces());
        Assert.Equal(1, Utils.GetPlayerLevel());

        Utils.SetNumOfPlaces(5);
        CPlayerPrefs.Save();
        Assert.Null(_fixture.Reopen().SetAsidePath);
        Assert.Equal(5, Utils.GetNumOfPlaces());
        Assert.Equal(damaged, File.ReadAllBytes(path + ".corrupt-20240305-143009"));
    }
}
