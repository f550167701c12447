/*
 * Sends focus and pause notifications to a running play scene and reads the result from two
 * places, the master mixer group's volume and the engine's time scale. The constructor adds the
 * watch component, sets up the sound snapshots and steps twice, so a test starts from a settled
 * scene. Leave and Return each send one notification and step one frame, because the effects are
 * asserted after a step. The settings are static, so a test sets what it needs before or while the
 * window is away.
 */
using Qel.Manager;
using Qel.Stuck;
using TapShot.Engine.Audio;
using TapShot.Game.Tests.Gameplay;

namespace TapShot.Game.Tests.Flow;

/// <summary>Play with the window going to the background and back: silent and held still only when the player asked.</summary>
public sealed class BackgroundWatchTests : IDisposable
{
    private readonly PlayScene _scene = new();
    private readonly AudioMixerGroup _master;

    public BackgroundWatchTests()
    {
        _scene.Engine.CreateObject("watch").AddComponent<BackgroundWatch>();
        SoundSnapshots.Setup(SoundManager.instance!, _scene.Engine.Audio.Mixer);
        _master = _scene.Engine.Audio.Mixer.Master;
        _scene.Step(2);
    }

    public void Dispose() => _scene.Dispose();

    public enum Away { Unfocused, Minimised }

    private void Leave(Away how)
    {
        if (how == Away.Unfocused) _scene.Engine.NotifyFocus(false);
        else _scene.Engine.NotifyPaused(true);
        _scene.Step();
    }

    private void Return(Away how)
    {
        if (how == Away.Unfocused) _scene.Engine.NotifyFocus(true);
        else _scene.Engine.NotifyPaused(false);
        _scene.Step();
    }

    [Theory]
    [InlineData(false, false, Away.Unfocused)]
    [InlineData(true, false, Away.Unfocused)]
    [InlineData(false, true, Away.Minimised)]
    [InlineData(true, true, Away.Minimised)]
    [InlineData(true, true, Away.Unfocused)]
    public void In_the_background_the_game_falls_silent_and_holds_still_only_as_asked_and_takes_both_back_on_return(bool mute, bool pause, Away how)
    {
        DesktopOption.MuteInBackground = mute;
        DesktopOption.PauseInBackground = pause;
        var time = _scene.Engine.Time;

        Leave(how);
        // Sampled after the step that delivered the notification, so only the 30 steps that follow
        // decide whether play time moved.
        var playedAway = time.Time;
        _scene.Step(30);

        Assert.Equal(mute ? 0f : 1f, _master.Volume);
        Assert.Equal(pause ? 0f : 1f, time.TimeScale);
        // Checks both directions: a paused game must show exactly the same time, and an unpaused
        // one must not.
        Assert.Equal(pause, time.Time == playedAway);

        Return(how);
        Assert.Equal(1f, _master.Volume);
        Assert.Equal(1f, time.TimeScale);
    }

    [Fact]
    public void Nothing_stored_plays_on_with_sound_in_the_background()
    {
        Leave(Away.Unfocused);

        Assert.Equal(1f, _master.Volume);
        Assert.Equal(1f, _scene.Engine.Time.TimeScale);
    }

    [Fact]
    public void An_advert_pausing_the_game_is_not_ended_by_a_return_from_the_background()
    {
        DesktopOption.PauseInBackground = true;
        // Time is already held before the window leaves, so the return may lift only the hold the
        // background added.
        _scene.Manager.OnPauseGame();

        Leave(Away.Unfocused);
        Return(Away.Unfocused);

        Assert.Equal(0f, _scene.Engine.Time.TimeScale);
    }

    [Fact]
    public void An_advert_ending_in_the_background_leaves_the_game_held_until_the_window_returns()
    {
        DesktopOption.PauseInBackground = true;
        _scene.Manager.OnPauseGame();
        Leave(Away.Unfocused);

        // This ends the advert's hold while the window is still away; the background's own hold
        // must keep the scale at 0.
        _scene.Manager.OnStartGame();
        _scene.Step();
        Assert.Equal(0f, _scene.Engine.Time.TimeScale);

        Return(Away.Unfocused);
        Assert.Equal(1f, _scene.Engine.Time.TimeScale);
    }

    [Fact]
    public void Turning_muting_on_while_away_silences_at_once_and_off_brings_the_sound_back()
    {
        Leave(Away.Unfocused);
        DesktopOption.MuteInBackground = true;
        // No new notification is sent here: one step must be enough for the changed setting to
        // take effect.
        _scene.Step();
        Assert.Equal(0f, _master.Volume);

        DesktopOption.MuteInBackground = false;
        _scene.Step();
        Assert.Equal(1f, _master.Volume);
    }
}
