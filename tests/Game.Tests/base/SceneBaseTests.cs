/*
 * Covers what the scene does on entry, on pause and resume, and when it is loaded a second time in
 * the same run. The tests drive it through HomeFixture, and ReadProbe looks at the file behind the
 * store instead of the values in memory.
 */
using Engine.Storage;
using Game.Tests.Support;
using Quobel.Strivo;
using Quobel.Strivo.Scenes;

namespace Game.Tests.Base;

public class SceneBaseTests
{
    [Fact]
    public void The_entry_counter_counts_every_entry_of_the_scene()
    {
        using var game = new HomeFixture();
        game.Restart();
        game.Restart();
        // The fixture's own start is the first entry and each restart adds one.
        Assert.Equal(3, game.Home.numofEnterScene);
        Assert.Equal(3, CPlayerPrefs.GetInt("numof_enter_scene_" + SceneNames.Home));
    }

    [Fact]
    public void Pause_and_resume_both_save_the_store_to_disk()
    {
        using var game = new HomeFixture();
        CPlayerPrefs.SetInt("probe", 1);
        game.Host.SetPaused(true);
        Assert.Equal(1, ReadProbe(game));
        // A new value, so that finding it on disk proves the resume saved and not the pause before
        // it.
        CPlayerPrefs.SetInt("probe", 2);
        game.Host.SetPaused(false);
        Assert.Equal(2, ReadProbe(game));
    }

    private static int ReadProbe(HomeFixture game)
    {
        var live = CPlayerPrefs.Store;
        // A second store opened on the same file sees only what was written to disk. The live one
        // is put back in the finally, since the store is static and the game goes on using it.
        CPlayerPrefs.Store = new PreferenceStore(live.FilePath);
        try
        {
            return CPlayerPrefs.GetInt("probe");
        }
        finally
        {
            CPlayerPrefs.Store = live;
        }
    }

    [Fact]
    public void Loading_the_home_scene_again_keeps_one_services_object()
    {
        using var game = new HomeFixture();
        var first = GameMaster.instance;
        game.Host.Scenes.LoadScene(SceneNames.Home);
        game.Host.RunFrames(2);
        Assert.Same(first, GameMaster.instance);
        Assert.Single(game.Host.World.FindAllWithTag("Untagged"), o => o.Name == "GameMaster");
    }
}
