/*
 * Checks which clips start, when, and how loud, for the music player, the click sound and the two
 * toggles. Each test lets the opening music settle, acts through Music, Sound or a toggle, then
 * advances the host's time and reads the audio source and the silent device's list of played
 * clips. Starts are counted since the last ClearRecords, and a restart brings a new host and a new
 * device, so toggles have to be looked up again after it.
 */
using Game.Tests.Support;
using Quobel.Strivo;

namespace Game.Tests.Base;

public class SoundAndMusicTests
{
    private static int Started(HomeFixture game, string clip) => game.Audio.Played.Count(v => v.ClipName == clip);

    [Fact]
    public void A_fresh_install_plays_effects_and_music()
    {
        using var game = new HomeFixture();
        game.Host.Advance(1.5);
        Assert.True(Sound.IsEnabled());
        Assert.True(Music.IsEnabled());
        Assert.Equal(Music.Type.MainMusic, Music.instance.currentType);
        Assert.True(Music.instance.audioSource.IsPlaying);
        Assert.Equal(1f, Music.instance.audioSource.Volume);
    }

    [Fact]
    public void Playing_the_current_track_does_nothing_and_another_fades_out_over_half_a_second()
    {
        using var game = new HomeFixture();
        game.Host.Advance(1.5);
        game.Audio.ClearRecords();
        Music.instance.Play(Music.Type.MainMusic);
        game.Host.Advance(1);
        Assert.Empty(game.Audio.Played);
        Music.instance.Play(Music.Type.SpeedX2);
        // Halfway through the half-second fade the old track is still current, only quieter; by
        // 0.65 seconds the new one has taken over at full volume.
        game.Host.Advance(0.25);
        Assert.True(Music.instance.audioSource.Volume < 1f);
        Assert.Equal(Music.Type.MainMusic, Music.instance.currentType);
        game.Host.Advance(0.4);
        Assert.Equal(Music.Type.SpeedX2, Music.instance.currentType);
        Assert.Equal(1f, Music.instance.audioSource.Volume);
        Assert.Equal(1, Started(game, "SpeedX2"));
        // Asking for None leaves the current track as it is.
        Music.instance.Play(Music.Type.None);
        game.Host.Advance(1);
        Assert.Equal(Music.Type.SpeedX2, Music.instance.currentType);
    }

    [Fact]
    public void A_track_still_being_made_starts_once_it_is_there_unless_another_was_asked_for_meanwhile()
    {
        using var game = new HomeFixture();
        game.Host.Advance(1.5);
        var made = Music.instance.musicClips;
        // Only the home track is present in this array. The player holds the same array, so
        // filling an entry below is how a track gets finished while the game runs.
        var making = new Engine.Audio.AudioClip?[made.Length];
        making[(int)Music.Type.MainMusic] = made[(int)Music.Type.MainMusic];
        Music.instance.musicClips = making;
        game.Audio.ClearRecords();

        Music.instance.Play(Music.Type.SpeedX2);
        game.Host.Advance(1);
        // The type changes once the fade is over even though there is no clip to play, so
        // currentType alone doesn't mean that music is heard.
        Assert.Equal(Music.Type.SpeedX2, Music.instance.currentType);
        Assert.False(Music.instance.audioSource.IsPlaying);
        making[(int)Music.Type.SpeedX2] = made[(int)Music.Type.SpeedX2];
        game.Host.Advance(0.1);
        Assert.Equal(1, Started(game, "SpeedX2"));
        Assert.Equal(1f, Music.instance.audioSource.Volume);

        // asked for while its track is missing, then the home track instead: only the home track plays
        Music.instance.Play(Music.Type.MainMusic);
        game.Host.Advance(1);
        // Taken away again, so the next request for this track has to wait for it once more.
        making[(int)Music.Type.SpeedX2] = null;
        Music.instance.Play(Music.Type.SpeedX2);
        game.Host.Advance(1);
        Music.instance.Play(Music.Type.MainMusic);
        // The missing track arrives 0.2 seconds into the change back to the home track, while the
        // earlier request could still be picked up.
        game.Host.Advance(0.2);
        making[(int)Music.Type.SpeedX2] = made[(int)Music.Type.SpeedX2];
        game.Host.Advance(1);
        Assert.Equal(Music.Type.MainMusic, Music.instance.currentType);
        Assert.True(Music.instance.audioSource.IsPlaying);
        // The one SpeedX2 start is from the first half of the test. The home track has two: one
        // when it was asked for after SpeedX2, one after the request that was given up.
        Assert.Equal(1, Started(game, "SpeedX2"));
        Assert.Equal(2, Started(game, "MainMusic"));
    }

    [Fact]
    public void Music_off_stops_at_once_and_on_again_restarts_the_last_track_after_the_silent_fade()
    {
        using var game = new HomeFixture();
        game.Host.Advance(1.5);
        Music.instance.SetEnabled(false, true);
        Assert.False(Music.instance.audioSource.IsPlaying);
        game.Audio.ClearRecords();
        Music.instance.SetEnabled(true, true);
        // Nothing is playing, yet the half-second fade still runs first: no start at 0.3 seconds,
        // one by 0.7.
        game.Host.Advance(0.3);
        Assert.Equal(0, Started(game, "MainMusic"));
        game.Host.Advance(0.4);
        Assert.Equal(1, Started(game, "MainMusic"));
    }

    [Fact]
    public void The_sound_toggle_clicks_before_switching_off_and_stays_off_after_a_restart()
    {
        using var game = new HomeFixture();
        var toggle = game.Host.World.FindObjectOfType<ButtonSoundToggle>()!;
        Assert.True(toggle.IsOn);
        toggle.OnButtonClick();
        Assert.False(Sound.IsEnabled());
        Assert.True(Sound.instance.audioSource.Mute);
        Assert.Equal(1, Started(game, "Click"));
        // back on: the click sounds while the source is still muted, so nothing is heard
        toggle.OnButtonClick();
        Assert.True(Sound.IsEnabled());
        Assert.Contains(game.Audio.Played, v => v.ClipName == "Click" && v.Volume == 0);
        // Switched off a third time, because the state to carry over the restart is off and the
        // second click had turned it on.
        toggle.OnButtonClick();
        game.Restart();
        Assert.True(Sound.instance.audioSource.Mute);
        Assert.False(game.Host.World.FindObjectOfType<ButtonSoundToggle>()!.IsOn);
    }

    [Fact]
    public void The_music_toggle_survives_a_restart()
    {
        using var game = new HomeFixture();
        game.Host.World.FindObjectOfType<ButtonMusicToggle>()!.OnButtonClick();
        game.Restart();
        // As long as a fresh install is given to have its music playing, so silence here comes
        // from the saved setting and not from looking too early.
        game.Host.Advance(1.5);
        Assert.False(Music.instance.audioSource.IsPlaying);
        Assert.False(game.Host.World.FindObjectOfType<ButtonMusicToggle>()!.IsOn);
    }
}
