/*
 * Checks how the language is picked at start, switched from the menu and written to the
 * preferences. Most tests build a HomeFixture whose callback seeds the stored choice, then compare
 * three things that must agree: the current language, the raw stored string and the ticked row of
 * the menu. The title screen test boots from a folder on disk instead, and the test of Chinese
 * names calls the start rule directly. Stored, Row and Ticked read the shared preference store and
 * menu instance, so they only make sense while a game is running.
 */
using Engine.Core;
using Engine.Device;
using Engine.UI;
using Game.Tests.Support;
using Quobel.Plus;
using Quobel.Strivo;
using ZentrikEngine.Localization;

namespace Game.Tests.Services;

/// <summary>
/// The game starts in the player's last choice, else the system's language, else English; the
/// language menu switches every text at once and remembers only a switch that worked.
/// </summary>
public class LanguageMenuTests
{
    private const string Key = QelLocalization.UserLanguagePreferenceKey;

    /// <summary>
    /// Reads the store directly, so a test sees the exact spelling that was written; null means no
    /// string could be read under the key.
    /// </summary>
    private static string? Stored => CPlayerPrefs.Store.TryGetString(Key, out var name) ? name : null;

    /// <summary>
    /// Rows are found by the enum member's name, so renaming a row or a member breaks the lookup.
    /// </summary>
    private static Transform Row(Language language) => TransManager.instance.TransList.Find(language.ToString())!;

    private static bool Ticked(Language language) => Row(language).Find(TransManager.TickName)!.GameObject.ActiveSelf;

