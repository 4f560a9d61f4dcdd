/*
 * Exercises the localization manager without much of a screen: default language, switching, plain
 * and formatted lookups, and the operations that edit tables. Most tests boot a LocalizationHost,
 * register tables beside the shipped English one and read results through QelLocalization or the
 * R3.strings accessors. Two kinds of failure are kept apart: a key the current table lacks gives
 * null, while a translation that cannot be formatted falls back to the English text. The manager
 * and its world are reached through static members, so a test that clears the world has to put it
 * back.
 */
using Engine.Drawing;
using Quobel.Strivo;
using ZentrikEngine.DesignPatterns;
using ZentrikEngine.Localization;

namespace Game.Tests.Localization;

/// <summary>The manager: the default language, switching, lookups and formatting.</summary>
public class QelLocalizationTests
{
    /// <summary>
    /// Shared by several tests, which only read it. It deliberately stays small: the lookup test
    /// relies on BtnBuy being absent, and "Sum" is there to take two arguments.
    /// </summary>
    private static readonly LocalizedLanguage s_french = LocalizationHost.Table(Language.French,
        ("TipNeedMoreSpace", "Plus de place !"), ("TxtNumSecond", "{0} par s"), ("Sum", "{0} + {1}"));

    [Fact]
    public void Without_a_choice_the_game_speaks_English()
    {
        using var game = new LocalizationHost();

        Assert.Equal(Language.English, QelLocalization.DefaultLanguage);
        Assert.Equal(Language.English, QelLocalization.CurrentLanguage);
        Assert.True(QelLocalization.Initialized);
        Assert.Equal("No free place on the board!", QelLocalization.GetValueOf("TipNeedMoreSpace"));
        // The cast runs the accessor's conversion to string, which must agree with the lookup by
        // key above.
        Assert.Equal("No free place on the board!", (string?)R3.strings.TipNeedMoreSpace);
        // The language in use is stored by name even though no switch was requested.
        Assert.Equal("English", CPlayerPrefs.Store.GetString(QelLocalization.ApplicationLanguagePreferenceKey));
    }

    [Fact]
    public void A_stored_default_that_is_no_language_name_reads_as_English()
    {
        using var game = new LocalizationHost();
        CPlayerPrefs.Store.SetString(QelLocalization.DefaultLanguagePreferenceKey, "english");

        Assert.Equal(Language.English, QelLocalization.DefaultLanguage);
    }

    [Fact]
    public void A_switch_to_a_language_without_a_table_keeps_the_current_one_and_says_so()
    {
        using var game = new LocalizationHost();
        LocalizationHost.Register(s_french);
        Assert.True(QelLocalization.ChangeLanguage(Language.French));
        var label = game.Label("TipNeedMoreSpace");
        game.Host.RunFrames(1);
        // A hand-written marker: had the refused switch refreshed the labels, the French text
        // would have replaced it.
        label.Content = "left alone";

        // No Thai table is registered, so the switch returns false before changing anything:
        // language, lookups, stored name and labels all stay French.
        Assert.False(QelLocalization.ChangeLanguage(Language.Thai));

        Assert.Equal(Language.French, QelLocalization.CurrentLanguage);
        Assert.Equal("Plus de place !", QelLocalization.GetValueOf("TipNeedMoreSpace"));
        Assert.Equal("French", CPlayerPrefs.Store.GetString(QelLocalization.ApplicationLanguagePreferenceKey));
        Assert.Equal("left alone", label.Content);
        Assert.Contains(game.Warnings, w => w.Contains("Thai", StringComparison.Ordinal));
    }

    [Fact]
    public void Lookups_answer_in_the_new_language_and_a_key_it_lacks_gives_none()
    {
        using var game = new LocalizationHost();
        LocalizationHost.Register(s_french);

        Assert.True(QelLocalization.ChangeLanguage(Language.French));

        Assert.Equal("Plus de place !", R3.strings.TipNeedMoreSpace.ToString());
        // English does have BtnBuy, but a lookup does not fall back to it. The formatted lookup
        // below gives null as well, rather than throwing on a missing format string.
        Assert.Null(QelLocalization.GetValueOf("BtnBuy"));
        Assert.Null(QelLocalization.GetFormatedValueOf("BtnBuy", 1));
        Assert.Equal("3 + 4", QelLocalization.GetFormatedValueOf("Sum", 3, 4));
        Assert.Equal("5 par s", R3.strings.TxtNumSecond.Format(5));
    }

    /// <summary>
    /// Three ways to fail: an opening brace never closed, a stray closing brace, and a well-formed
    /// placeholder whose index 1 has no value when a single argument is passed.
    /// </summary>
    [Theory]
    [InlineData("{0/s")]
    [InlineData("{0}/s}")]
    [InlineData("{1}/s")]
    public void A_translation_that_cannot_be_formatted_shows_the_English_text_and_is_logged_once(string broken)
    {
        using var game = new LocalizationHost();
        LocalizationHost.Register(LocalizationHost.Table(Language.German, ("TxtNumSecond", broken)));
        QelLocalization.ChangeLanguage(Language.German);

        // Each of the three calls falls back to the English "{0}/s", giving "7/s", yet only one
        // warning may name the key and the broken text. Labels can format often, so repeats must
        // stay silent.
        for (var i = 0; i < 3; i++)
            Assert.Equal("7/s", R3.strings.TxtNumSecond.Format(7));

        Assert.Single(game.Warnings, w => w.Contains("TxtNumSecond", StringComparison.Ordinal) && w.Contains(broken, StringComparison.Ordinal));
    }

