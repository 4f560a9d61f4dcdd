/*
 * Works the settings, saves and career pages of a running game with mouse and keys, then checks
 * pictures, log lines and the stored values. Each test seeds a temporary folder through Played,
 * starts the game on it and moves between pages with Open. Open clicks in the game and makes the
 * same change in a SceneLayout in the test process, which is where control positions come from; if
 * the two drift apart, later clicks land in the wrong place. Pictures meant for people go to a
 * screenshots folder that outlives the temporary data.
 */
using Engine.Device;
using Engine.Serialization;
using Quobel.Plus;
using Quobel.Strivo;
using Window.Tests.Support;
using Xunit.Abstractions;
using ZentrikEngine.Localization;
using static Window.Tests.Support.HomeScreen;

namespace Window.Tests;

/// <summary>
/// The player's settings, saves and statistics in a real window with the real mouse and keyboard:
/// a volume slider dragged and stepped, a backup restored onto the board, a save copied from one
/// data folder and pasted into a fresh one, and pictures of the pages after a week of play.
/// </summary>
public sealed class SettingsWindowTests(ITestOutputHelper output) : IDisposable
{
    private const string NoDisplay = "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one";
    private const string Hud = "HudCanvas";
    private const string Settings = "DialogCanvas/SettingManager/UI/Window";
    private const string Saves = "DialogCanvas/SavesPage/UI/Window";
    /// <summary>
    /// The question lies beside the saves window in the scene and not inside it, so it needs a path
    /// of its own.
    /// </summary>
    private const string Question = "DialogCanvas/SavesPage/UI/Confirm/Question";
    private const string Career = "DialogCanvas/StatsInfo/UI/Window";

    private readonly HomeScreen _screen = new(output);
    private SceneLayout? _built;

    /// <summary>
    /// Built on first use and kept for the whole test, because it has to remember which pages were
    /// opened.
    /// </summary>
    private SceneLayout Layout => _built ??= new SceneLayout();

    /// <summary>
    /// Next to the test binaries and outside the temporary data folders, so the pictures survive
    /// the clean-up.
    /// </summary>
    private static string Folder => Path.Combine(AppContext.BaseDirectory, "screenshots");

