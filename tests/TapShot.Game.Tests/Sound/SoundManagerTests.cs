/*
 * Plays sounds from a small table through the sound manager and checks sources, volumes and mixer
 * gains frame by frame. The static calls on the manager reach the one built by the sound scene,
 * which each test gets anew. An id names a row of the table, while its key names the channel; the
 * manager keeps one active source per channel. PlayLoaded steps past the first load of a clip, so
 * a test that uses it starts with the source already on its channel.
 */
using Qel.Manager;
using Qel.Util.Pooling;

namespace TapShot.Game.Tests.Sound;

public sealed class SoundManagerTests : IDisposable
{
    private readonly SoundScene _scene = new();

    [Fact]
    public void The_first_play_of_an_id_waits_for_its_clip_and_later_plays_start_at_once()
    {
        SoundManager.Play("shot");
        _scene.Step();
        // One frame is too few: the load finishes in it, but the waiting routine sees that in the
        // next one, and the channel stays empty until then.
        Assert.Empty(_scene.Manager.active);

        _scene.Step();
        var first = _scene.On("shot");
        Assert.True(first.audioSource.IsPlaying);
        SoundManager.Play("shot");

        // No frame is stepped after the second play, so the new source can be there only because
        // the clip was already cached. The row has no duplicate check, so a different source takes
        // the channel.
        Assert.NotSame(first, _scene.On("shot"));
        Assert.Single(_scene.Manager.audioClipData);
    }

    [Fact]
    public void A_looping_sound_with_the_duplicate_check_played_again_keeps_playing_without_a_restart()
    {
        var music = _scene.PlayLoaded("bgm.field", "bgm");
        _scene.Step(4);
        var volume = music.audioSource.Volume;

        SoundManager.Play("bgm.field");
        _scene.Step(4);

        Assert.Same(music, _scene.On("bgm"));
        Assert.Equal(1, _scene.Output.ActiveVoices);
        // A restart would have begun the fade again, and four frames later it would have been no
        // louder than the volume noted after the first four. Being louder shows that the fade went
        // on.
        Assert.True(music.audioSource.Volume > volume);
    }

    [Fact]
    public void Without_the_duplicate_check_the_first_source_fades_out_over_the_fade_time_while_the_second_fades_in()
    {
        var first = _scene.PlayLoaded("hum", "hum");
        _scene.Step(8);
        var loud = first.audioSource.Volume;

        // The clip is cached by now, so the second source is on the channel without a step, and
        // the fade out and fade in begin together.
        SoundManager.Play("hum");
        var second = _scene.On("hum");
        _scene.Step(2);

        Assert.NotSame(first, second);
        Assert.True(first.audioSource.Volume < loud);
        Assert.True(second.audioSource.Volume > 0.001f);
        Assert.True(first.audioSource.IsPlaying);

        // The fade ends with a stop after 0.5 s; the frame after that the source is back in the pool.
        _scene.Step(3);
        Assert.False(first.audioSource.IsPlaying);
        _scene.Step();
        Assert.False(first.Active);
        Assert.True(second.audioSource.IsPlaying);
    }

    [Fact]
    public void Two_ids_on_one_channel_key_replace_each_other()
    {
        var field = _scene.PlayLoaded("bgm.field", "bgm");

        var boss = _scene.PlayLoaded("bgm.boss", "bgm");

        Assert.NotSame(field, boss);
        // The replaced source isn't cut off: it leaves the channel with a target of 0 and fades,
        // and is back in the pool within the ten frames below.
        Assert.Equal(0f, field.targetVolume);
        Assert.Equal("sound/bgm/boss", boss.PlayAudioClip!.Path);
        _scene.Step(10);
        Assert.False(field.Active);
    }

