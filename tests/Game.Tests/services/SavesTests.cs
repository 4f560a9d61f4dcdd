/*
 * Runs the whole game on real save files in the fixture's folder, with a clock the tests move by
 * hand. Restart makes the game save and start again, which is when backups are taken, and Backups
 * lists them through the Saves page. A restore or a paste replaces the stored file, and the
 * running game shows it only after the home scene has opened again, so tests keep the old
 * HomeController and wait in Reopened for another one. The clipboard reader and export folder of
 * SaveTransfer are static and are put back in finally blocks.
 */
using Engine.Device;
using Game.Tests.Support;
using Quobel.Plus;
using Quobel.Strivo;

namespace Game.Tests.Services;

/// <summary>
/// The backups the game keeps (one at each start, one a day for seven days) and what the Saves
/// page does with them: a restore brings back the board and the balances of its backup, a paste of
/// a damaged line changes nothing and says why, and the save replaced is always kept.
/// </summary>
public sealed class SavesTests
{
    private static StoreBackups Backups(HomeFixture game) => SavesPage.instance.Transfer.Backups;

    // the page opens the home scene again on the save put in place
    private static void Reopened(HomeFixture game, HomeController before) =>
        Assert.True(game.Host.RunUntil(() => !ReferenceEquals(HomeController.instance, before), 5), "the game did not open again");

