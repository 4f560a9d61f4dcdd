/*
 * Checks the music playlist, sound effects, volumes and the settings kept for the player. The
 * tests drive SoundManager, mostly through its static members, and read the outcome from the
 * fixture: the silent audio device lists what was played, and the store holds the saved switches,
 * volumes and playlist place. The fixture has to come first, because it sets the world and store
 * that the manager uses. Clips are made of silence with known lengths, so moving the host's clock
 * decides when one ends.
 */
using System.Numerics;
using Engine.Audio;
using Engine.UI;
using Game.Tests.Utility.Support;
using ZentrikEngine;

namespace Game.Tests.Utility.Sound;

public class SoundManagerTests
{
    /// <summary>
    /// At 1000 samples a second the array length sets the duration: 0.5 seconds gives 500 samples.
    /// </summary>
    private static AudioClip Clip(string name, double seconds = 1) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// Fills the playlist with one-second clips named m0, m1 and so on, so a played name tells its
    /// index. Loop chooses between repeating one clip and going through the list.
    /// </summary>
    private static SoundManager WithPlaylist(int clips, bool loop)
    {
        var manager = SoundManager.Instance;
        SoundManager.Loop = loop;
        for (var i = 0; i < clips; i++)
            SoundManager.AddMusic(Clip("m" + i));
        return manager;
    }

    /// <summary>
    /// Names in the order they were started, including clips that have since ended.
    /// </summary>
    private static string[] Played(PackageFixture package) => package.Audio.Played.Select(p => p.ClipName).ToArray();

    private static AudioSource Source(PackageFixture package, string name) =>
        package.Host.World.Find(name)!.GetComponent<AudioSource>()!;

    [Fact]
    public void Without_a_playlist_there_is_no_music_whatever_the_switch_says()
    {
        using var package = new PackageFixture();
        package.Store.SetInt(SoundManager.MusicOnKey, 1);
        var manager = SoundManager.Instance;
        // The store says music is on, yet the property is false because it also needs a playlist.
        Assert.False(manager.HasMusic);
        SoundManager.PlayMusic();
        package.Host.RunFrames(2);
        Assert.Empty(package.Audio.Played);
        Assert.Equal(0, SoundManager.MusicCount);
    }

    [Fact]
    public void A_playlist_plays_its_clips_in_turn_and_starts_over_and_switching_off_keeps_the_place_reached()
    {
        using var package = new PackageFixture();
        var manager = WithPlaylist(3, loop: false);
        SoundManager.PlayMusic();
        package.Host.Advance(3.5);
        // One-second clips start at 0, 1, 2 and 3 seconds, so 3.5 seconds hears four starts, the
        // last being the first clip again.
        Assert.Equal(["m0", "m1", "m2", "m0"], Played(package));
        Assert.Equal("m0", SoundManager.CurrentMusic?.Name);
        manager.HasMusic = false;
        Assert.False(SoundManager.IsPlayingMusic);
        package.Host.Advance(2);
        Assert.Equal(4, Played(package).Length);
        // The stored place is the clip to play next, not the one sounding: m0 was playing, so 1 is
        // kept.
        Assert.Equal(1, package.Store.GetInt(SoundManager.CurrentMusicKey, -1));
    }

    [Fact]
    public void A_paused_playlist_holds_its_place()
    {
        using var package = new PackageFixture();
        WithPlaylist(2, loop: false);
        SoundManager.PlayMusic();
        package.Host.Advance(0.5);
        // Half of m0 is left at this point. Three seconds of pause must not start m1, while 0.6
        // seconds after resuming is enough to pass its end.
        SoundManager.PauseMusic();
        package.Host.Advance(3);
        Assert.Equal(["m0"], Played(package));
        SoundManager.ResumeMusic();
        package.Host.Advance(0.6);
        Assert.Equal(["m0", "m1"], Played(package));
    }