    [Fact]
    public void A_new_sound_starts_almost_silent_and_rises_smoothly_to_its_volume()
    {
        var music = _scene.PlayLoaded("bgm.field", "bgm");
        // Index 0 is the volume right after loading and index i the one i frames later, so the
        // checks below can pick points on the curve.
        var volumes = new List<float> { music.audioSource.Volume };
        for (var i = 0; i < 80; i++)
        {
            _scene.Step();
            volumes.Add(music.audioSource.Volume);
        }

        Assert.Equal(0.001f, volumes[0]);
        Assert.All(volumes.Zip(volumes.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
        // The row asks for a volume of 0.5, so after eight frames the sound is past half of it but
        // not above it.
        Assert.InRange(volumes[8], 0.25f, 0.5f);
        Assert.Equal(0.5f, volumes[^1], 3);
    }

    [Fact]
    public void A_sound_without_a_fade_time_plays_at_its_volume_from_the_next_frame_and_returns_when_its_clip_ends()
    {
        var shot = _scene.PlayLoaded("shot", "shot");
        _scene.Step();
        Assert.Equal(1f, shot.audioSource.Volume);

        _scene.Step(3);

        Assert.False(shot.Active);
        // The pool is keyed by the source's own pool key, which isn't the channel key used for the
        // active sources.
        Assert.Contains(shot, ObjectPooling.instance.pool[shot.Key]);
    }

    [Fact]
    public void A_missing_clip_is_cached_as_nothing_and_its_source_goes_back_on_the_next_frame()
    {
        var silent = _scene.PlayLoaded("missing", "missing");
        Assert.Null(silent.PlayAudioClip);

        _scene.Step();

        Assert.False(silent.Active);
        // The entry exists with a null clip; a lookup of an id that was never cached would throw
        // here instead.
        Assert.Null(_scene.Manager.audioClipData["missing"].audioClip);
    }

    [Fact]
    public void Stop_all_silences_every_channel_by_the_next_frame_and_returns_their_sources_within_two_frames()
    {
        // The three rows have fade times of 1 s, 0.5 s and none, so the silence after one frame
        // shows that stopping everything doesn't wait for a row's fade.
        var sources = new[] { _scene.PlayLoaded("bgm.field", "bgm"), _scene.PlayLoaded("hum", "hum"), _scene.PlayLoaded("coin", "coin") };
        _scene.Step(2);

        SoundManager.StopAll();
        _scene.Step();
        Assert.All(sources, s => Assert.Equal(0f, s.audioSource.Volume));
        _scene.Step();

        Assert.All(sources, s => Assert.False(s.Active));
        Assert.Equal(0, _scene.Output.ActiveVoices);
    }

    [Theory]
    [InlineData(AudioMixGroup.Effect1)]
    [InlineData(AudioMixGroup.Effect2)]
    [InlineData(AudioMixGroup.Effect3)]
    public void Any_effect_group_switches_all_three_effect_groups_over_a_second_and_leaves_the_music(AudioMixGroup group)
    {
        SoundManager.MixerGroup(group, false);
        _scene.Step(4);
        // About half way through the one-second switch, the gain has to be near 0.5; a jump
        // straight to 0 would fail here.
        Assert.InRange(_scene.Gain("Effect1"), 0.4f, 0.6f);
        _scene.Step(4);

        Assert.All(SoundSnapshots.EffectGroups, name => Assert.Equal(0f, _scene.Gain(name)));
        Assert.Equal(1f, _scene.Gain(SoundSnapshots.BgmGroup));
    }

    [Fact]
    public void Everything_off_is_immediate_and_everything_on_again_keeps_the_music_the_player_turned_off()
    {
        SoundManager.MixerGroup(AudioMixGroup.Bgm, false);
        _scene.Step(8);

        SoundManager.MixerGroup(AudioMixGroup.ALL, false);
        // Read without a step in between, since this switch has no fade. It acts on the master
        // gain, apart from the gains of the single groups.
        Assert.Equal(0f, _scene.Mixer.Master.Gain);
        SoundManager.MixerGroup(AudioMixGroup.ALL, true);
        // Gives a group fade time to finish, so that music wrongly brought back would be heard by
        // now.
        _scene.Step(8);

        Assert.Equal(1f, _scene.Mixer.Master.Gain);
        Assert.Equal(0f, _scene.Gain(SoundSnapshots.BgmGroup));
        Assert.Equal(1f, _scene.Gain("Effect2"));
    }

    [Fact]
    public void Sounds_play_through_the_group_of_their_row()
    {
        var music = _scene.PlayLoaded("bgm.field", "bgm");
        var shot = _scene.PlayLoaded("shot", "shot");

        Assert.Equal((SoundSnapshots.BgmGroup, "Effect2"), (music.audioSource.OutputGroup!.Name, shot.audioSource.OutputGroup!.Name));
    }

    [Fact]
    public void A_scene_control_plays_an_id_written_with_spaces_around_it()
    {
        var button = _scene.Content.Engine.CreateObject("button").AddComponent<SoundManagerConnect>();

        // The table has the id "shot" without spaces, so the control has to trim the text before
        // it looks up the row.
        button.Play("  shot ");
        _scene.Step(2);

        Assert.True(_scene.On("shot").audioSource.IsPlaying);
    }

    public void Dispose() => _scene.Dispose();
}
