/*
 * Checks how mixer gains, source volumes and the audio clock decide what reaches the sound output.
 * xUnit makes a new instance for each test case, so each has its own engine, mixer and recording
 * output. Tests set up a source or snapshot, step the engine, then read either the gains or what
 * the output recorded: Started for voices begun, Volumes for the level of voices still sounding.
 * The effects group sits below the master group, so its sound is scaled by both.
 */
using TapShot.Engine.Audio;
using TapShot.Engine.Resources;
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests;

public sealed class AudioTests
{
    /// <summary>
    /// The clip below lasts two of these frames. The expected numbers also rest on StepFrames
    /// stepping a quarter of a second at a time.
    /// </summary>
    private const float Frame = 0.25f;
    private static readonly AudioClip HalfSecond = new("sound/shot", length: 0.5f, sampleRate: 44100, channels: 1);

    private readonly RecordingAudioOutput _output = new();
    private readonly GameEngine _engine;
    private readonly AudioMixer _mixer;
    private readonly AudioMixerGroup _effects;

    public AudioTests()
    {
        _engine = TestEngine.Create(audio: _output);
        _mixer = _engine.Audio.Mixer;
        _effects = _mixer.AddGroup("SFX");
    }

    /// <summary>
    /// Names both groups, so neither falls back to the gain of 1 that an unnamed group heads for in
    /// the restoring test below.
    /// </summary>
    private AudioMixerSnapshot Snapshot(float master, float effects) =>
        _mixer.AddSnapshot("s", new Dictionary<AudioMixerGroup, float> { [_mixer.Master] = master, [_effects] = effects });

    /// <summary>
    /// The gain runs in a straight line from 1 to 0.2 over one second: after one frame 1 - 0.8 ×
    /// 0.25 = 0.8, after two 0.6. Six frames overrun the second and the gain stays at 0.2. With a
    /// time scale of 0, progress can come from unscaled time only.
    /// </summary>
    [Theory]
    [InlineData(1, 0.8f)]
    [InlineData(2, 0.6f)]
    [InlineData(4, 0.2f)]
    [InlineData(6, 0.2f)]
    public void A_snapshot_transition_moves_the_gains_in_real_time_even_while_the_game_is_paused(int frames, float expectedGain)
    {
        _engine.Time.TimeScale = 0f;

        Snapshot(master: 1f, effects: 0.2f).TransitionTo(1f);
        _engine.StepFrames(frames);

        Assert.Equal(expectedGain, _effects.Gain, 5);
        Assert.Equal(1f, _mixer.Master.Gain);
    }

    /// <summary>
    /// Halfway from 1 to 0 the gain is 0.5. The second snapshot names no groups, which sends the
    /// effects back towards 1, and halfway from 0.5 to 1 is 0.75. Starting again from 0 would give
    /// 0.5 instead.
    /// </summary>
    [Fact]
    public void A_transition_starts_from_where_the_last_one_had_got_to()
    {
        Snapshot(master: 1f, effects: 0f).TransitionTo(1f);
        _engine.StepFrames(2);
        var restoring = _mixer.AddSnapshot("normal", new Dictionary<AudioMixerGroup, float>());

        restoring.TransitionTo(1f);
        _engine.StepFrames(2);

        Assert.Equal(0.75f, _effects.Gain, 5);
        Assert.Same(restoring, _mixer.CurrentSnapshot);
    }

    /// <summary>
    /// No step is made: the gains must be in place when TransitionTo returns. The effective gain
    /// multiplies up the tree, 0.3 × 0.5 = 0.15.
    /// </summary>
    [Fact]
    public void A_transition_of_no_time_applies_at_once()
    {
        Snapshot(master: 0.5f, effects: 0.3f).TransitionTo(0f);

        Assert.Equal(0.5f, _mixer.Master.Gain);
        Assert.Equal(0.3f, _effects.Gain);
        Assert.Equal(0.15f, _effects.EffectiveGain, 5);
    }

    /// <summary>
    /// The result is volume × master gain × effects gain × effects level, as in 1 × 0.5 × 0.5 × 0.4
    /// = 0.1. A volume or level outside 0 to 1 counts as the nearer end: 3 plays as 1, and -1 as 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 1f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 0.5f, 1f, 0.25f)]
    [InlineData(0.5f, 0.5f, 0.5f, 1f, 0.125f)]
    [InlineData(1f, 0.5f, 0f, 1f, 0f)]
    [InlineData(3f, 1f, 1f, 1f, 1f)]
    [InlineData(-1f, 1f, 1f, 1f, 0f)]
    [InlineData(1f, 1f, 1f, 0.4f, 0.4f)]
    [InlineData(1f, 0.5f, 0.5f, 0.4f, 0.1f)]
    [InlineData(1f, 1f, 0f, 0.4f, 0f)]
    [InlineData(1f, 1f, 1f, 2f, 1f)]
    [InlineData(1f, 1f, 1f, -1f, 0f)]
    public void A_source_plays_at_its_volume_times_the_gains_and_levels_of_its_group_and_the_groups_above(float volume, float master, float effects, float effectsLevel, float expected)
    {
        var source = _engine.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = HalfSecond;
        // Playback begins at full volume and the changes come after it, so the expected value
        // shows that a step refreshes a voice already sounding.
        source.Volume = 1f;
        source.OutputGroup = _effects;
        source.Loop = true;
        source.Play();

        source.Volume = volume;
        _effects.Volume = effectsLevel;
        // The snapshot moves the gains only; the level set before it stays.
        Snapshot(master, effects).TransitionTo(0f);
        _engine.Step(Frame);

        Assert.Equal(expected, Assert.Single(_output.Volumes).Value, 5);
    }

