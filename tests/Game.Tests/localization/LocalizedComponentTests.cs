/*
 * Checks that labels, sprites and audio tied to a localization key, along with the flag button and
 * the delayed scene load, follow the current language. Each test boots its own LocalizationHost,
 * adds components to its world and, where they must start first, runs a frame. Register then
 * replaces the manager's table list, and ChangeLanguage pushes the new values into the started
 * components. Register must come before the switch, because a switch needs a table for its target
 * language. Disposing the host puts the log sink back and deletes the data folder.
 */
using Engine.Drawing;
using Engine.UI;
using Quobel.Strivo;
using ZentrikEngine.DesignPatterns;
using ZentrikEngine.Localization;

namespace Game.Tests.Localization;

/// <summary>Localized labels and sprites on screen: they start, show their key's text and follow a switch.</summary>
public class LocalizedComponentTests
{
    /// <summary>
    /// A single pixel of four bytes is enough, because the tests compare sprites by reference and
    /// never look at the image.
    /// </summary>
    private static Sprite Picture(string name) => Sprite.Whole(new Texture(name, 1, 1, new byte[4]), 100, name);

    [Fact]
    public void A_label_shows_its_key_in_the_current_language_with_the_language_tag()
    {
        using var game = new LocalizationHost();
        var label = game.Label("TxtLoading");
        game.Host.RunFrames(1);

        Assert.Equal(("Loading…", "en"), (label.Content, label.LanguageTag));

        // Register keeps the shipped English table and adds this one. The label is checked
        // straight after the switch with no frame in between, so ChangeLanguage itself has to
        // refresh it.
        LocalizationHost.Register(LocalizationHost.Table(Language.ChineseTW, ("TxtLoading", "載入中…")));
        QelLocalization.ChangeLanguage(Language.ChineseTW);

        Assert.Equal(("載入中…", "zh-tw"), (label.Content, label.LanguageTag));
    }

    [Fact]
    public void A_label_whose_key_the_new_language_lacks_is_emptied()
    {
        using var game = new LocalizationHost();
        var label = game.Label("TxtLoading");
        game.Host.RunFrames(1);
        // The Polish table holds only AppName. The label must end up empty, neither keeping
        // "Loading…" nor borrowing the English text.
        LocalizationHost.Register(LocalizationHost.Table(Language.Polish, ("AppName", "Strivo")));

        QelLocalization.ChangeLanguage(Language.Polish);

        Assert.Equal("", label.Content);
    }

    [Fact]
    public void A_label_started_while_nothing_could_be_loaded_shows_its_text_after_the_first_switch()
    {
        using var game = new LocalizationHost();
        var label = game.Label("TxtLoading");
        // Without a current world the manager cannot be reached, so the label starts on the next
        // frame with nothing to look its key up in.
        SingletonWorld.Current = null;
        game.Host.RunFrames(1);
        SingletonWorld.Current = game.World;
        // Two more frames with the world back show that the label does not retry by itself; only a
        // switch fills it.
        game.Host.RunFrames(2);
        Assert.Equal("", label.Content);

        Assert.True(QelLocalization.ChangeLanguage(Language.English));

        Assert.Equal("Loading…", label.Content);
        // The label has to join the list even though its first lookup failed, otherwise the switch
        // could not have reached it.
        Assert.Contains(label.GetComponent<LocalizedString>()!, LocalizedString.LocalizedStrings);
    }

    [Fact]
    public void A_switch_refreshes_only_labels_that_still_exist()
    {
        using var game = new LocalizationHost();
        var kept = game.Label("AppName");
        var gone = game.Label("TxtLoading");
        game.Host.RunFrames(1);
        game.World.DestroyImmediate(gone.GameObject);
        // The table also translates the destroyed label's key, so "Loading…" surviving below means
        // that label was skipped. A missing key would have emptied it instead.
        LocalizationHost.Register(LocalizationHost.Table(Language.Dutch, ("AppName", "Strivo NL"), ("TxtLoading", "Laden…")));

        QelLocalization.ChangeLanguage(Language.Dutch);

        Assert.Equal("Strivo NL", kept.Content);
        Assert.Equal("Loading…", gone.Content);
        Assert.DoesNotContain(gone.GetComponent<LocalizedString>()!, LocalizedString.LocalizedStrings);
    }

