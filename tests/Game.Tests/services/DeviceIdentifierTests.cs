/*
 * Starts the game with a folder blocking the identifier file, then checks that analytics still
 * becomes available and that the id given to the data service is the one GetDeviceID returns.
 */
using Engine.Device;
using Game.Tests.Support;
using Quobel.Plus;

namespace Game.Tests.Services;

public class DeviceIdentifierTests
{
    [Fact]
    public void A_device_id_that_cannot_be_kept_does_not_stop_the_game_and_stays_the_same_for_the_run()
    {
        using var game = new HomeFixture();
        // a folder where the identifier goes: it can be neither read nor written, even by root
        var path = Path.Combine(game.Folder, DeviceId.FileName);
        game.Restart(() =>
        {
            // A folder can't be created where a file exists, so any identifier left by the first
            // start goes first. File.Delete accepts a missing file.
            File.Delete(path);
            Directory.CreateDirectory(path);
        });
        var manager = game.Host.World.FindObjectOfType<AnalyticsManager>()!;

        Assert.True(game.Host.RunUntil(() => manager.dependencyStatus == AnalyticsStatus.Available, 5));
        game.Host.RunFrames(2);

        var id = DataManager.Service!.UserId;
        // "D" is the plain hyphenated GUID form without braces.
        Assert.True(Guid.TryParseExact(id, "D", out _), id);
        Assert.Equal(id, AnalyticsManager.GetDeviceID());
    }
}
