/*
 * Checks when an AudioSource starts, holds and ends its voices, and what it tells the mixer. Most
 * tests run under a TestHost and follow the engine's voice count, in which the main clip and each
 * one-shot take one voice. The last two build a GameEngine themselves so that they can pass in a
 * mixer, one that records its calls and one that throws. Clip lengths of 0.5 s and 2 s are chosen
 * so that one voice ends while another still sounds.
 */
using Playhouse.Engine.Audio;
using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static readonly AudioClip Short = new("pop", 0.5f);
    private static readonly AudioClip Tune = new("tune", 2f);

    /// <summary>
    /// Switches PlayOnAwake off so that a voice starts only when the test asks for one. A null clip
    /// gives the half-second Short. The engine must already exist, since the source is put on a
    /// live object.
    /// </summary>
    private static AudioSource MakeSource(AudioClip? clip = null, bool loop = false)
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        s.PlayOnAwake = false;
        s.Clip = clip ?? Short;
        s.Loop = loop;
        return s;
    }

    [Fact]
    public void A_clip_stops_by_itself_after_its_length_and_a_looping_one_wraps()
    {
        using var host = new TestHost();
        var once = MakeSource(Short);
        var looping = MakeSource(Short, loop: true);
        once.Play();
        looping.Play();

        host.Run(0.4f);
        Assert.True(once.IsPlaying);
        Assert.InRange(once.Time, 0.39f, 0.41f);

        host.Run(0.2f);
        Assert.False(once.IsPlaying);
        Assert.Equal(0f, once.Time);
        Assert.True(looping.IsPlaying);
        // After 0.6 s the looping clip has wrapped once: 0.6 - 0.5 = 0.1. The other source has
        // given up its voice, which leaves a count of one.
        Assert.InRange(looping.Time, 0.09f, 0.11f);
        Assert.Equal(1, host.Engine.Audio.Voices);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip()
    {
        using var host = new TestHost();
        var s = MakeSource(Tune);
        s.Play();
        s.PlayOneShot(Short);
        host.Run(0.25f);
        s.PlayOneShot(Short, 0.5f);
        Assert.Equal(3, host.Engine.Audio.Voices);

        // At 0.55 s the one-shot begun at 0 has passed its 0.5 s. The second began at 0.25 s, so
        // it lasts until 0.75 s and is gone at the next check, at 0.85 s.
        host.Run(0.3f); // first one-shot done
        Assert.Equal(2, host.Engine.Audio.Voices);
        host.Run(0.3f);
        Assert.Equal(1, host.Engine.Audio.Voices);

        s.PlayOneShot(Short);
        // Stop ends the one-shots along with the main clip, so the count falls to zero and not to
        // one.
        s.Stop();
        Assert.Equal(0, host.Engine.Audio.Voices);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Play_restarts_the_main_clip()
    {
        using var host = new TestHost();
        var s = MakeSource(Tune);
        s.Play();
        host.Run(1f);
        s.Play();
        Assert.Equal(0f, s.Time);
        // The running voice is replaced; a second Play does not stack another copy of the tune as
        // PlayOneShot would.
        Assert.Equal(1, host.Engine.Audio.Voices);
    }

    [Fact]
    public void Pause_holds_every_voice_of_the_source_until_unpaused()
    {
        using var host = new TestHost();
        var s = MakeSource(Tune);
        s.Play();
        s.PlayOneShot(Short);
        host.Run(0.2f);
        s.Pause();
        Assert.True(s.IsPaused);
        Assert.False(s.IsPlaying);

        // Twice the one-shot's length, so it would have ended had its clock kept going. Paused
        // voices still count, hence two.
        host.Run(1f);
        Assert.InRange(s.Time, 0.19f, 0.21f);
        Assert.Equal(2, host.Engine.Audio.Voices);

        s.UnPause();
        // The one-shot had 0.3 s left when it was paused, so 0.4 s more ends it while the
        // two-second tune plays on.
        host.Run(0.4f);
        Assert.True(s.IsPlaying);
        Assert.Equal(1, host.Engine.Audio.Voices);
    }

    [Fact]
    public void Time_scale_zero_does_not_halt_sound()
    {
        using var host = new TestHost();
        var s = MakeSource(Short);
        s.Play();
        host.Engine.Time.TimeScale = 0f;
        // Longer than the 0.5 s clip: the voice runs out on real time although game time stands
        // still.
        host.Run(0.6f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_when_enabled_and_deactivating_stops()
    {
        using var host = new TestHost();
        AudioSource s = null!;
        // Built as a scene, without MakeSource, so PlayOnAwake keeps its default and the clip and
        // loop flag are set before the source wakes.
        host.Build(_ =>
        {
            s = new GameObject("ambience").AddComponent<AudioSource>();
            s.Clip = Tune;
            s.Loop = true;
        });
        Assert.True(s.IsPlaying);

        s.GameObject.SetActive(false);
        Assert.Equal(0, host.Engine.Audio.Voices);
        // Play on an inactive object starts no voice. The sound heard after reactivation comes
        // from PlayOnAwake, which acts again on enabling.
        s.Play();
        Assert.Equal(0, host.Engine.Audio.Voices);

        s.GameObject.SetActive(true);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void Destroyed_sources_and_an_unloaded_scene_leave_no_voices()
    {
        using var host = new TestHost();
        host.Build(_ =>
        {
            var s = new GameObject("effects").AddComponent<AudioSource>();
            s.Clip = Tune;
            s.Loop = true;
        });
        Assert.Equal(1, host.Engine.Audio.Voices);
        // Building another scene unloads the first. The clip loops, so its voice could not have
        // run out by itself.
        host.Build(_ => { }, "Next");
        Assert.Equal(0, host.Engine.Audio.Voices);
    }

    [Fact]
    public void The_mixer_hears_plays_stops_pauses_and_mute_as_volume_zero()
    {
        // No TestHost is used here, so static state left by earlier tests is cleared by hand
        // before the engine is made.
        StaticState.ResetAll();
        var mixer = new RecordingMixer();
        using var engine = new GameEngine(new EngineOptions { Mixer = mixer, LogToFile = false });
        var s = MakeSource(Short);
        s.Volume = 0.8f;
        s.Play();
        s.PlayOneShot(Tune, 0.5f);
        Assert.Equal(new[] { "play 1 pop", "play 2 tune" }, mixer.Calls);
        Assert.Equal(0.8f, mixer.Volumes[1], 5);
        // A one-shot's own volume multiplies the source's: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, mixer.Volumes[2], 5);

        s.Mute = true;
        Assert.Equal(0f, mixer.Volumes[1]);
        Assert.Equal(0f, mixer.Volumes[2]);
        // This Step takes seconds, unlike the host's frame count. The time still moves to 0.2
        // because mute only sends volume 0 and does not pause.
        engine.Step(0.2f);
        Assert.InRange(s.Time, 0.19f, 0.21f);

        s.Mute = false;
        engine.Audio.MasterVolume = 0.5f;
        // The source volume of 0.8 times the master volume of 0.5.
        Assert.Equal(0.4f, mixer.Volumes[1], 5);

        s.Pause();
        s.UnPause();
        engine.Step(0.2f);
        engine.Step(0.2f);
        // Skips the two plays checked above. Short has run 0.6 s in all, past its 0.5 s, so voice
        // 1 is stopped and the tune on voice 2 sounds on. Volume changes are absent because the
        // recorder keeps them apart from its calls.
        Assert.Equal(new[] { "pause 1", "pause 2", "resume 1", "resume 2", "stop 1" }, mixer.Calls.Skip(2));
        Assert.Equal(new[] { 2 }, mixer.Sounding);
    }

    [Fact]
    public void A_failing_mixer_is_logged_once_and_state_goes_on()
    {
        StaticState.ResetAll();
        using var engine = new GameEngine(new EngineOptions { Mixer = new BrokenMixer(), LogToFile = false });
        var s = MakeSource(Short);
        s.Play();
        s.PlayOneShot(Short);
        Assert.True(s.IsPlaying);
        // Both Play and PlayOneShot reach the throwing mixer, yet one log line is expected, and
        // the source keeps its own playing state without the device.
        Assert.Single(engine.Log.Lines, l => l.Contains("Sound output failed"));
    }

    /// <summary>
    /// Throws on starting and stopping a voice and accepts the rest silently.
    /// </summary>
    private sealed class BrokenMixer : IAudioMixer
    {
        public void Play(int voiceId, AudioClip clip, bool loop, float volume, float pitch) => throw new InvalidOperationException("no device");
        public void Stop(int voiceId) => throw new InvalidOperationException("no device");
        public void Pause(int voiceId) { }
        public void Resume(int voiceId) { }
        public void SetVolume(int voiceId, float volume) { }
        public void SetPitch(int voiceId, float pitch) { }
    }
}
