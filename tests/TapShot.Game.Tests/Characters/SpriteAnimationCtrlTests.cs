/*
 * Checks which picture a SpriteAnimationCtrl shows frame by frame, for one-shot runs, restarts,
 * loops and empty picture lists. The constructor puts the controller and a SpriteDisplay on one
 * object and makes three distinct pictures. Each test sets pictures and starts a run, then lets
 * Shown step the engine and compares the picture indices it returns.
 */
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;
using TapShot.Game.Tests.Util;

namespace TapShot.Game.Tests.Characters;

public sealed class SpriteAnimationCtrlTests : IDisposable
{
    // A frame time exact in binary; 0.05 s per picture runs below zero after the fourth such frame.
    private const float Frame = 1f / 64f;
    /// <summary>
    /// After three frames 0.05 - 3/64 leaves 0.003125 s, after the fourth 0.05 - 4/64 is -0.0125 s,
    /// so a picture stays for four frames. Change this together with the frame time.
    /// </summary>
    private const int FramesPerPicture = 4;

    private readonly UtilScene _scene = new();
    private readonly SpriteAnimationCtrl _animation;
    private readonly Sprite[] _pictures;

    public SpriteAnimationCtrlTests()
    {
        var obj = _scene.Engine.CreateObject("character");
        obj.AddComponent<SpriteDisplay>();
        _animation = obj.AddComponent<SpriteAnimationCtrl>();
        _pictures = Enumerable.Range(0, 3).Select(i => Sprite.Whole(new Texture($"frame{i}", 8, 8))).ToArray();
        // Gives the new components their first frame here, so that the frames a test counts begin
        // after it.
        _scene.Engine.Step(Frame);
    }

    /// <summary>
    /// Records the picture after each step, as its index in _pictures; -1 means that no sprite, or
    /// none of these, is shown.
    /// </summary>
    private List<int> Shown(int frames)
    {
        var shown = new List<int>();
        for (var i = 0; i < frames; i++)
        {
            _scene.Engine.Step(Frame);
            shown.Add(Array.IndexOf(_pictures, _animation.spriteRenderer.Sprite));
        }
        return shown;
    }

    [Fact]
    public void A_one_shot_run_shows_each_picture_for_its_time_and_ends_on_the_first_one()
    {
        _animation.SetSprite(_pictures);

        _animation.AnimationStart();

        // Three pictures of 4 frames make 12 entries, and the 3 extra frames show that the run has
        // stopped on picture 0.
        var expected = new[] { 0, 1, 2 }.SelectMany(p => Enumerable.Repeat(p, FramesPerPicture)).Concat([0, 0, 0]);
        Assert.Equal(expected, Shown(3 * FramesPerPicture + 3));
        Assert.False(_animation.animationStart);
    }

    [Fact]
    public void Starting_again_while_running_goes_back_to_the_first_picture_with_its_full_time()
    {
        _animation.SetSprite(_pictures);
        _animation.AnimationStart();
        // Five frames are one more than a picture lasts, so the second picture is already up when
        // the run is started again.
        Shown(FramesPerPicture + 1);

        _animation.AnimationStart();

        Assert.Equal(Enumerable.Repeat(0, FramesPerPicture).Append(1), Shown(FramesPerPicture + 1));
    }

    [Fact]
    public void A_loop_set_before_any_pictures_shows_nothing_until_they_come_and_then_runs_on()
    {
        _animation.SetLoop();
        Assert.Equal(new[] { -1, -1 }, Shown(2));

        _animation.SetSprite(_pictures);

        var shown = Shown(6 * FramesPerPicture);
        // The 24 frames fall into six chunks of 4, and the first entry of a chunk stands for its
        // picture, which covers two full rounds.
        Assert.Equal(new[] { 0, 1, 2, 0, 1, 2 }, shown.Chunk(FramesPerPicture).Select(c => c[0]));
        Assert.True(_animation.animationStart);
    }

    [Fact]
    public void No_pictures_show_nothing_and_leave_no_frames()
    {
        _animation.SetSprite(_pictures);

        // An empty list must also take away the picture that the earlier call put up.
        _animation.SetSprite([]);

        Assert.Equal(0, _animation.SpriteLength);
        Assert.Null(_animation.spriteRenderer.Sprite);
        _animation.AnimationStart();
        Assert.Equal(new[] { -1 }, Shown(1));
    }

    public void Dispose() => _scene.Dispose();
}
