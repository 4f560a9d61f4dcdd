using System.Text;
using Engine.Device;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>A store file that can't be read is moved aside, never written over.</summary>
public sealed class DamagedFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ManualClock _clock = new(new DateTime(2024, 3, 5, 14, 30, 9));

    public void Dispose() => _folder.Dispose();

    private byte[] AGoodFile()
    {
        var store = PreferenceStore.InFolder(_folder.Path, _clock);
        store.SetInt("coins", 10000);
        store.SetFloat("speed", 1.5f);
        store.SetString("board", "{\"planes\":[1,2,3]}");
        store.Save();
        var bytes = File.ReadAllBytes(store.FilePath);
        File.Delete(store.FilePath);
        return bytes;
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "empty", _ => [] },
        { "one line feed", _ => "\n"u8.ToArray() },
        { "garbage", _ => [0xFF, 0xFE, 0x00, 0x13, 0x37] },
        { "not UTF-8", f => [.. f[..^20], 0xC3, 0x28, .. f[^18..]] },
        { "a byte changed", f => { var c = (byte[])f.Clone(); c[c.Length / 3] ^= 0x01; return c; } },
        { "an entry added", f => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(f).Replace("i\tcoins", "i\tgems\t5\ni\tcoins", StringComparison.Ordinal)) },
        { "another header", f => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(f).Replace("strivo-preferences 1", "strivo-preferences 2", StringComparison.Ordinal)) },
        { "JSON", _ => "{\"coins\":10000}\n"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsSetAsideAndTheStoreStartsEmpty(string damage, Func<byte[], byte[]> apply)
    {
        var damaged = apply(AGoodFile());
        var path = _folder.File(PreferenceStore.DefaultFileName);
        File.WriteAllBytes(path, damaged);

        var store = PreferenceStore.InFolder(_folder.Path, _clock);

        Assert.True(store.LoadProblem is not null, damage);
        Assert.Equal(0, store.Count);
        Assert.Equal(path + ".corrupt-20240305-143009", store.SetAsidePath);
        Assert.Equal(damaged, File.ReadAllBytes(store.SetAsidePath!));

        store.SetInt("coins", 1);
        Assert.True(store.Save());
        Assert.Equal(damaged, File.ReadAllBytes(store.SetAsidePath!));
        Assert.Equal(1, PreferenceStore.InFolder(_folder.Path, _clock).GetInt("coins"));
    }

    [Fact]
    public void EveryCutOfAGoodFileIsCaught()
    {
        var good = AGoodFile();
        var path = _folder.File(PreferenceStore.DefaultFileName);
        for (var length = 0; length < good.Length; length++)
        {
            File.WriteAllBytes(path, good[..length]);
            var store = PreferenceStore.InFolder(_folder.Path, _clock);
            Assert.True(store.SetAsidePath is not null, $"cut at {length} of {good.Length}");
            File.Delete(store.SetAsidePath);
        }
    }

    [Fact]
    public void TwoDamagedFilesInOneSecondAreBothKept()
    {
        var path = _folder.File(PreferenceStore.DefaultFileName);
        File.WriteAllText(path, "first");
        var first = PreferenceStore.InFolder(_folder.Path, _clock).SetAsidePath;
        File.WriteAllText(path, "second");
        var second = PreferenceStore.InFolder(_folder.Path, _clock).SetAsidePath;

        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first!));
        Assert.Equal("second", File.ReadAllText(second!));
    }

    [Fact]
    public void AGoodFileIsReadAsWritten()
    {
        File.WriteAllBytes(_folder.File(PreferenceStore.DefaultFileName), AGoodFile());

        var store = PreferenceStore.InFolder(_folder.Path, _clock);
        Assert.Null(store.LoadProblem);
        Assert.Equal(10000, store.GetInt("coins"));
        Assert.Equal(1.5f, store.GetFloat("speed"));
        Assert.Equal("{\"planes\":[1,2,3]}", store.GetString("board"));
    }
}