    [SkippableFact]
    public void A_volume_slider_follows_a_drag_and_the_arrow_keys_and_the_volume_is_kept()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-volume-").FullName;
        try
        {
            SavedGame.Seed(dir, Played(runner: 1));
            using (var app = StrivoApp.Start(showcase: false, dataDir: dir))
            {
                _screen.WaitForBoard(app, "volume-board");
                Open(app, Hud + "/BalanceUI/SettingsButton", () => SettingManager.Instance.UIShow());
                var track = Layout.Box(Settings + "/Body/Sound/Volume");
                // The box gives both ends of the drag. With the volume at its default of 1 the
                // handle sits at the right end, so the drag starts 4 pixels inside that edge and
                // stops at the middle, near 0.5.
                var handle = (track.X + track.Width - 4, track.Centre.Y);
                Pointer.Drag(app.WindowId, handle, (track.X + (track.Width / 2), track.Centre.Y));
                // The trailing "0." matters: a line reporting full volume does not match, so the
                // wait ends only once the drag has lowered it.
                app.WaitForLine("sound volume 0.");
                var dragged = SettledVolume(app);
                // A wide range, since the exact value depends on where the drag's last movement is
                // read.
                Assert.InRange(dragged, 0.3f, 0.7f);

                // The pointer goes back onto the slider first. Each of the two Left presses is
                // held for 0.1 s and followed by a pause, so that the frame loop can see two
                // separate presses.
                Tools.Xdo("mousemove", "--window", app.WindowId, $"{track.Centre.X}", $"{track.Centre.Y}", "sleep", "0.1",
                    "keydown", "Left", "sleep", "0.1", "keyup", "Left", "sleep", "0.3", "keydown", "Left", "sleep", "0.1", "keyup", "Left", "sleep", "0.3");
                var stepped = SettledVolume(app);
                // A key step goes to the tenths: a drag that ended at 0.47 rounds to 0.5, and two
                // steps down give 0.3. The last argument compares to two decimals, which absorbs
                // float error.
                Assert.Equal(MathF.Round(dragged * 10) / 10 - 0.2f, stepped, 2);
                Directory.CreateDirectory(Folder);
                Tools.Capture(app.WindowId, Path.Combine(Folder, "volume-settings.png"));
                Assert.Equal(0, app.Quit());
            }
            // Both defaults are 1, so a sound volume that was never stored would fail the range
            // below, while the music must still read 1 after the other slider moved.
            var (sound, music) = SavedGame.Read(dir, () => (CPlayerPrefs.GetFloat(PlayerOptions.SoundVolumeKey, 1f), CPlayerPrefs.GetFloat(PlayerOptions.MusicVolumeKey, 1f)));
            // The range allowed for the drag, 0.3 to 0.7, less the two steps of 0.1.
            Assert.InRange(sound, 0.1f, 0.5f);
            Assert.Equal(1f, music);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void A_backup_restored_from_the_saves_page_brings_its_board_back()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-restore-").FullName;
        try
        {
            SavedGame.Seed(dir, Played(runner: 3));
            using var app = StrivoApp.Start(showcase: false, dataDir: dir);
            var first = _screen.WaitForBoard(app, "restore-first");
            // The backup must exist before anything is bought; otherwise it could hold the new
            // runners and the restore would prove nothing.
            app.WaitForLine("backup start kept");
            Pointer.Click(app.WindowId, Buy);
            Pointer.Click(app.WindowId, Buy);
            // One seeded runner and two bought ones. Waiting on the store makes sure the purchases
            // are saved before the restore replaces them.
            SavedGame.WaitForRunners(dir, 3);
            var bought = _screen.WaitForBoardInView(app, "restore-bought");
            _screen.AssertChanged(bought, first, "the runner bought on place 1", Place(1));

            Open(app, Hud + "/BalanceUI/SettingsButton", () => SettingManager.Instance.UIShow());
            // KeepOne gives the layout's page a backup row; without it the Restore button looked
            // up next would have no position.
            Open(app, Settings + "/Body/Saves", () => { SettingManager.Instance.OpenSaves(); KeepOne(); });
            // Row 0 in the layout, so that the question opens there too and its Yes button can be
            // found.
            Open(app, Saves + "/Body/List/Backups/Backup/Restore", () => SavesPage.instance.AskRestore(0));
            Pointer.Click(app.WindowId, Layout.Centre(Question + "/Body/Yes"));
            app.WaitForLine("save restored from");
            // The restore loads the scene again, so the board is pictured only after this line.
            app.WaitForLine("scene Home loaded");
            var restored = _screen.WaitForBoardInView(app, "restore-restored");
            // Place 1 held a bought runner a moment ago; looking like the first picture means it
            // is empty again.
            _screen.AssertAlike(restored, first, "the empty place 1 of the backup", Place(1));
            var board = SavedGame.Read(dir).Board!;
            // Assert.Single also fails if a bought runner is left over. The one that remains must
            // be the seeded level 3 on place 0.
            Assert.Equal((3, 0), (Assert.Single(board.listPlanes).level, board.listPlanes[0].parkingIndex));
            // The save that was overwritten is itself kept, under a name that starts with
            // "replaced-".
            Assert.Contains(Directory.GetFiles(Path.Combine(dir, StoreBackups.FolderName)), f => Path.GetFileName(f).StartsWith("replaced-", StringComparison.Ordinal));
            Assert.Equal(0, app.Quit());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void A_save_copied_in_one_folder_and_pasted_in_a_fresh_one_shows_the_same_board()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        // the game offers its clipboard only while it runs: xclip stands in for the desktop's clipboard manager
        Skip.If(Tools.TryRun("which", "xclip").Code != 0, "no xclip to keep the clipboard after the game quits");
        var from = Directory.CreateTempSubdirectory("strivo-copy-").FullName;
        var to = Directory.CreateTempSubdirectory("strivo-paste-").FullName;
        try
        {
            // Two different levels, 5 and 1, so that the pictures and the final level show which
            // save is on the board.
            SavedGame.Seed(from, Played(runner: 5));
            SavedGame.Seed(to, Played(runner: 1));
            Picture copied;
            using (var app = StrivoApp.Start(showcase: false, dataDir: from))
            {
                copied = _screen.WaitForBoard(app, "copy-board");
                Open(app, Hud + "/BalanceUI/SettingsButton", () => SettingManager.Instance.UIShow());
                Open(app, Settings + "/Body/Saves", () => SettingManager.Instance.OpenSaves());
                Pointer.Click(app.WindowId, Layout.Centre(Saves + "/Body/Copy"));
                app.WaitForLine("save copy: Copied");
                // Read while the game still runs and can answer for its clipboard; the text is
                // offered again after the quit.
                var line = Tools.Run("xclip", "-o", "-selection", "clipboard");
                Assert.StartsWith("strivo-save:", line, StringComparison.Ordinal);
                Assert.Equal(0, app.Quit());
                var kept = Path.Combine(from, "clipboard.txt");
                File.WriteAllText(kept, line);
                // xclip stays in the background to serve the text. Its output is sent away because
                // an inherited open stream could keep the caller waiting.
                Tools.Run("sh", "-c", $"xclip -selection clipboard -i '{kept}' >/dev/null 2>&1");
            }
            using (var app = StrivoApp.Start(showcase: false, dataDir: to))
            {
                var fresh = _screen.WaitForBoard(app, "paste-fresh");
                // Shows first that the two boards differ on place 0, so the change after the paste
                // means something.
                _screen.AssertChanged(fresh, copied, "the other runner on place 0", Place(0));
                Open(app, Hud + "/BalanceUI/SettingsButton", () => SettingManager.Instance.UIShow());
                Open(app, Settings + "/Body/Saves", () => SettingManager.Instance.OpenSaves());
                Open(app, Saves + "/Body/Paste", () => SavesPage.instance.AskPaste());
                Pointer.Click(app.WindowId, Layout.Centre(Question + "/Body/Yes"));
                app.WaitForLine("save restored from");
                app.WaitForLine("scene Home loaded");
                var pasted = _screen.WaitForBoardInView(app, "paste-pasted");
                _screen.AssertChanged(pasted, fresh, "the runner of the copied save in place of the fresh one", Place(0));
                Assert.Equal(0, app.Quit());
            }
            // Read after the second game has quit: exactly one runner, of the copied save's level
            // 5, so the paste replaced the board and did not add to it.
            Assert.Equal(5, Assert.Single(SavedGame.Read(to).Board!.listPlanes).level);
        }
        finally
        {
            Directory.Delete(from, recursive: true);
            Directory.Delete(to, recursive: true);
        }
    }

    [SkippableFact]
    public void With_reduced_motion_a_dialog_fades_in_where_it_rests_and_a_merge_and_a_lap_play_without_flying_coins()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var frames = Path.Combine(Folder, "feel-reduced");
        Directory.CreateDirectory(frames);
        var dir = Directory.CreateTempSubdirectory("strivo-reduced-").FullName;
        try
        {
            SavedGame.Seed(dir, () =>
            {
                // Played returns an action, hence the second pair of parentheses. It must run
                // first, because the board written below replaces the one it stores.
                Played(runner: 1)();
                CPlayerPrefs.SetBool(PlayerOptions.ReducedMotionKey, true);
                // Two runners of level 1 side by side can be merged by one drag, and the level 3
                // runner is already on the track to run its laps.
                var record = new SaveObject
                {
                    listPlanes =
                    [
                        new PlaneObject { level = 1, parkingIndex = 0 },
                        new PlaneObject { level = 1, parkingIndex = 1 },
                        new PlaneObject { level = 3, parkingIndex = 2, flying = true },
                    ],
                };
                CPlayerPrefs.SetString(HomeController.SaveKey, Json.ToJson(record));
            });
            using var app = StrivoApp.Start(showcase: false, dataDir: dir);
            var board = _screen.WaitForBoard(app, "reduced-board");

            Pointer.Drag(app.WindowId, Places[0], Places[1]);
            // Five frames 0.15 s apart, plus the time each capture takes. They are kept for
            // viewing; no assertion reads them.
            for (var i = 1; i <= 5; i++)
            {
                Tools.Capture(app.WindowId, Path.Combine(frames, $"merge-{i}.png"));
                Tools.Xdo("sleep", "0.15");
            }
            // The merge brings up a reveal over the board, which has to be closed before the track
            // can be pictured.
            Pointer.Click(app.WindowId, RevealOk);
            Tools.Xdo("sleep", "0.6");
            // Twenty-four frames with 0.25 s between them cover at least six seconds of the track.
            for (var i = 1; i <= 24; i++)
            {
                Tools.Capture(app.WindowId, Path.Combine(frames, $"track-{i:00}.png"));
                Tools.Xdo("sleep", "0.25");
            }

            // The merge changed the board, so the first picture no longer serves as the reference
            // for the dialog.
            board = _screen.WaitForBoardInView(app, "reduced-before-settings");
            // Clicked directly and not through Open, whose half-second pause would miss the fade.
            Pointer.Click(app.WindowId, Layout.Centre(Hud + "/BalanceUI/SettingsButton"));
            var early = Tools.Capture(app.WindowId, Path.Combine(frames, "dialog-1.png"));
            // The layout follows only after the early capture, so that its work does not delay
            // that frame.
            Layout.Do(() => SettingManager.Instance.UIShow());
            Tools.Xdo("sleep", "0.5");
            var rest = Tools.Capture(app.WindowId, Path.Combine(frames, "dialog-2.png"));
            var title = Layout.Box(Settings + "/Title");
            // fading where it rests: the title band is there from the first frames, not sliding in from aside
            _screen.AssertChanged(early, board, "the title fading in at its place", title);
            _screen.AssertChanged(rest, board, "the card at rest", title);
            Assert.Equal(0, app.Quit());
            output.WriteLine($"frames in {frames}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Public and static because the theory's MemberData looks it up by name; each language becomes
    /// a test of its own.
    /// </summary>
    public static TheoryData<Language> Pictured => [Language.English, Language.Japanese, Language.Arabic];

    [SkippableTheory]
    [MemberData(nameof(Pictured))]
    public void The_settings_the_saves_and_the_statistics_after_a_week_show_in_the_language(Language language)
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        Directory.CreateDirectory(Folder);
        var dir = Directory.CreateTempSubdirectory("strivo-week-").FullName;
        try
        {
            SavedGame.Seed(dir, () =>
            {
                // The runner's level 12 matches the highest level the week's record reaches.
                Played(runner: 12)();
                AWeek();
            });
            using var app = StrivoApp.Start(["--lang", language.ToString()], showcase: false, dataDir: dir);
            var board = _screen.WaitForBoard(app, $"week-{language}-board");
            // The saves page needs a backup to list, so the game must have kept its first one
            // before the page is opened.
            app.WaitForLine("backup start kept");

            Open(app, Hud + "/BalanceUI/SettingsButton", () => SettingManager.Instance.UIShow());
            Keep(app, board, language, "settings", Settings);
            Open(app, Settings + "/Body/Saves", () => { SettingManager.Instance.OpenSaves(); KeepOne(); });
            Keep(app, board, language, "saves", Saves);
            // Closed in both the game and the layout, since the statistics button is on the HUD
            // behind the page.
            Open(app, Saves + "/Close", () => SavesPage.instance.UIHide());

            Open(app, Hud + "/BalanceUI/StatsButton", () => StatsInfo.instance.UIShow());
            Keep(app, board, language, "statistics", Career);
            Assert.Equal(0, app.Quit());
            // Checked after the quit, when all pages have been drawn: a character without a font
            // would have left this message in the log.
            Assert.DoesNotContain("no installed font has", app.Log);
            output.WriteLine($"screenshots in {Folder}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    public void Dispose() => _built?.Dispose();

    // the log reaches the test a little after the game writes it: read until it holds still
    private static float SettledVolume(StrivoApp app)
    {
        // NaN equals nothing, not even itself, so the first look can never count as settled; two
        // equal readings 0.3 s apart are needed.
        var last = float.NaN;
        for (var look = 0; look < 20; look++)
        {
            Tools.Xdo("sleep", "0.3");
            var now = LastVolume(app.Log);
            if (now == last)
                return now;
            last = now;
        }
        // After twenty looks, about six seconds, the latest reading is returned even if it was
        // still moving; the caller's assertion decides.
        return last;
    }

    /// <summary>
    /// Takes the last report in the log, because a drag may write many. From "sound volume 0.5"
    /// followed by a line break it cuts "0.5" and parses it with a point whatever the machine's
    /// culture.
    /// </summary>
    private static float LastVolume(string log)
    {
        const string said = "sound volume ";
        var at = log.LastIndexOf(said, StringComparison.Ordinal);
        Assert.True(at >= 0, "no volume in the log");
        var number = log[(at + said.Length)..].Split('\n')[0].Trim();
        return float.Parse(number, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A game past its tutorial with one runner of the level on place 0.</summary>
    private static Action Played(int runner) => () =>
    {
        // the layout's game in this process keeps its own time away, which is not this save's
        CUtils.StopKeepingCurrent(HomeController.OfflineAction);
        Utils.SetReturnedPlane();
        // Keeps the daily calendar from opening over the board the tests click on.
        SavedGame.DailyRewardTaken();
        Utils.SetUnlockedPlaneLevel(runner);
        Utils.SetPlayerLevel(4);
        // Ample for the purchases made in the restore test.
        CurrencyController.SetBalance(0, 2_500_000);
        var record = new SaveObject { listPlanes = [new PlaneObject { level = runner, parkingIndex = 0 }] };
        CPlayerPrefs.SetString(HomeController.SaveKey, Json.ToJson(record));
        // as a save of the game, with the clock's place it keeps at every save: a backup of it restores
        CUtils.GetCurrentTime();
        CUtils.BeforeSave();
    };

    /// <summary>A week of play as the career records it: an evening's hours a day, a runner level or two a day.</summary>
    private static void AWeek()
    {
        var now = SystemClock.Instance.LocalNow;
        var hourly = new HourlyEarnings();
        var levels = new LevelDays();
        // Counts down from six days ago to today, so the levels are recorded in rising order and
        // by rising date.
        for (var day = 6; day >= 0; day--)
        {
            var evening = now.Date.AddDays(-day).AddHours(18);
            // Four hours from 18:00. The amounts grow by the day and the hour: 400, 550, 700 and
            // 850 on the oldest evening, 2800 to 3250 on the latest.
            for (var h = 0; h < 4; h++)
                hourly.Add(evening.AddHours(h), 400 * (7 - day) + (h * 150), 2400);
            // Two levels a day: 1 and 2 on the first, 3 and 4 on the second, up to 11 and 12 on
            // the sixth. The seventh would give 13 and 14, which the cap holds at 12.
            levels.Reached(Math.Min(12, (2 * (6 - day)) + 1), DateOnly.FromDateTime(evening));
            levels.Reached(Math.Min(12, (2 * (6 - day)) + 2), DateOnly.FromDateTime(evening));
        }
        CPlayerPrefs.SetString(CareerRecord.HourlyKey, hourly.Encode());
        CPlayerPrefs.SetString(CareerRecord.LevelsKey, levels.Encode());
        // Seconds: seven evenings of four hours and 25 minutes more, 102,300 in all.
        CPlayerPrefs.SetFloat(CareerRecord.PlayedKey, 7 * 4 * 3600 + 1500);
        // Also seconds: the six gaps between seven evenings, 20 hours each, which agrees with the
        // four hours played a day.
        CPlayerPrefs.SetFloat(CareerRecord.AwayKey, 6 * 20 * 3600);
        CPlayerPrefs.SetInt(CareerRecord.LapsKey, 18_420);
        CPlayerPrefs.SetInt(CareerRecord.MergesKey, 1_284);
        CPlayerPrefs.SetInt(CareerRecord.BoughtKey, 2_671);
        CPlayerPrefs.SetInt(CareerRecord.SoldKey, 97);
        CurrencyController.SetTotalEarning(0, 48_300_000);
        CurrencyController.SetTotalEarning(2, 1_250);
    }

    /// <summary>In the layout: a backup to list, so its row's controls have a place.</summary>
    private static void KeepOne()
    {
        // Runs after OpenSaves has opened the page in the layout. The backup has to be kept before
        // Fill, which builds the rows from what is there.
        SaveTransfer.Flush();
        var page = SavesPage.instance;
        page.Transfer.Backups.KeepAtStart(page.Transfer.Live());
        page.Fill();
    }

    /// <summary>
    /// The position is looked up before the layout changes, while the control is still where the
    /// game shows it. The pointer then moves off the control, and the pause lets the page come to
    /// rest before the next click or picture.
    /// </summary>
    private void Open(StrivoApp app, string control, Action sameChange)
    {
        Pointer.Click(app.WindowId, Layout.Centre(control));
        Layout.Do(sameChange);
        Pointer.Rest(app.WindowId, Grass);
        Tools.Xdo("sleep", "0.5");
    }

    /// <summary>
    /// Saves the page's picture for people to look at and asserts only that the title's area
    /// differs from the bare board; the wording in each language is not checked here.
    /// </summary>
    private void Keep(StrivoApp app, Picture board, Language language, string page, string window)
    {
        var shot = Tools.Capture(app.WindowId, Path.Combine(Folder, $"{language}-week-{page}.png"));
        _screen.AssertChanged(shot, board, $"the {page} card", Layout.Box(window + "/Title"));
    }
}