    /// <summary>
    /// With no device to report the end of a voice, engine time has to end it: after one frame 0.25
    /// s of the 0.5 s clip has played, after two all of it.
    /// </summary>
    [Theory]
    [InlineData(false, 2, false)]
    [InlineData(false, 1, true)]
    [InlineData(true, 10, true)]
    public void Without_a_sound_device_a_voice_ends_after_its_clip_unless_it_loops(bool loop, int frames, bool expectedPlaying)
    {
        using var engine = TestEngine.Create(audio: new NullAudioOutput());
        var source = engine.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = HalfSecond;
        source.Loop = loop;

        source.Play();
        Assert.True(source.IsPlaying);
        engine.StepFrames(frames);

        Assert.Equal(expectedPlaying, source.IsPlaying);
    }

    [Fact]
    public void A_scheduled_play_starts_when_the_audio_clock_reaches_its_time()
    {
        var source = _engine.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = HalfSecond;
        // Moves the clock off its start, so a scheduled time wrongly taken as a delay from now
        // would start too late and fail below.
        _engine.Step(Frame);

        source.PlayScheduled(_engine.Audio.Time + 0.5);
        // A source counts as playing while it still waits for its time, although the output has
        // started nothing.
        Assert.True(source.IsPlaying);
        _engine.Step(Frame);
        Assert.Empty(_output.Started);

        _engine.Step(Frame);
        Assert.Single(_output.Started);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Nothing is stepped after the call, so the voice has to start inside PlayScheduled and not on
    /// the next frame.
    /// </summary>
    [Fact]
    public void A_play_scheduled_in_the_past_starts_at_once()
    {
        var source = _engine.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = HalfSecond;
        _engine.StepFrames(2);

        source.PlayScheduled(_engine.Audio.Time - 0.1);

        Assert.Single(_output.Started);
    }

    /// <summary>
    /// The clip loops, so it cannot fall silent by itself, and the three frames go well past the
    /// scheduled 0.25 s. The one entry in Started is the first Play; a second would mean the
    /// scheduled play survived.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switching_a_source_off_or_stopping_it_silences_it_and_cancels_a_scheduled_play(bool switchOff)
    {
        var source = _engine.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = HalfSecond;
        source.Loop = true;
        source.Play();
        source.PlayScheduled(_engine.Audio.Time + 0.25);

        if (switchOff) source.Object.SetActive(false);
        else source.Stop();
        _engine.StepFrames(3);

        Assert.False(source.IsPlaying);
        Assert.Empty(_output.Volumes);
        Assert.Single(_output.Started);
    }

    /// <summary>
    /// Guards the bookkeeping of live sources when one is taken out of it, at the front, middle or
    /// end. With 0 destroyed and 1 switched off, source 2 is cycled and the output must hold the
    /// volumes of 2 and 3, about 0.3 and 0.4.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(3, 0)]
    public void After_a_source_is_destroyed_every_other_source_on_takes_its_new_volume_and_one_switched_off_stays_silent(int destroyed, int switchedOff)
    {
        var sources = new AudioSource[4];
        for (var i = 0; i < sources.Length; i++)
        {
            sources[i] = _engine.CreateObject("speaker " + i).AddComponent<AudioSource>();
            sources[i].Clip = HalfSecond;
            sources[i].Loop = true;
            sources[i].Play();
        }
        _engine.Destroy(sources[destroyed].Object);
        _engine.Step(Frame);
        // Off and on again, and playing anew: still refreshed.
        var cycled = sources.First(s => s != sources[destroyed] && s != sources[switchedOff]);
        cycled.Object.SetActive(false);
        cycled.Object.SetActive(true);
        // Switching off silenced the voice, so the source has to be played again to be heard.
        cycled.Play();
        sources[switchedOff].Object.SetActive(false);

        for (var i = 0; i < sources.Length; i++) sources[i].Volume = 0.1f * (i + 1);
        _engine.Step(Frame);

        // Both sides are sorted, as the order of the recorded voices does not matter here. The
        // expected values are read back from the sources, so they match without a tolerance.
        var expected = sources.Where((_, i) => i != destroyed && i != switchedOff).Select(s => s.Volume).Order();
        Assert.Equal(expected, _output.Volumes.Values.Order());
    }
}