    /// <summary>
    /// With three clips the valid places are 0 to 2, so 7 and -2 fall back to the first clip and 2
    /// is used as it stands.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-2)]
    [InlineData(2)]
    public void A_looped_clip_comes_from_the_stored_place_or_the_first_clip_when_that_place_is_not_in_the_list(int stored)
    {
        using var package = new PackageFixture();
        package.Store.SetInt(SoundManager.CurrentMusicKey, stored);
        // The place has to be in the store before the music starts, since that is where PlayMusic
        // finds it.
        WithPlaylist(3, loop: true);
        SoundManager.PlayMusic();
        var played = Assert.Single(package.Audio.Played);
        Assert.Equal(stored == 2 ? "m2" : "m0", played.ClipName);
        Assert.True(played.Loop);
        SoundManager.PlayMusic(1);
        // For a looped clip the stored place is the clip itself, unlike a playlist in turn, which
        // stores the following one.
        Assert.Equal(1, package.Store.GetInt(SoundManager.CurrentMusicKey, -1));
        Assert.Equal("m1", package.Audio.Played[^1].ClipName);
    }

    [Fact]
    public void The_players_switches_and_volumes_survive_a_restart()
    {
        using var package = new PackageFixture();
        var manager = WithPlaylist(1, loop: true);
        manager.HasMusic = false;
        manager.HasEffect = false;
        SoundManager.MusicVolume = 0.2f;
        SoundManager.EffectVolume = 0.3f;
        package.Restart();
        // Restart brings a new world, so the manager is fetched again and its playlist refilled;
        // the settings must come back from the saved store.
        manager = WithPlaylist(1, loop: true);
        Assert.False(manager.HasMusic);
        Assert.False(manager.HasEffect);
        Assert.Equal(0.2f, SoundManager.MusicVolume);
        Assert.Equal(0.3f, SoundManager.EffectVolume);
        // The restored switch has to hold back playing too, not just read as false.
        SoundManager.PlayMusic();
        Assert.Empty(package.Audio.Played);
    }

    [Fact]
    public void Volumes_start_at_one_half_go_to_the_sources_at_once_and_stay_between_zero_and_one()
    {
        using var package = new PackageFixture();
        WithPlaylist(1, loop: true);
        Assert.Equal(0.5f, SoundManager.MusicVolume);
        SoundManager.PlayMusic();
        Assert.Equal(0.5f, package.Audio.Played[0].Volume);
        SoundManager.MusicVolume = 0.8f;
        // No frame has run since the volume was set, so the setter itself must reach the source.
        Assert.Equal(0.8f, Source(package, "Music Audio Source").Volume);
        SoundManager.EffectVolume = 7f;
        // Values above the range are cut to 1, and NaN afterwards leaves a usable 1 instead of
        // spreading.
        Assert.Equal(1f, SoundManager.EffectVolume);
        SoundManager.EffectVolume = float.NaN;
        Assert.Equal(1f, SoundManager.EffectVolume);
        package.Store.SetFloat(SoundManager.MusicVolumeKey, -4f);
        // The store was written directly, past the setter, so the range must also be kept on
        // reading: -4 becomes 0.
        Assert.Equal(0f, SoundManager.MusicVolume);
    }

    [Fact]
    public void Effects_play_only_while_switched_on_and_switching_off_leaves_a_playing_one_alone()
    {
        using var package = new PackageFixture();
        var manager = SoundManager.Instance;
        SoundManager.PlayEffect(Clip("ding"));
        Assert.True(SoundManager.IsPlayingEffect);
        manager.HasEffect = false;
        // No time has passed, so the one-second clip is still sounding; the switch stops new
        // effects, not this one.
        Assert.True(SoundManager.IsPlayingEffect);
        SoundManager.PlayEffect(Clip("dong"));
        // With the plain call above and the helper below, this covers three ways to play an
        // effect, and none may get past the switch.
        SoundManager.PlayEffect(Clip("dong"), Vector3.One);
        package.Host.World.CreateObject("helper").AddComponent<Helper>().PlaySound(Clip("dong"));
        Assert.Equal(["ding"], Played(package));
    }