    [Theory]
    [InlineData(null, SystemLanguage.French, Language.French)]
    [InlineData(null, SystemLanguage.Unknown, Language.English)]
    // a system language the game has no texts in
    [InlineData(null, SystemLanguage.Afrikaans, Language.English)]
    [InlineData("German", SystemLanguage.French, Language.German)]
    [InlineData("german", SystemLanguage.Unknown, Language.German)]
    // damaged values read as no choice at all
    [InlineData("Deutsch\u0001\u00ff", SystemLanguage.French, Language.French)]
    [InlineData("4", SystemLanguage.Unknown, Language.English)]
    [InlineData("", SystemLanguage.Spanish, Language.Spanish)]
    [InlineData("null", SystemLanguage.Italian, Language.Italian)]
    public void The_game_starts_in_the_stored_choice_else_the_systems_language_else_English(string? stored, SystemLanguage system, Language started)
    {
        // The value is written in the fixture's callback because it has to be there when the game
        // picks its language; a null case writes nothing, leaving the key absent.
        using var game = new HomeFixture(() =>
        {
            if (stored != null)
                CPlayerPrefs.Store.SetString(Key, stored);
        }, system: system);

        Assert.Equal(started, QelLocalization.CurrentLanguage);
        // a stored name that was taken stays as it was written
        Assert.Equal(stored != null && started.ToString().Equals(stored, StringComparison.OrdinalIgnoreCase) ? stored : started.ToString(), Stored);
        Assert.True(Ticked(started));
        // Counts ticks over every language and skips those without a row, so a tick left behind on
        // a second row would fail the test.
        Assert.Equal(1, Enum.GetValues<Language>().Count(l => TransManager.instance.TransList.Find(l.ToString()) is { } row
            && row.Find(TransManager.TickName)!.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_number_stored_in_place_of_the_name_reads_as_no_choice()
    {
        // The key holds an integer here, unlike the "4" case above, which is a string; both are
        // passed over, and the system's German is then stored by name.
        using var game = new HomeFixture(() => CPlayerPrefs.Store.SetInt(Key, 4), system: SystemLanguage.German);

        Assert.Equal(Language.German, QelLocalization.CurrentLanguage);
        Assert.Equal("German", Stored);
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, Language.Chinese)]
    [InlineData(SystemLanguage.ChineseTraditional, Language.ChineseTW)]
    [InlineData(SystemLanguage.Portuguese, Language.Portuguese)]
    public void The_systems_Chinese_names_are_the_games_Chinese_and_ChineseTW(SystemLanguage system, Language language)
    {
        // The predicate says which languages have texts. With all of them present the mapping
        // itself shows; with English alone, the same system language falls back to English.
        Assert.Equal(language, TransManager.StartLanguage(null, system, _ => true));
        Assert.Equal(Language.English, TransManager.StartLanguage(null, system, l => l == Language.English));
    }

    [Fact]
    public void The_title_screen_speaks_the_stored_choice_before_the_home_scene_starts()
    {
        var folder = Directory.CreateTempSubdirectory("strivo-title-").FullName;
        try
        {
            var store = Engine.Storage.PreferenceStore.InFolder(folder);
            store.SetString(Key, "French");
            store.Save();
            // The file must be written before Configure runs, as the game's only link to this
            // store is the folder.
            Assert.True(store.Flush());
            var host = new Engine.HeadlessHost();
            // Only the boot step runs, with no home scene, so the language asserted next can only
            // have been set by it.
            Quobel.Strivo.Scenes.GameBoot.Configure(host, folder, new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0)));

            Assert.Equal(Language.French, QelLocalization.CurrentLanguage);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_language_given_for_the_run_wins_and_leaves_the_stored_choice_alone_until_the_player_picks_one()
    {
        // Run, stored and system languages are three different ones, so the result tells which
        // source won.
        using var game = new HomeFixture(() => CPlayerPrefs.Store.SetString(Key, "German"), language: Language.Spanish,
            system: SystemLanguage.French);

        Assert.Equal(Language.Spanish, QelLocalization.CurrentLanguage);
        Assert.Equal("German", Stored);
        Assert.True(Ticked(Language.Spanish));

        TransManager.instance.Changelanguage("Italian");
        Assert.Equal(("Italian", Language.Italian), (Stored, QelLocalization.CurrentLanguage));
        // The override is dropped once the player picks, otherwise it would keep outranking the
        // new choice.
        Assert.Null(QelLocalization.Instance.runLanguage);
    }

    [Fact]
    public void A_language_is_stored_as_it_was_named_and_read_back_in_any_letter_case()
    {
        using var game = new HomeFixture();
        // "italian" matches Language.Italian regardless of case, but the string is stored as
        // given, and the restart below has to accept that spelling too.
        TransManager.instance.Changelanguage("italian");
        Assert.Equal(("italian", Language.Italian), (Stored, QelLocalization.CurrentLanguage));

        game.Restart();
        Assert.Equal(("italian", Language.Italian), (Stored, QelLocalization.CurrentLanguage));
    }

    [Fact]
    public void Choosing_a_row_of_the_menu_switches_every_label_at_once_ticks_it_and_remembers_it()
    {
        using var game = new HomeFixture();
        // Goes the way a player does: settings button, then the Language button inside the window.
        // Each half second lets the window finish changing before the next click or check.
        game.ClickButton(game.Host.World.Find("SettingsButton")!.GetComponent<Button>()!);
        game.Host.Advance(0.5);
        game.ClickButton(SettingManager.Instance.UI.Transform.Find("Window")!.Find("Body")!.Find("Language")!.GameObject.GetComponent<Button>()!);
        game.Host.Advance(0.5);
        Assert.False(SettingManager.Instance.UI.ActiveSelf);
        Assert.True(TransManager.instance.TransUI.ActiveSelf);
        Assert.True(Ticked(Language.English));

        game.ClickButton(Row(Language.French).GameObject.GetComponent<Button>()!);

        Assert.Equal(Language.French, QelLocalization.CurrentLanguage);
        Assert.Equal("French", Stored);
        Assert.True(Ticked(Language.French));
        Assert.False(Ticked(Language.English));
        var french = LocaleResources.Load(Language.French)!;
        // Inactive labels are included so that text in closed windows is checked as well.
        var labels = game.Host.World.FindObjectsOfType<LocalizedString>(includeInactive: true);
        Assert.NotEmpty(labels);
        // A key without French text is expected to show an empty string, and the language tag must
        // change along with the content.
        foreach (var label in labels.Where(l => l.label != null))
            Assert.Equal((french.GetString(label.key) ?? "", "fr"), (label.label!.Content, label.label.LanguageTag));
    }

    [Fact]
    public void A_switch_that_fails_changes_nothing_and_is_not_remembered()
    {
        using var game = new HomeFixture(() => CPlayerPrefs.Store.SetString(Key, "French"));
        // the menu offers German, but its texts are gone
        QelLocalization.Instance.m_languages!.RemoveAll(t => t.Language == Language.German);

        // Three ways to fail: a real language whose texts were removed, a name that is no
        // language, and an empty name. None may move the language, the stored name or the tick.
        TransManager.instance.Changelanguage("German");
        TransManager.instance.Changelanguage("Klingon");
        TransManager.instance.Changelanguage("");

        Assert.Equal(Language.French, QelLocalization.CurrentLanguage);
        Assert.Equal("French", Stored);
        Assert.True(Ticked(Language.French));
    }

    [Fact]
    public void The_menu_lists_each_language_with_texts_once_in_its_own_name_and_script()
    {
        using var game = new HomeFixture();
        var list = TransManager.instance.TransList;
        var offered = Enum.GetValues<Language>().Where(LocaleResources.Has).ToList();

        // Compares whole sequences, so a missing, extra, doubled or reordered row fails; the
        // expected order is that of the enum.
        Assert.Equal(offered.Select(l => l.ToString()), Enumerable.Range(0, list.ChildCount).Select(i => list.GetChild(i).Name));
        foreach (var language in offered)
        {
            var name = Row(language).Find("Name")!.GameObject.GetComponent<Text>()!;
            Assert.Equal((LanguageNames.Own(language), language.Code()), (name.Content, name.LanguageTag));
            Assert.NotNull(Row(language).Find("Flag")!.GameObject.GetComponent<Image>()!.Sprite);
        }
    }
}
