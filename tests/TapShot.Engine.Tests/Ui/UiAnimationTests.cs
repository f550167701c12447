/*
 * Checks that animation tracks give the right values and that a player applies them, raises events
 * and stops or loops at the right moment. Frames last 0.25 seconds, so a one-second animation is
 * over after four, and each expected value is the track read at the time elapsed. Most player
 * tests share Rising, whose handlers write event names and "ended" into _events; the others build
 * their own animation and start it with Play.
 */
using TapShot.Engine.Rendering;
using TapShot.Engine.Tests.Support;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Tests.Ui;

public sealed class UiAnimationTests
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _events = new();

    [Theory]
    [InlineData(0f, 10f)]      // before the first key: held
    [InlineData(0.5f, 10f)]
    [InlineData(1f, 20f)]
    [InlineData(1.25f, 25f)]
    [InlineData(1.5f, 30f)]
    [InlineData(9f, 30f)]      // after the last key: held
    public void A_track_interpolates_between_its_keys(float time, float value)
    {
        // Between keys the value follows the share of time passed: at 1.25 that is 0.75 of the way
        // from 0.5 to 1.5, so 10 + 0.75 * 20 = 25.
        var track = new UiAnimationTrack("", UiAnimatedProperty.PositionX, new(0.5f, 10), new(1.5f, 30));

        Assert.Equal(value, track.Sample(time), 4);
    }

    /// <summary>A one-second rise of 100 pixels with events at its middle and its end, on an object switched on at once.</summary>
    private (UiAnimationPlayer Player, UiRect Rect) Rising(bool loop = false)
    {
        var rect = _ui.Element(_ui.Canvas(), "banner", new RectF(0, 0, 100, 100));
        var animation = new UiAnimation(1f) { Loop = loop };
        animation.Tracks.Add(new UiAnimationTrack("", UiAnimatedProperty.PositionY, new(0, 0), new(1, 100)));
        animation.Events.Add(new UiAnimationEvent(0.5f, "half"));
        animation.Events.Add(new UiAnimationEvent(1f, "end"));
        // Enabling the player is what starts it, so the object stays off until the animation and
        // handlers are in place. Otherwise the start would come before there was anything to play.
        rect.Object.SetActive(false);
        var player = rect.AddComponent<UiAnimationPlayer>();
        player.Animation = animation;
        player.EventReached += _events.Add;
        player.Ended += () => _events.Add("ended");
        rect.Object.SetActive(true);
        return (player, rect);
    }

    [Fact]
    public void A_player_runs_its_animation_reports_its_events_and_stops_at_the_end()
    {
        var (player, rect) = Rising();
        var heights = new List<float>();
        var events = new List<string>();
        // Four frames cover the animation, and the last two show that nothing moves or is reported
        // afterwards.
        for (var i = 0; i < 6; i++)
        {
            _ui.Engine.Step(0.25f);
            heights.Add(rect.AnchoredPosition.Y);
            // Joined per frame and then cleared, so each entry holds just that frame's events, and
            // "end+ended" proves that the event at the last moment is raised before Ended.
            events.Add(string.Join("+", _events));
            _events.Clear();
        }

        Assert.Equal([25f, 50f, 75f, 100f, 100f, 100f], heights);
        Assert.Equal(["", "half", "", "end+ended", "", ""], events);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Switching_the_object_on_again_plays_from_the_start()
    {
        var (player, rect) = Rising();
        // Five frames go past the end and leave the banner at 100, so the 0 below can only come
        // from the restart, which moves it back without waiting for a step.
        _ui.Engine.StepFrames(5);

        rect.Object.SetActive(false);
        rect.Object.SetActive(true);

        Assert.True(player.IsPlaying);
        Assert.Equal(0f, rect.AnchoredPosition.Y);
    }

    [Fact]
    public void A_looping_animation_wraps_and_never_ends()
    {
        var (player, rect) = Rising(loop: true);

        // Six frames are 1.5 seconds: "half" at 0.5, "end" at 1, then "half" again in the second
        // round, where the height is back at 50. "ended" must not appear.
        _ui.Engine.StepFrames(6);

        Assert.Equal(["half", "end", "half"], _events);
        Assert.True(player.IsPlaying);
        Assert.Equal(50f, rect.AnchoredPosition.Y);
    }

    /// <summary>
    /// Two frames are 0.5 real seconds, a height of 50. At a scale of 0.5 only 0.25 seconds count,
    /// which gives 25.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f)]     // frozen by a time scale of 0
    [InlineData(false, 0.5f, 25f)]
    [InlineData(true, 0f, 50f)]     // real time runs on
    public void A_player_follows_scaled_time_unless_it_uses_real_time(bool realTime, float timeScale, float height)
    {
        var (player, rect) = Rising();
        player.UseRealTime = realTime;
        _ui.Engine.Time.TimeScale = timeScale;

        _ui.Engine.StepFrames(2);

        Assert.Equal(height, rect.AnchoredPosition.Y);
    }

    [Fact]
    public void An_opacity_track_fades_the_graphics_of_the_object_at_its_path()
    {
        var canvas = _ui.Canvas();
        var panel = _ui.Element(canvas, "panel", new RectF(0, 0, 100, 100));
        var label = _ui.Element(panel, "label", new RectF(0, 0, 100, 100)).AddComponent<UiText>();
        label.Color = new ColorF(1, 0, 0);
        var animation = new UiAnimation(1f);
        // The path is looked up from the player's object, so "label" is the child of the panel.
        // After 0.75 seconds the opacity has fallen from 1 to 0.25, while red, green and blue keep
        // their values.
        animation.Tracks.Add(new UiAnimationTrack("label", UiAnimatedProperty.Alpha, new(0, 1), new(1, 0)));
        panel.AddComponent<UiAnimationPlayer>().Animation = animation;
        // The player was added to an object that was already on, before it had an animation, so it
        // is started by hand.
        panel.GetComponent<UiAnimationPlayer>()!.Play();

        _ui.Engine.StepFrames(3);

        Assert.Equal(new ColorF(1, 0, 0, 0.25f), label.Color);
    }

    /// <summary>A one-second track from 0 to 2 (degrees times 45 for rotation) read after three quarter-second frames.</summary>
    [Theory]
    [InlineData(UiAnimatedProperty.ScaleX, 1.5f)]
    [InlineData(UiAnimatedProperty.ScaleY, 1.5f)]
    [InlineData(UiAnimatedProperty.Rotation, 67.5f)]
    [InlineData(UiAnimatedProperty.ColorG, 1.5f)]
    [InlineData(UiAnimatedProperty.GroupAlpha, 1f)]     // an opacity stays within 0..1
    public void Tracks_drive_scale_rotation_colour_and_the_opacity_of_a_subtree(UiAnimatedProperty property, float expected)
    {
        var banner = _ui.Element(_ui.Canvas(), "banner", new RectF(0, 0, 100, 100));
        var image = banner.AddComponent<UiImage>();
        var group = banner.AddComponent<UiGroup>();
        // At 0.75 seconds a track ending at 2 reads 1.5 and the rotation, ending at 90, reads
        // 67.5. The colour channel keeps its 1.5, whereas the group's opacity is cut to 1.
        var end = property == UiAnimatedProperty.Rotation ? 90f : 2f;
        var animation = new UiAnimation(1f);
        animation.Tracks.Add(new UiAnimationTrack("", property, new(0, 0), new(1, end)));
        banner.AddComponent<UiAnimationPlayer>().Animation = animation;
        banner.GetComponent<UiAnimationPlayer>()!.Play();

        _ui.Engine.StepFrames(3);

        // Reads back the one property the track drove; the last arm serves GroupAlpha.
        var actual = property switch
        {
            UiAnimatedProperty.ScaleX => banner.Object.LocalScale.X,
            UiAnimatedProperty.ScaleY => banner.Object.LocalScale.Y,
            UiAnimatedProperty.Rotation => banner.Object.LocalAngle,
            UiAnimatedProperty.ColorG => image.Color.G,
            _ => group.Alpha,
        };
        Assert.Equal(expected, actual, 3);
    }

    /// <summary>
    /// Pictures cannot be blended, so the track shows the latest key reached. Readings at 0, 0.25,
    /// 0.5, 0.75 and 1 against keys at 0, 0.4 and 0.8 give a, a, b, b, c.
    /// </summary>
    [Fact]
    public void A_picture_track_holds_each_picture_until_the_next_key()
    {
        var icon = _ui.Image(_ui.Canvas(), "icon", new RectF(0, 0, 100, 100));
        var pictures = new[] { Picture("a"), Picture("b"), Picture("c") };
        var animation = new UiAnimation(1f);
        animation.SpriteTracks.Add(new UiSpriteTrack("", new(0, pictures[0]), new(0.4f, pictures[1]), new(0.8f, pictures[2])));
        var player = icon.AddComponent<UiAnimationPlayer>();
        player.Animation = animation;
        player.Play();
        // The first reading comes before any step, so Play itself has to show the first picture.
        var shown = new List<string?> { icon.Sprite?.Path };

        for (var i = 0; i < 4; i++)
        {
            _ui.Engine.Step(0.25f);
            shown.Add(icon.Sprite?.Path);
        }

        Assert.Equal(["a", "a", "b", "b", "c"], shown);
    }

    /// <summary>
    /// The sprite's own name is what the test compares; the texture only gives it something to
    /// refer to.
    /// </summary>
    private static Resources.Sprite Picture(string name) =>
        new(name, new Resources.Texture(name + ".png", 4, 4), new RectF(0, 0, 4, 4), new System.Numerics.Vector2(0.5f, 0.5f));
}