    [Fact]
    public void An_effect_at_a_point_plays_at_full_volume_on_its_own_source_which_then_goes()
    {
        using var package = new PackageFixture();
        SoundManager.EffectVolume = 0.1f;
        SoundManager.PlayEffect(Clip("boom", 0.5), new Vector3(2, 3, 0));
        var shot = package.Host.World.Find("One shot audio")!;
        Assert.Equal(new Vector3(2, 3, 0), shot.Transform.Position);
        // The effect volume is 0.1, but a sound placed at a point does not use it.
        Assert.Equal(1f, package.Audio.Played[^1].Volume);
        package.Host.Advance(0.7);
        // The clip lasts 0.5 seconds, so by 0.7 its temporary object must have been destroyed.
        Assert.True(shot.IsDestroyed);
    }

    [Fact]
    public void A_play_sound_button_plays_whatever_the_effect_switch_says()
    {
        using var package = new PackageFixture();
        SoundManager.Instance.HasEffect = false;
        var go = package.Host.World.CreateObject("button");
        var button = go.AddComponent<Button>();
        go.AddComponent<PlaySoundOnClick>().clip = Clip("tick");
        package.Host.RunFrames(1);
        // The frame run before this lets the new component start and attach to the button; the
        // click is then raised by hand.
        button.OnClick.Invoke();
        Assert.Equal(["tick"], Played(package));
    }

    [Fact]
    public void Sliders_and_toggles_show_what_is_stored_and_store_what_the_player_sets()
    {
        using var package = new PackageFixture();
        var manager = WithPlaylist(1, loop: true);
        SoundManager.EffectVolume = 0.25f;
        var world = package.Host.World;
        var ui = world.CreateObject("volumes").AddComponent<SoundManagerUI>();
        ui.musicSlider = world.CreateObject("music").AddComponent<Slider>();
        ui.effectSlider = world.CreateObject("effect").AddComponent<Slider>();
        package.Host.RunFrames(1);
        // The volume was stored before the sliders existed, so this shows that they are filled
        // from the store when the UI starts.
        Assert.Equal(0.25f, ui.effectSlider.Value);
        ui.musicSlider.Value = 0.9f;
        // The fallback of -1 is outside the volume range, so a value that was never stored cannot
        // pass.
        Assert.Equal(0.9f, package.Store.GetFloat(SoundManager.MusicVolumeKey, -1));

        var musicToggle = world.CreateObject("m").AddComponent<Toggle>();
        var effectToggle = world.CreateObject("e").AddComponent<Toggle>();
        // The second and fourth arguments may be null, in which case just the toggles are
        // connected.
        SoundManager.AddListeners(musicToggle, null, effectToggle, null);
        musicToggle.IsOn = false;
        Assert.False(manager.HasMusic);
        effectToggle.IsOn = false;
        // Switches are stored as whole numbers, with 0 for off.
        Assert.Equal(0, package.Store.GetInt(SoundManager.EffectOnKey, -1));
    }

    [Fact]
    public void The_music_pauses_with_the_app_and_a_package_scene_change_removes_the_sources_until_next_used()
    {
        using var package = new PackageFixture();
        WithPlaylist(1, loop: true);
        SoundManager.PlayMusic();
        package.Host.SetPaused(true);
        // Pausing the app silences the music and returning brings it back, with no call to
        // PauseMusic or ResumeMusic.
        Assert.False(SoundManager.IsPlayingMusic);
        package.Host.SetPaused(false);
        Assert.True(SoundManager.IsPlayingMusic);

        Zentrik.LoadLevelAfterDelay(PackageFixture.SceneB, 0);
        package.Host.RunFrames(2);
        Assert.Null(package.Host.World.Find("Music Audio Source"));
        // No clips are added again, so the playlist outlives the scene change, and playing makes
        // the missing source anew.
        SoundManager.PlayMusic();
        Assert.NotNull(package.Host.World.Find("Music Audio Source"));
        Assert.True(SoundManager.IsPlayingMusic);
    }

    [Fact]
    public void Shuffling_keeps_every_clip()
    {
        using var package = new PackageFixture();
        var manager = WithPlaylist(6, loop: true);
        SoundManager.ShuffleMusics();
        // Names are sorted before comparing, so the test ignores the new order and fails only if a
        // clip is lost or doubled.
        Assert.Equal(["m0", "m1", "m2", "m3", "m4", "m5"], manager.musics!.Select(c => c.Name).Order().ToArray());
    }
}