    [Fact]
    public void Sprites_follow_the_language_and_one_without_its_renderer_is_never_registered()
    {
        using var game = new LocalizationHost();
        var withRenderer = game.World.CreateObject("Sign");
        var renderer = withRenderer.AddComponent<SpriteRenderer>();
        var sign = withRenderer.AddComponent<LocalizedSprite>();
        sign.type = LocalizedSprite.SpriteComponentType.SpriteRenderer;
        sign.key = "LocalizedSprite";
        // Same type and key, but no SpriteRenderer on the object. It goes through the same
        // starting frame and must stay out of the list that a switch walks.
        var bare = game.World.CreateObject("Bare").AddComponent<LocalizedSprite>();
        bare.type = LocalizedSprite.SpriteComponentType.SpriteRenderer;
        bare.key = "LocalizedSprite";
        game.Host.RunFrames(1);
        var table = LocalizationHost.Table(Language.Italian);
        var italian = Picture("italiano");
        table.SetSprite("LocalizedSprite", italian);
        LocalizationHost.Register(table);

        QelLocalization.ChangeLanguage(Language.Italian);

        Assert.Same(italian, renderer.Sprite);
        Assert.Same(italian, R3.sprites.LocalizedSprite);
        Assert.Contains(sign, LocalizedSprite.LocalizedSprites);
        Assert.DoesNotContain(bare, LocalizedSprite.LocalizedSprites);
        // English has no sprite under this key, so switching back clears the renderer rather than
        // leaving the Italian picture on it.
        QelLocalization.ChangeLanguage(Language.English);
        Assert.Null(renderer.Sprite);
    }

    [Fact]
    public void A_localized_clip_plays_once_from_a_source_of_its_own_that_then_goes()
    {
        using var game = new LocalizationHost();
        var audio = new Engine.Audio.SilentAudioDevice();
        game.Host.Audio = audio;
        // 4,410 samples at 44,100 a second last at most 0.1 s, so the 0.2 s advanced at the end
        // outlasts the clip.
        var hello = new Engine.Audio.AudioClip("hello-fr", new float[4410], 44100);
        var table = LocalizationHost.Table(Language.French);
        table.SetAudio("Hello", hello);
        LocalizationHost.Register(table);
        var speaker = game.World.CreateObject("Speaker").AddComponent<LocalizedAudio>();
        speaker.key = R3.audios.Key(AudioKey.Hello);

        // English is still current and has no clip for the key, so this call plays nothing and
        // only logs. The message is compared whole, spacing included.
        speaker.Play();
        Assert.Empty(audio.Played);
        Assert.Contains(game.Warnings, w => w == "There is not localized audio with the  keyHello");

        QelLocalization.ChangeLanguage(Language.French);
        speaker.Play();
        Assert.Equal("hello-fr", Assert.Single(audio.Played).ClipName);
        Assert.NotNull(game.World.Find("One shot audio"));
        game.Host.Advance(0.2);
        Assert.Null(game.World.Find("One shot audio"));
    }

    [Fact]
    public void A_flag_button_switches_the_language_and_stores_its_name_as_the_players_choice()
    {
        using var game = new LocalizationHost();
        LocalizationHost.Register(LocalizationHost.Table(Language.Danish, ("AppName", "Strivo DK")));
        var go = game.World.CreateObject("Danish");
        go.AddComponent<Button>();
        var flag = go.AddComponent<Flag>();
        flag.language = Language.Danish;
        game.Host.RunFrames(1);

        go.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(Language.Danish, QelLocalization.CurrentLanguage);
        // The choice is stored as the enum's name, not as a language code such as "da".
        Assert.Equal("Danish", CPlayerPrefs.Store.GetString(QelLocalization.UserLanguagePreferenceKey));
    }

    [Fact]
    public void The_next_scene_loads_after_the_delay_and_without_one_nothing_loads()
    {
        using var game = new LocalizationHost();
        var loaded = false;
        // The registered scene only sets a flag, which is enough to tell whether and when the load
        // happened.
        game.Host.Scenes.Register("Next", _ => loaded = true);
        var manager = QelLocalization.Instance;

        QelLocalization.LoadNextLevel();
        Assert.Contains("There is no specifed scene to load", game.Warnings);

        manager.m_nextScene = "Next";
        manager.m_loadSceneDelay = 2;
        QelLocalization.LoadNextLevel();
        // 1.5 s is short of the 2 s delay; the further second brings the total to 2.5 s and passes
        // it.
        game.Host.Advance(1.5);
        Assert.False(loaded);
        game.Host.Advance(1);
        Assert.True(loaded);
    }
}
