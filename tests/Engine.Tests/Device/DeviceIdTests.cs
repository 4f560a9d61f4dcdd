/*
 * Checks how DeviceId.Get makes, keeps and replaces the id in a data folder. Each test works in
 * its own TempFolder and calls Get again or reads the file to see what was kept. FaultyFiles makes
 * chosen file operations fail, to show that a caller still gets a valid id.
 */
using Engine.Device;
using Engine.Tests.Storage;

namespace Engine.Tests.Device;

public sealed class DeviceIdTests
{
    [Fact]
    public void The_id_is_made_once_and_kept()
    {
        using var folder = new TempFolder();

        var first = DeviceId.Get(folder.Path);

        // "D" is the hyphenated form of 36 characters. The file must hold just that text, without
        // even a line end.
        Assert.True(Guid.TryParseExact(first, "D", out _));
        Assert.Equal(first, DeviceId.Get(folder.Path));
        Assert.Equal(first, File.ReadAllText(folder.File(DeviceId.FileName)));
    }

    [Fact]
    public void Each_installation_has_its_own()
    {
        using var one = new TempFolder();
        using var two = new TempFolder();

        Assert.NotEqual(DeviceId.Get(one.Path), DeviceId.Get(two.Path));
    }

    [Fact]
    public void An_unreadable_id_is_replaced_by_a_good_one()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(DeviceId.FileName), "not an id");

        var id = DeviceId.Get(folder.Path);

        // The file could be read but held no id, so it is overwritten; the second call proves the
        // new one was stored.
        Assert.True(Guid.TryParseExact(id, "D", out _));
        Assert.Equal(id, DeviceId.Get(folder.Path));
    }

    [Fact]
    public void An_id_that_cant_be_read_is_left_and_a_new_one_used()
    {
        using var folder = new TempFolder();
        var kept = DeviceId.Get(folder.Path);
        var path = folder.File(DeviceId.FileName);
        // Fails only reads of the id file; null lets other operations through.
        using var files = new FaultyFiles { Fault = (op, p) => op == FaultyFiles.Read && p == path ? FaultyFiles.Denied(p) : null };

        var id = DeviceId.Get(folder.Path, files);

        Assert.True(Guid.TryParseExact(id, "D", out _));
        Assert.NotEqual(kept, id);
        // Read past the faulty layer: the old id may be good, so a failed read must not overwrite
        // it.
        Assert.Equal(kept, File.ReadAllText(path));
    }

    [Fact]
    public void An_id_that_cant_be_kept_is_still_made()
    {
        using var folder = new TempFolder();
        // a folder in its place fails every write, for root too
        Directory.CreateDirectory(folder.File(DeviceId.FileName));
        using var full = new FaultyFiles { Fault = (op, _) => op == FaultyFiles.Write ? new IOException("No space left on device", 28) : null };

        Assert.True(Guid.TryParseExact(DeviceId.Get(folder.Path), "D", out _));
        Assert.True(Guid.TryParseExact(DeviceId.Get(Path.Combine(folder.Path, "other"), full), "D", out _));
        Assert.Empty(Directory.GetFileSystemEntries(folder.File(DeviceId.FileName)));
    }
}
