/*
 * Spoils the preference store between two runs of a game, or blocks its saves, and checks what the
 * toast then tells the player. PlayThenDamage plays and quits, so that a store and its earlier
 * copy lie on disk, then gives the path to the test's own damage step. Restart opens the store
 * again, and OnScreen and Shown read the outcome off the shared Toast. The damage has to come
 * after the quit and before the restart. The failing saves are tested in a running game instead,
 * and the choice of words straight through StoreNotices.ForFailure.
 */
using Engine.Storage;
using Game.Tests.Support;
using Quobel.Strivo;
using ZentrikEngine.Localization;

namespace Game.Tests.Base;

public class StoreNoticesTests
{
    private static bool OnScreen() => Toast.instance.messageTransform.GameObject.ActiveSelf;

    private static string Shown() => Toast.instance.messageTransform.GameObject.GetComponent<Engine.UI.Text>()!.Content;

    private static string StorePath(HomeFixture game) => Path.Combine(game.Folder, PreferenceStore.DefaultFileName);

    /// <summary>A game with a few saves behind it, closed, its store then damaged as <paramref name="damage"/> says.</summary>
    private static void PlayThenDamage(HomeFixture game, Action<string> damage)
    {
        game.Home.OnBuyClick();
        game.Home.OnBuyClick();
        game.Host.Quit();
        damage(StorePath(game));
    }

    [Fact]
    public void A_store_restored_from_the_save_before_it_is_told_with_that_save_s_time()
    {
        using var game = new HomeFixture();
        PlayThenDamage(game, path =>
        {
            // The notice is expected to carry this time, so it is pinned here. SetLastWriteTime
            // throws when the file is missing, so the play before must have left a .prev copy.
            File.SetLastWriteTime(path + ".prev", new DateTime(2026, 4, 30, 18, 5, 0));
            File.WriteAllText(path, "damaged");
        });

        game.Restart();

        Assert.True(OnScreen());
        Assert.Equal(R3.strings.TxtSaveRestored.Format(new DateTime(2026, 4, 30, 18, 5, 0).ToString("g", System.Globalization.CultureInfo.CurrentCulture)), Shown());
    }

    [Fact]
    public void A_store_with_nothing_readable_is_told_naming_the_file_kept_aside()
    {
        using var game = new HomeFixture();
        PlayThenDamage(game, path =>
        {
            File.WriteAllText(path, "damaged");
            // With the copy unreadable too there is nothing to restore from, which makes this a
            // fresh start instead of the restore tested above.
            File.WriteAllText(path + ".prev", "damaged too");
        });

        game.Restart();

        Assert.Equal(StoreOpenKind.StartedAnew, CPlayerPrefs.Store.Opened.Kind);
        // The stamp in the kept file's name is a literal, so this holds only while the fixture
        // starts its game at that same fixed time.
        Assert.Equal(R3.strings.TxtSaveStartedAnew.Format("preferences.store.corrupt-20260501-120000"), Shown());
    }

    [Fact]
    public void A_whole_store_is_not_told_and_a_repaired_value_is()
    {
        using var game = new HomeFixture();
        Assert.False(OnScreen());

        // Puts words where a number is expected, so the next start has a value to repair in a
        // store that is otherwise whole.
        game.Restart(() => CPlayerPrefs.Store.SetString("coin", "edited by hand"));

        Assert.Equal(R3.strings.TxtValueRepaired.ToString(), Shown());
        // The repair gives the value 10000 coins, not zero.
        Assert.Equal(10000f, game.Coins);
    }

    [Fact]
    public void Two_notices_at_once_are_both_shown_one_after_the_other()
    {
        using var game = new HomeFixture();
        PlayThenDamage(game, path => File.WriteAllText(path, "damaged"));

        // This start has two things to tell: the damaged file and the coin value that is no
        // number.
        game.Restart(() => CPlayerPrefs.Store.SetString("coin", "edited by hand"));

        Assert.StartsWith("Your saved game was damaged.", Shown());
        // Waits out the first notice, its showing time plus the hiding, and a tenth of a second
        // more so that the queued one is up.
        game.Host.Advance(StoreNotices.Seconds + Toast.HideTime + 0.1);
        Assert.True(OnScreen());
        Assert.Equal(R3.strings.TxtValueRepaired.ToString(), Shown());
    }

    [Fact]
    public void A_failing_save_is_told_once_until_a_save_works_again()
    {
        using var game = new HomeFixture();
        var store = CPlayerPrefs.Store;
        // a folder with a file in it where the save writes first: every save fails, root's too
        var blocker = store.FilePath + ".tmp";
        void Block()
        {
            // never while the writer is at the temporary file: a loaded machine may still be writing the last save
            store.Flush();
            Directory.CreateDirectory(blocker);
            File.WriteAllText(Path.Combine(blocker, "in the way"), "");
        }

        // the frame's end hands the save to the writer; the flush waits for it to be written (or to
        // fail), and the next frame tells what came of it
        void Buy()
        {
            game.Home.OnBuyClick();
            game.Host.RunFrames(1);
            store.Flush();
            game.Host.RunFrames(1);
        }

        Block();
        Buy();
        // Opening a folder as a file raises an access error in .NET, hence the same words as in
        // the "access" case below.
        Assert.Equal(R3.strings.TxtSaveFailed.Format("the data folder may not be written"), Shown());

        // The first toast has to be gone before the second failure, or OnScreen would still see
        // the old one.
        game.Host.Advance(StoreNotices.Seconds + Toast.HideTime + 0.1);
        Buy();
        game.Host.RunFrames(1);
        Assert.False(OnScreen(), "the same failure told again");

        Directory.Delete(blocker, recursive: true);
        // This save works and ends the run of failures; without it the next one would count as the
        // same failure and stay untold.
        Buy();
        Block();
        Buy();
        Assert.True(OnScreen(), "a new failure after a save that worked is told");
        Directory.Delete(blocker, recursive: true);
    }

    [Theory]
    [InlineData("access", "the data folder may not be written")]
    [InlineData("full", "the disk is full")]
    [InlineData("other", "the data folder can't be written")]
    public void A_failure_is_told_in_a_few_words(string kind, string reason)
    {
        // The last two cases are both IOException, so the type alone can't tell a full disk from
        // other trouble. The second argument sets the exception's HResult.
        Exception error = kind switch
        {
            "access" => new UnauthorizedAccessException("Access to the path '/somewhere/preferences.store.tmp' is denied."),
            "full" => new IOException("No space left on device : '/somewhere/preferences.store.tmp'", 28),
            _ => new IOException("Input/output error"),
        };

        Assert.Equal(R3.strings.TxtSaveFailed.Format(reason), StoreNotices.ForFailure(error));
    }
}
