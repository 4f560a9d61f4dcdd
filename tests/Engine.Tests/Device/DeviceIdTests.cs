using Engine.Device;
using Engine.Tests.Storage;

namespace Engine.Tests.Device;

public sealed class DeviceIdTests
{
    [Fact]
    public void TheIdIsMadeOnceAndKept()
    {
        using var folder = new TempFolder();

        var first = DeviceId.Get(folder.Path);

        Assert.True(Guid.TryParseExact(first, "D", out _));
        Assert.Equal(first, DeviceId.Get(folder.Path));
        Assert.Equal(first, File.ReadAllText(folder.File(DeviceId.FileName)));
    }

    [Fact]
    public void EachInstallationHasItsOwn()
    {
        using var one = new TempFolder();
        using var two = new TempFolder();

        Assert.NotEqual(DeviceId.Get(one.Path), DeviceId.Get(two.Path));
    }

    [Fact]
    public void AnUnreadableIdIsReplacedByAGoodOne()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(DeviceId.FileName), "not an id");

        var id = DeviceId.Get(folder.Path);

        Assert.True(Guid.TryParseExact(id, "D", out _));
        Assert.Equal(id, DeviceId.Get(folder.Path));
    }
}
