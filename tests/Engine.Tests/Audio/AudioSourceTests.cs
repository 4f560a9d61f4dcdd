/*
 * Tests AudioSource against a SilentAudioDevice, which records what was played, when and how
 * loudly. The nested Rig joins a headless host, the device and one source on an object named
 * speaker, and applies a test's settings before the source wakes. Tests then call methods such as
 * Play, PlayOneShot or Pause, step frames, and compare the source's state with the device's
 * records. The device numbers its sounds from 1 in the order they were started.
 */
using Engine.Audio;
using Engine.Diagnostics;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Thirty of these make 0.5 s in the pause test, so the frame counts below are in sixtieths of
    /// a second.
    /// </summary>
    private const double Frame = HeadlessHost.DefaultFrame;

    private sealed class Rig
    {
        public HeadlessHost Host { get; } = new();
        public SilentAudioDevice Device { get; } = new();
        public AudioSource Source { get; }

        public Rig(Action<AudioSource>? setUp = null)
        {
            // Set before the source exists, so a clip started by its first enable already reaches
            // this device.
            Host.Audio = Device;
            var go = Host.World.CreateObject("speaker");
            // The batch holds back waking until EndBatch, so the first enable sees the settings
            // made here. Without it the source would wake inside AddComponent with its defaults.
            Host.World.BeginBatch();
            Source = go.AddComponent<AudioSource>();
            Source.PlayOnAwake = false;
            setUp?.Invoke(Source);
            Host.World.EndBatch();
        }
    }

    // a clip at 1000 samples a second, so its length reads off the sample count
    private static AudioClip Clip(string name, double seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip()
    {
        var rig = new Rig(s => s.Clip = Clip("music", 10));
        rig.Source.Play();
        rig.Source.PlayOneShot(Clip("click", 0.2));
        rig.Host.RunFrames(3);
        rig.Source.PlayOneShot(Clip("goal", 0.5));
        Assert.Equal(3, rig.Device.PlayingCount);
        Assert.Equal(new[] { "music", "click", "goal" }, rig.Device.Played.Select(p => p.ClipName));
        Assert.Equal(3 * Frame, rig.Device.Played[2].Time, 9);
    }

    /// <summary>
    /// A 0.5 s clip spans 30 frames, so 29 is still inside it and 31 is past its end; 30 would sit
    /// right on the boundary. Looped, 610 frames are 10.1667 s: twenty full rounds and 0.1667 s
    /// into the next.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5, 29, true)]
    [InlineData(false, 0.5, 31, false)]
    [InlineData(true, 0.5, 31, true)]
    [InlineData(true, 0.5, 610, true)]
    public void The_main_clip_plays_for_its_length_unless_it_loops(bool loop, double length, int frames, bool playing)
    {
        var rig = new Rig(s =>
        {
            s.Clip = Clip("tone", length);
            s.Loop = loop;
        });
        rig.Source.Play();
        rig.Host.RunFrames(frames);
        Assert.Equal(playing, rig.Source.IsPlaying);
        // Evaluated as (frames * Frame) % length, so 31 looped frames give 0.5167 - 0.5 = 0.0167.
        // A clip that has ended reports 0.
        var expectedTime = playing ? frames * Frame % length : 0;
        Assert.Equal(expectedTime, rig.Source.Time, 4);
    }

    [Fact]
    public void A_one_shot_alone_counts_as_playing_until_it_ends()
    {
        var rig = new Rig();
        rig.Source.PlayOneShot(Clip("click", 0.1));
        Assert.True(rig.Source.IsPlaying);
        // 0.1 s is six frames, so the seventh is past the end.
        rig.Host.RunFrames(7);
        Assert.False(rig.Source.IsPlaying);
    }

    [Fact]
    public void Mute_silences_everything_playing_and_later_one_shots_but_they_keep_playing()
    {
        var rig = new Rig(s =>
        {
            s.Clip = Clip("music", 10);
            s.Volume = 0.8f;
        });
        rig.Source.Play();
        rig.Source.PlayOneShot(Clip("click", 1), 0.5f);
        rig.Source.Mute = true;
        rig.Source.PlayOneShot(Clip("goal", 1));
        rig.Host.RunFrames(10);

        Assert.True(rig.Source.IsPlaying);
        Assert.Equal(3, rig.Device.PlayingCount);
        Assert.Equal(0f, rig.Device.Played[2].Volume);
        Assert.All(new[] { 1, 2, 3 }, v => Assert.Equal(0f, rig.Device.GetVolume(v)));

        rig.Source.Mute = false;
        // A sound's volume is the source's volume times its own scale: the click gets 0.8 * 0.5 =
        // 0.4. The goal was started while muted at 0 and still comes up to 0.8.
        Assert.Equal(new float?[] { 0.8f, 0.4f, 0.8f }, new[] { 1, 2, 3 }.Select(rig.Device.GetVolume));
    }

    [Fact]
    public void Volume_changes_reach_running_one_shots_with_their_own_scale()
    {
        var rig = new Rig();
        rig.Source.PlayOneShot(Clip("a", 1), 0.5f);
        rig.Source.PlayOneShot(Clip("b", 1));
        rig.Source.Volume = 0.4f;
        Assert.Equal(new float?[] { 0.2f, 0.4f }, new[] { 1, 2 }.Select(rig.Device.GetVolume));
        // The setter clamps to 1 at the top.
        rig.Source.Volume = 3f;
        Assert.Equal(1f, rig.Source.Volume);
    }

    [Fact]
    public void Stop_ends_the_main_clip_and_every_one_shot()
    {
        var rig = new Rig(s =>
        {
            s.Clip = Clip("music", 10);
            s.Loop = true;
        });
        rig.Source.Play();
        rig.Source.PlayOneShot(Clip("click", 1));
        rig.Source.Stop();
        Assert.False(rig.Source.IsPlaying);
        Assert.Equal(0, rig.Device.PlayingCount);
        Assert.Equal(0f, rig.Source.Time);
    }

    [Fact]
    public void Play_again_restarts_the_main_clip_and_leaves_one_shots_alone()
    {
        var rig = new Rig(s => s.Clip = Clip("music", 10));
        rig.Source.Play();
        rig.Source.PlayOneShot(Clip("click", 5));
        rig.Host.RunFrames(60);
        rig.Source.Play();
        Assert.Equal(0f, rig.Source.Time);
        // The click lasts 5 s and is still running after 1 s. A count of 2 shows that the second
        // Play replaced the first music sound and didn't add a third.
        Assert.Equal(2, rig.Device.PlayingCount);
    }

    [Fact]
    public void Pause_holds_the_clip_where_it_is_and_unpause_goes_on_from_there()
    {
        var rig = new Rig(s => s.Clip = Clip("music", 10));
        rig.Source.Play();
        rig.Host.RunFrames(30);
        rig.Source.Pause();
        rig.Host.RunFrames(120);
        Assert.False(rig.Source.IsPlaying);
        Assert.Equal(0.5, rig.Source.Time, 4);
        rig.Source.UnPause();
        rig.Host.RunFrames(30);
        Assert.True(rig.Source.IsPlaying);
        Assert.Equal(1.0, rig.Source.Time, 4);
    }

    [Fact]
    public void While_the_app_is_in_the_background_no_clip_moves_on()
    {
        var rig = new Rig(s => s.Clip = Clip("click", 0.5));
        rig.Source.Play();
        rig.Host.SetPaused(true);
        // Two seconds of frames, four times the clip's length, so it would have ended if the pause
        // didn't hold it.
        rig.Host.RunFrames(120);
        rig.Host.SetPaused(false);
        Assert.True(rig.Source.IsPlaying);
        Assert.Equal(0f, rig.Source.Time);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_enabled_and_disabling_stops_it()
    {
        var rig = new Rig(s =>
        {
            s.Clip = Clip("music", 10);
            s.PlayOnAwake = true;
        });
        Assert.True(rig.Source.IsPlaying);
        rig.Source.GameObject.SetActive(false);
        Assert.Equal(0, rig.Device.PlayingCount);
        rig.Source.GameObject.SetActive(true);
        Assert.True(rig.Source.IsPlaying);
        // Enabling again starts the clip anew and doesn't resume the old sound, so the device has
        // two records.
        Assert.Equal(2, rig.Device.Played.Count);
    }

    [Fact]
    public void An_empty_one_shot_plays_nothing_and_warns_once()
    {
        var rig = new Rig();
        var warnings = new List<string>();
        var old = Log.Sink;
        // The sink is static, so lines from tests running in parallel may arrive on other threads.
        // The name filter keeps theirs out, the lock guards the list, and the finally block puts
        // the old sink back.
        Log.Sink = (level, line) =>
        {
            if (level == LogLevel.Warning && line.Contains("'speaker'"))
                lock (warnings)
                    warnings.Add(line);
        };
        try
        {
            rig.Source.PlayOneShot(null);
            rig.Source.PlayOneShot(null, 0.5f);
        }
        finally
        {
            Log.Sink = old;
        }
        // Two null clips, with and without a scale, share one warning.
        Assert.Single(warnings);
        Assert.Empty(rig.Device.Played);
        Assert.False(rig.Source.IsPlaying);
    }
}