    [Fact]
    public void A_start_keeps_the_save_it_found_and_each_day_keeps_its_first_for_seven_days()
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        // a first run finds no save to keep
        Assert.Empty(Backups(game).List());
        // Ten days are more than the seven kept, so old days have to be dropped. The second
        // restart of a day must add neither another daily backup nor another start backup.
        for (var day = 0; day < 10; day++)
        {
            game.Clock.Advance(TimeSpan.FromDays(1));
            game.Restart();
            game.Restart();
        }
        var kept = Backups(game).List();
        Assert.Single(kept, b => b.Kind == BackupKind.Start);
        var days = kept.Where(b => b.Kind == BackupKind.Daily).Select(b => b.Summary.SavedAt.Date).ToList();
        Assert.Equal(StoreBackups.DaysKept, days.Count);
        Assert.Equal(game.Clock.LocalNow.Date, days.Max());
        // The kept days include today, hence the minus one. With a first run on day 0, days 1 to
        // 10 get a backup and days 4 to 10 remain.
        Assert.Equal(game.Clock.LocalNow.Date.AddDays(-(StoreBackups.DaysKept - 1)), days.Min());
    }

    [Fact]
    public void A_game_left_running_past_midnight_keeps_the_new_day_s_backup()
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        game.Restart();
        Assert.Single(Backups(game).List(), b => b.Kind == BackupKind.Daily);
        // One minute past midnight with the game still running: the short advance below, and not a
        // start, has to make the backup.
        game.Clock.Set(game.Clock.LocalNow.Date.AddDays(1).AddMinutes(1));
        game.Host.Advance(0.5);
        var days = Backups(game).List().Where(b => b.Kind == BackupKind.Daily).Select(b => b.Summary.SavedAt.Date).ToList();
        // The order is checked too, newest first. The clock has moved on, so today is the new day
        // and the day before is the one the restart kept.
        Assert.Equal([game.Clock.LocalNow.Date, game.Clock.LocalNow.Date.AddDays(-1)], days);
    }

    [Theory]
    [InlineData("summary", "strivo-backup 1\nnot a date\n")]
    [InlineData("summary", "")]
    [InlineData("store", "SQLite format 3")]
    [InlineData("store", "")]
    public void A_damaged_backup_is_left_out_of_the_list_and_the_others_stay(string part, string content)
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        game.Restart();
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Restart();
        var before = Backups(game).List();
        var damaged = before.First(b => b.Kind == BackupKind.Daily);
        // A backup is a store with a summary beside it under the same name and another extension.
        // Damage to either one is enough to drop the pair.
        var file = part == "store" ? damaged.Path : Path.ChangeExtension(damaged.Path, StoreBackups.SummaryExtension);
        File.WriteAllText(file, content);

        var after = Backups(game).List();
        Assert.Equal(before.Count - 1, after.Count);
        Assert.DoesNotContain(after, b => b.Path == damaged.Path);
        // and the next start keeps its backups as ever
        game.Restart();
        Assert.NotEmpty(Backups(game).List());
    }

    [Fact]
    public void A_restore_brings_back_exactly_the_board_and_balances_of_its_backup_and_keeps_the_save_it_replaced()
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        game.Home.OnBuyClick();
        game.Host.Advance(1);
        game.Restart();
        // Seven characters cover the first four places: four levels with three blanks between
        // them.
        Assert.Equal("1 - - -", BoardCheck.Levels(game)[..7]);
        var coins = game.Coins;
        // The restart kept the save it found, so this backup holds one runner and the coins left
        // after one purchase.
        var start = Backups(game).List().Single(b => b.Kind == BackupKind.Start);
        Assert.Equal(coins, start.Summary.Coins);

        game.Home.OnBuyClick();
        game.Home.OnBuyClick();
        game.Host.Advance(1);
        Assert.StartsWith("1 1 1", BoardCheck.Levels(game));
        // The balance after two more purchases marks the save about to be replaced, and tells it
        // apart from the one restored.
        var spent = game.Coins;

        var page = SavesPage.instance;
        page.UIShow();
        game.Host.Advance(0.5);
        // AskRestore takes a position in the page's own list, so the backup is looked up there. It
        // only opens the question, and Confirm does the work.
        page.AskRestore(page.Backups.ToList().FindIndex(b => b.Kind == BackupKind.Start));
        Assert.True(page.confirm.ActiveSelf);
        // Has to be read before Confirm, which sets off the reopening: Reopened waits until the
        // instance differs from this one.
        var before = game.Home;
        page.Confirm();
        Reopened(game, before);
        game.Host.Advance(1);

        Assert.Equal("1 - - -", BoardCheck.Levels(game)[..7]);
        Assert.Equal(coins, game.Coins);
        Assert.Null(BoardCheck.Problem(game));
        var replaced = Backups(game).List().Single(b => b.Kind == BackupKind.Replaced);
        Assert.Equal(spent, replaced.Summary.Coins);

        // what came back is what the next run finds
        game.Restart();
        Assert.Equal("1 - - -", BoardCheck.Levels(game)[..7]);
    }

    /// <summary>
    /// The first two lines lack the prefix and count as no save. The last two have it but carry
    /// nothing usable, so they count as damaged.
    /// </summary>
    [Theory]
    [InlineData("", SaveOutcome.NotASave)]
    [InlineData("hello", SaveOutcome.NotASave)]
    [InlineData("strivo-save:not base64 at all!", SaveOutcome.Damaged)]
    [InlineData("strivo-save:U1FMaXRlIGZvcm1hdCAz", SaveOutcome.Damaged)]
    public void A_paste_of_a_damaged_line_changes_nothing_and_says_why(string line, SaveOutcome outcome)
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        game.Home.OnBuyClick();
        game.Host.Advance(1);
        // Writes out what is pending, so the bytes read next are complete and a late write cannot
        // pass for a change made by the paste.
        SaveTransfer.Flush();
        var store = CPlayerPrefs.Store.FilePath;
        var before = File.ReadAllBytes(store);
        var backups = Backups(game).List().Count;

        SaveTransfer.ReadClipboard = () => line;
        try
        {
            var page = SavesPage.instance;
            page.UIShow();
            page.AskPaste();
            page.Confirm();
            game.Host.Advance(0.5);
            Assert.NotEqual("", page.status.Content);
            var why = page.status.Content;
            Assert.Equal(outcome == SaveOutcome.Damaged ? "That save is damaged or cut short; nothing was changed." : "The clipboard holds no save of this game; nothing was changed.", why);
        }
        finally
        {
            SaveTransfer.ReadClipboard = null;
        }
        Assert.Equal(before, File.ReadAllBytes(store));
        // A refused paste replaces nothing, so it must not add a backup of a replaced save either.
        Assert.Equal(backups, Backups(game).List().Count);
        Assert.StartsWith("1 -", BoardCheck.Levels(game));
    }

    [Fact]
    public void A_save_copied_as_a_line_and_pasted_into_a_fresh_folder_brings_the_same_board()
    {
        string line;
        string board;
        float coins;
        // The first game is closed before the second opens, because the store and the page are
        // reached through statics. What is needed later is copied into the locals above.
        using (var first = new HomeFixture(HomeFixture.GuideDone))
        {
            first.Home.OnBuyClick();
            first.Home.OnBuyClick();
            first.Host.Advance(1);
            board = BoardCheck.Levels(first);
            coins = first.Coins;
            line = SavesPage.instance.Transfer.Line()!;
        }
        Assert.StartsWith(SaveTransfer.LinePrefix, line);
        Assert.DoesNotContain('\n', line);

        using var fresh = new HomeFixture(HomeFixture.GuideDone);
        // Shows that the boards differ beforehand, without which the comparison at the end would
        // prove nothing.
        Assert.NotEqual(board, BoardCheck.Levels(fresh));
        var result = SavesPage.instance.Transfer.Paste(line);
        Assert.Equal(SaveOutcome.Restored, result.Outcome);
        var before = fresh.Home;
        // Paste is called on the transfer and not through the page, so the test has to ask for the
        // reopening itself.
        SavesPage.instance.reopen();
        Reopened(fresh, before);
        fresh.Host.Advance(1);
        Assert.Equal(board, BoardCheck.Levels(fresh));
        Assert.Equal(coins, fresh.Coins);
        Assert.Single(Backups(fresh).List(), b => b.Kind == BackupKind.Replaced);
    }

    [Fact]
    public void A_paste_of_a_save_file_s_path_puts_that_save_in_place()
    {
        string file;
        using (var first = new HomeFixture(HomeFixture.GuideDone))
        {
            first.Home.OnBuyClick();
            first.Host.Advance(1);
            // The export reads the file on disk, so pending changes have to be written first.
            SaveTransfer.Flush();
            // Lies outside the fixture's folder so that it outlives the first game, and has a
            // unique name so that runs side by side do not meet.
            file = Path.Combine(Path.GetTempPath(), $"strivo-pasted-{Guid.NewGuid():N}.store");
            Assert.True(Engine.Storage.StoreTransfer.Export(CPlayerPrefs.Store.FilePath, file, first.Clock).Succeeded);
        }
        try
        {
            using var fresh = new HomeFixture(HomeFixture.GuideDone);
            // The text is given as a file address with a line break at its end, and both must be
            // stripped to reach the path.
            Assert.Equal(SaveOutcome.Restored, SavesPage.instance.Transfer.Paste("file://" + file + "\n").Outcome);
            var before = fresh.Home;
            SavesPage.instance.reopen();
            Reopened(fresh, before);
            fresh.Host.Advance(1);
            Assert.StartsWith("1 -", BoardCheck.Levels(fresh));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void An_export_writes_a_save_the_import_takes_into_the_documents_folder_and_says_where()
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        var documents = Path.Combine(game.Folder, "Documents");
        Directory.CreateDirectory(documents);
        var folder = SaveTransfer.ExportFolder;
        SaveTransfer.ExportFolder = _ => documents;
        try
        {
            SavesPage.instance.UIShow();
            SavesPage.instance.Export();
        }
        finally
        {
            // Put back before the assertions, so a failing one cannot send a later test's export
            // to this folder.
            SaveTransfer.ExportFolder = folder;
        }
        var file = Assert.Single(Directory.GetFiles(documents));
        Assert.Contains(file, SavesPage.instance.status.Content);
        var check = Path.Combine(game.Folder, "check", "preferences.store");
        // The exported file has to pass the import with the game's own list of keys, not merely
        // exist.
        Assert.True(Engine.Storage.StoreTransfer.Import(file, check, game.Clock, CUtils.SavedGameKeys).Succeeded);
    }
}