    [Fact]
    public void Formatting_without_the_arguments_a_text_needs_gives_the_text_rather_than_an_error()
    {
        using var game = new LocalizationHost();

        Assert.Equal("{0}/s", QelLocalization.GetFormatedValueOf("TxtNumSecond"));
        // A literal null given to a params array is the array itself, not one null argument. The
        // latter would format to "/s"; here the text comes back with its placeholder intact.
        Assert.Equal("{0}/s", QelLocalization.GetFormatedValueOf("TxtNumSecond", null));
    }

    [Fact]
    public void Nothing_can_be_looked_up_before_the_game_has_a_world_and_English_is_then_the_language()
    {
        using var game = new LocalizationHost();
        SingletonWorld.Current = null;
        try
        {
            // With no world there is nowhere to find or create a manager, so loading reports
            // false, a lookup gives null, and CurrentLanguage still answers English instead of
            // throwing.
            Assert.False(QelLocalization.LoadIfNotInScene());
            Assert.Null((string?)R3.strings.TipNeedMoreSpace);
            Assert.Equal(Language.English, QelLocalization.CurrentLanguage);
        }
        finally
        {
            // The world is static state, so it is restored even when an assertion above fails.
            SingletonWorld.Current = game.World;
        }
    }

    [Fact]
    public void A_manager_placed_in_the_scene_without_a_language_answers_in_the_default_one_at_the_first_lookup()
    {
        using var game = new LocalizationHost();
        // No frame is run after adding the component, so its language is still unset when the
        // first lookup arrives.
        var placed = game.World.CreateObject("Localization").AddComponent<QelLocalization>();

        Assert.Null(placed.m_currentLanguage);
        Assert.Equal("Strivo", QelLocalization.GetValueOf("AppName"));
        // The lookup must adopt the manager already in the scene and give it the default language,
        // not create a second one beside it.
        Assert.Same(placed, QelLocalization.InstanceReference);
        Assert.Equal(Language.English, placed.m_currentLanguage?.Language);
    }

    [Fact]
    public void The_authoring_operations_register_replace_and_prune_tables()
    {
        using var game = new LocalizationHost();
        var manager = QelLocalization.Instance;
        // Called with no tables, this leaves English as the only registered language, whatever the
        // manager held before.
        LocalizationHost.Register();

        // English is already registered, so this swaps its table and the count does not grow;
        // Czech below is new and brings it to 2.
        manager.ReplaceLocalizedLanguage(LocalizationHost.Table(Language.English, ("AppName", "Strivo!"), ("Stray", "x")));
        manager.ReplaceLocalizedLanguage(LocalizationHost.Table(Language.Czech, ("AppName", "Strivo")));
        manager.Validate();

        Assert.True(manager.HasLanguage(Language.Czech));
        Assert.False(manager.HasLanguage(Language.Thai));
        Assert.Equal(2, QelLocalization.LanguageCount);
        // Validate drops "Stray", which is not among the known string keys, and leaves AppName in
        // place.
        Assert.Equal(["AppName"], QelLocalization.LocalizedLanguages[0].m_localizedStrings.Select(kv => kv.Key));
        Assert.Equal(["strings", "audios", "sprites"], manager.Keys.Keys);
        // Names is one comma-separated string, so splitting it gives the number of string keys,
        // and the range must match that.
        Assert.Equal(R3.strings.Names.Split(',').Length, manager.GetStringMaxRange());
        Assert.Equal(1, manager.GetAudioMaxRange());
    }

    [Fact]
    public void A_table_keeps_its_entries_in_order_and_overwrites_by_key()
    {
        var table = new LocalizedLanguage { Language = Language.Welsh };
        var sprite = Sprite.Whole(new Texture("t", 1, 1, new byte[4]));

        table.SetString("A", "1");
        table.SetString("B", "2");
        // Writing "A" a second time replaces its text in place: the order stays A, B and the value
        // becomes "3".
        table.SetString("A", "3");
        table.SetSprite("S", sprite);

        Assert.Equal(["A", "B"], table.m_localizedStrings.Select(kv => kv.Key));
        // Keys are case-sensitive: "a" finds nothing although "A" exists.
        Assert.Equal(("3", "2", null), (table.GetString("A"), table.GetString("B"), table.GetString("a")));
        Assert.Same(sprite, table.GetSprite("S"));
        // Strings, sprites and clips are looked up separately, so a sprite's key gives no audio.
        Assert.Null(table.GetAudio("S"));
        Assert.Equal(("Welsh", "cy", "Welsh"), (table.LanguageName, table.LanguageCode, table.ToString()));
        // The flag's resource name is built from the language name in lower case, not from its
        // code "cy".
        Assert.Equal("flags/welsh_flag", LocalizedLanguage.FlagResourceName(Language.Welsh));
    }
}
