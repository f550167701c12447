using TapShot.Engine.Raylib;
using TapShot.Engine.Resources;

namespace TapShot.Game.Tests.Desktop;

public sealed class LineCacheTests
{
    private static readonly Font Regular = new("regular", [1]);
    private static readonly Font Korean = new("korean", [2]);

    private static LineLook Look(float size = 40, uint fill = 0x000000FF, params Font[] fonts) =>
        new(size, fill, 0xFFFFFFFF, 4, fonts.Length > 0 ? fonts : [Regular], 1);

    /// <summary>A line drawn without the cache, taken in when it has come often enough; true when it was taken in.</summary>
    private static bool Miss(LineCache cache, string text, int frame, LineLook? look = null, int width = 100, int height = 40) =>
        cache.Missed(text, look ?? Look(), frame) && cache.TakeIn(text, look ?? Look(), width, height, -2, -3);

    private static bool Ready(LineCache cache, string text, LineLook? look = null) => cache.TryGet(text, look ?? Look(), out _);

    [Theory]
    // Frames the same line is drawn in without the cache, and whether the last of them takes it in.
    [InlineData(new[] { 5 }, false)]            // once: a line that may never come again
    [InlineData(new[] { 5, 5 }, true)]           // twice in one frame: a pile of equal numbers
    [InlineData(new[] { 5, 6 }, false)]          // two frames running: a counter may still be counting
    [InlineData(new[] { 5, 6, 7 }, true)]        // three frames running: a label
    [InlineData(new[] { 5, 7, 8 }, false)]       // a gap starts the count again
    [InlineData(new[] { 5, 7, 8, 9 }, true)]
    [InlineData(new[] { 5, 6, 6 }, true)]        // drawn twice in the second frame
    public void A_line_is_taken_in_when_drawn_twice_in_a_frame_or_in_frames_one_after_the_other(int[] frames, bool takenIn)
    {
        var cache = new LineCache(2048, 1024);
        var last = false;
        foreach (var frame in frames) last = Miss(cache, "98580000", frame);
        Assert.Equal(takenIn, last);
        Assert.Equal(takenIn ? 1 : 0, cache.PendingCount);
    }

    [Fact]
    public void A_line_taken_in_is_found_only_once_drawn_into_the_texture_and_only_for_its_own_text_and_look()
    {
        var cache = new LineCache(2048, 1024);
        Miss(cache, "+22", 1);
        Assert.True(Miss(cache, "+22", 1));
        Assert.False(Ready(cache, "+22"));
        Assert.False(Miss(cache, "+22", 1));
        Assert.Equal(1, cache.PendingCount);

        var (text, look, line) = cache.Pending(0);
        Assert.Equal("+22", text.ToString());
        Assert.Equal(Look(), look);
        Assert.Equal((LineCache.Padding, LineCache.Padding, 100, 40, -2, -3), (line.X, line.Y, line.Width, line.Height, line.OffsetX, line.OffsetY));
        cache.PendingDrawn();

        Assert.True(cache.TryGet("+22", Look(), out var found));
        Assert.Equal(line, found);
        Assert.False(Ready(cache, "+23"));
        Assert.False(Ready(cache, "+22", Look(size: 41)));
        Assert.False(Ready(cache, "+22", Look(fill: 0xFF0000FF)));
        Assert.False(Ready(cache, "+22", Look(fonts: [Regular, Korean])));
    }

    [Fact]
    public void Font_chains_with_the_same_fonts_in_different_lists_are_one_look()
    {
        var cache = new LineCache(2048, 1024);
        Miss(cache, "대악마", 1, Look(fonts: [Korean, Regular]));
        Assert.True(Miss(cache, "대악마", 1, Look(fonts: [Korean, Regular])));
        cache.PendingDrawn();
        Assert.True(Ready(cache, "대악마", Look(fonts: [Korean, Regular])));
        Assert.False(Ready(cache, "대악마", Look(fonts: [Regular, Korean])));
    }

    [Fact]
    public void Lines_are_packed_in_rows_and_a_full_cache_starts_empty_again()
    {
        // Room for two 100-pixel lines a row (with padding) and two rows.
        var cache = new LineCache(2 * (100 + 2 * LineCache.Padding), 2 * (40 + 2 * LineCache.Padding));
        var places = new List<(int X, int Y)>();
        foreach (var text in new[] { "a", "b", "c", "d" })
        {
            Miss(cache, text, 1);
            Assert.True(Miss(cache, text, 1));
            var line = cache.Pending(cache.PendingCount - 1).Line;
            places.Add((line.X, line.Y));
        }
        var p = LineCache.Padding;
        Assert.Equal([(p, p), (100 + 3 * p, p), (p, 40 + 3 * p), (100 + 3 * p, 40 + 3 * p)], places);
        cache.PendingDrawn();
        Assert.True(Ready(cache, "a"));

        Miss(cache, "e", 2);
        Assert.True(Miss(cache, "e", 2));
        Assert.Equal(1, cache.Restarts);
        Assert.False(Ready(cache, "a"));
        Assert.Equal((p, p), (cache.Pending(0).Line.X, cache.Pending(0).Line.Y));
    }

    [Fact]
    public void A_line_larger_than_the_texture_is_never_taken_in()
    {
        var cache = new LineCache(256, 64);
        Miss(cache, "a very long line", 1, width: 300);
        Assert.False(Miss(cache, "a very long line", 1, width: 300));
        Assert.Equal(0, cache.PendingCount);
    }
}
