/*
 * Checks how text is broken into lines, shrunk to fit, updated without allocating, and measured
 * with a real font. Most tests get a label from the Text helper and ask for its lines or letter
 * size directly, with no engine step. Because the widths without a font are fixed, expected breaks
 * can be counted in characters. The last test loads a font file from the repository and looks at
 * its metrics alone.
 */
using System.Globalization;
using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Tests.Ui;

/// <summary>Without fonts every character advances half the letter size: at size 20, ten pixels a character.</summary>
public sealed class UiTextTests
{
    private readonly UiFixture _ui = new();

    /// <summary>
    /// Makes a label on a canvas of its own with size 20 and line spacing 1, so a line is 20 pixels
    /// tall and heights can be counted in lines.
    /// </summary>
    private UiText Text(string text, float width, float height, bool wrap = true, bool bestFit = false)
    {
        var label = _ui.Element(_ui.Canvas(), "label", new RectF(0, 0, width, height)).AddComponent<UiText>();
        label.Size = 20;
        label.LineSpacing = 1;
        label.Wrap = wrap;
        label.BestFit = bestFit;
        label.Text = text;
        return label;
    }

    [Theory]
    [InlineData("gold and gems", 1000, "gold and gems")]
    [InlineData("gold and gems", 90, "gold and\ngems")]                // breaks after the space, which it drops
    [InlineData("gold and gems", 50, "gold\nand\ngems")]
    [InlineData("gold  and", 60, "gold\nand")]                        // several spaces go together
    [InlineData("enhancement", 50, "enhan\ncemen\nt")]               // a word wider than the line breaks inside
    [InlineData("one\ntwo three", 90, "one\ntwo three")]               // newlines always break
    [InlineData("강화 성공", 30, "강화\n성공")]                        // Korean breaks at spaces
    [InlineData("ガチャを引く", 30, "ガチャ\nを引く")]                 // Japanese between any characters
    public void A_wrapping_text_breaks_its_lines_inside_the_width(string text, float width, string shown)
    {
        // At width 90 nine characters fit: "gold and" takes 80 and the next word no longer fits.
        // At width 50 "enhancement" is cut after every fifth letter.
        Assert.Equal(shown, Text(text, width, 500).ShownText());
    }

    [Fact]
    public void Without_wrapping_a_line_runs_past_the_width()
    {
        Assert.Equal("gold and gems", Text("gold and gems", 50, 500, wrap: false).ShownText());
    }

    [Theory]
    [InlineData("x99", 100, 40, false, 20)]                         // fits at its own size
    [InlineData("x99999", 40, 40, false, 13)]                       // one line of six in 40 pixels: 6 × 6.5 = 39
    [InlineData("x99999", 40, 40, true, 20)]                        // or two lines at full size when it may wrap
    [InlineData("takes effect", 70, 30, true, 15)]                  // two lines of 7.5-pixel characters, 30 tall
    [InlineData("takes effect after reboot", 60, 10, true, 10)]     // never fits: the smallest size, no further
    public void Best_fit_shrinks_the_letters_until_the_text_fits(string text, float width, float height, bool wrap, float size)
    {
        var label = Text(text, width, height, wrap, bestFit: true);

        // For "takes effect" at size 15, two lines are 30 tall and just fit. At 16 they would need
        // 32, and a single line of 12 × 8 = 96 is wider than 70.
        Assert.Equal(size, label.ShownSizeIn(new Vector2(width, height)));
    }

    [Fact]
    public void A_text_formatted_every_frame_allocates_nothing_once_warm_and_lays_out_only_on_change()
    {
        var counter = Text("", 400, 100);
        var timer = Text("", 400, 100);
        ulong gold = 123_456_789;
        var size = new Vector2(400, 100);
        void Frames()
        {
            for (var i = 0; i < 100; i++)
            {
                // The number alternates, so the text really changes on each pass and an unchanged
                // string cannot hide an allocation.
                counter.SetFormat("{0:n0}", gold + (ulong)(i % 2), CultureInfo.InvariantCulture);
                timer.SetFormat("{0:0.0}s", 12.34f - i * 0.01f, CultureInfo.InvariantCulture);
                counter.LinesIn(size);
                timer.LinesIn(size);
            }
        }
        // A first round lets buffers grow and code be compiled, so that the measured round shows
        // only the steady cost.
        Frames();

        // The count covers this thread only, so tests running on other threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        timer.SetFormat("{0:0.0}s", 12.34f, CultureInfo.InvariantCulture);
        Assert.Equal("12.3s", timer.Text);
        // The last pass has i = 99, which adds 99 % 2 = 1 to the number.
        Assert.Equal("123,456,790", counter.ShownText());
    }

    [Fact]
    public void Setting_the_same_characters_keeps_the_text_unchanged()
    {
        var label = Text("x3", 400, 100);
        var shown = label.Text;

        label.SetText("x3");

        // Compares references, not characters: the label has to keep the very same string object
        // when the new text is equal.
        Assert.Same(shown, label.Text);
    }

    [Fact]
    public void The_advances_of_a_real_font_follow_its_letters()
    {
        var font = new Resources.Font("ko_eng", File.ReadAllBytes(Support.RepositoryFile.Path("assets/font/ko_eng/BMJUA_ttf.ttf")));
        var metrics = font.Metrics;

        Assert.True(metrics.Contains('W') && metrics.Contains('탭'));
        // This code point does not fit in a single char, so it is passed as a number.
        Assert.False(metrics.Contains(0x1F600));
        Assert.True(metrics.Advance('W', 40) > metrics.Advance('i', 40));
        // Advances grow in proportion to the letter size, so twice the size gives twice the width.
        Assert.Equal(2 * metrics.Advance('W', 20), metrics.Advance('W', 40), 3);
        // The bounds are 0.5 and 1.2 times the letter size of 40, wide enough not to depend on the
        // exact design.
        Assert.InRange(metrics.Advance('탭', 40), 20, 48);
    }
}
