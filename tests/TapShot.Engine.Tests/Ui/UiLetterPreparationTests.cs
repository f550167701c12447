/*
 * Checks how a text has letters made ready before it shows them: at which size and outline, in
 * which frame the request reaches the renderer, and what becomes of it without one. The
 * constructor plugs a LetterRecorder into the engine, and the tests read its Prepared list of
 * texts and frame numbers. PrepareLetters hands nothing over at once; requests are served as later
 * frames run, so tests step the engine after asking.
 */
using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Tests.Support;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Tests.Ui;

/// <summary>Without fonts every character advances half the letter size: at size 20, ten pixels a character.</summary>
public sealed class UiLetterPreparationTests
{
    private readonly UiFixture _ui = new();
    private readonly LetterRecorder _renderer;

    public UiLetterPreparationTests()
    {
        _renderer = new LetterRecorder(_ui.Engine);
        _ui.Engine.Renderer = _renderer;
    }

    /// <summary>
    /// The label shows "x", which no test asks to prepare, so a prepared text cannot be mistaken
    /// for the shown one.
    /// </summary>
    private UiText Text(float width, float height, bool bestFit = false, float outline = 0, float scale = 1)
    {
        var rect = _ui.Element(_ui.Canvas(), "label", new RectF(0, 0, width, height));
        rect.Object.LocalScale = new Vector3(scale, scale, 1);
        var label = rect.AddComponent<UiText>();
        label.Size = 20;
        label.BestFit = bestFit;
        label.OutlineWidth = outline;
        label.Text = "x";
        return label;
    }

    [Theory]
    [InlineData("x99", 100, 40, false, 2, 1, 20, 2)]        // its own size and outline
    [InlineData("x99999", 40, 40, true, 0, 1, 13, 0)]       // the size best fit would choose for these characters
    [InlineData("x99", 100, 40, false, 3, 2, 40, 6)]        // drawn twice as large inside a scaled parent
    public void Letters_are_made_ready_at_the_size_and_outline_the_text_would_be_drawn_with(string text, float width, float height, bool bestFit, float outline, float scale, float size, float outlineWidth)
    {
        var label = Text(width, height, bestFit, outline, scale);
        _ui.Engine.Step(0.25f);

        label.PrepareLetters(text);
        _ui.Engine.Step(0.25f);

        var prepared = Assert.Single(_renderer.Prepared);
        // Best fit for "x99999" has six characters of half the size each: at 13 they take 39 of 40
        // pixels, at 14 they would take 42. A scale of 2 doubles both numbers, 20 to 40 and 3 to
        // 6.
        Assert.Equal((text, size, outlineWidth), (prepared.Text, prepared.Size, prepared.OutlineWidth));
        Assert.Equal("x", label.Text);
    }

    [Fact]
    public void Each_text_is_handed_over_in_a_later_frame_than_it_was_asked_one_a_frame_in_the_order_asked()
    {
        var label = Text(400, 40);
        _ui.Engine.Step(0.25f);
        // Number of the last finished frame, so asked + 1 is the first one that can serve a
        // request.
        var asked = _ui.Engine.Time.FrameCount;

        label.PrepareLetters("slime");
        label.PrepareLetters("king slime");
        // An empty text is dropped: three frames run below and only two entries appear.
        label.PrepareLetters("");
        _ui.Engine.StepFrames(3);

        Assert.Equal([("slime", asked + 1), ("king slime", asked + 2)], _renderer.Prepared.Select(p => (p.Text, p.Frame)));
    }

    [Theory]
    [InlineData("slime", "slime slime slime slime slime")]
    [InlineData("slime|lime|king slime", "slime slime slime slime slime lime king+slime king+slime king+slime")]
    [InlineData("lime|lime", "lime lime lime lime lime")]
    public void A_text_with_letters_left_is_handed_over_again_each_frame_before_the_next_text(string asked, string handedOver)
    {
        var label = Text(400, 40);
        // The recorder now finishes one new letter a call. "slime" needs five calls; "lime" then
        // has nothing new but is still handed over once; "king slime" needs three, for k, n and g.
        _renderer.OneLetterACall = true;
        _ui.Engine.Step(0.25f);
        var first = _ui.Engine.Time.FrameCount + 1;

        foreach (var text in asked.Split('|')) label.PrepareLetters(text);
        // The longest case needs nine frames, so the rest show that a finished text is not handed
        // over again.
        _ui.Engine.StepFrames(12);

        // One entry a frame, '+' for a space inside a text.
        var expected = handedOver.Split(' ').Select((text, i) => (text.Replace('+', ' '), first + i));
        Assert.Equal(expected, _renderer.Prepared.Select(p => (p.Text, p.Frame)));
    }

    [Fact]
    public void Without_a_renderer_nothing_is_kept_for_one_that_comes_later()
    {
        var label = Text(400, 40);
        _ui.Engine.Renderer = null;
        _ui.Engine.Step(0.25f);

        label.PrepareLetters("slime");
        _ui.Engine.Renderer = _renderer;
        // One frame would be enough to serve a waiting request, so an empty list after two means
        // that it was dropped when it was made.
        _ui.Engine.StepFrames(2);

        Assert.Empty(_renderer.Prepared);
    }
}
