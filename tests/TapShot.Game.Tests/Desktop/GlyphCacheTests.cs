/*
 * Checks how GlyphCache hands out atlas places for letters and their outlines, without a font or a
 * graphics device. Tests follow the cache's own order of calls: Add queues unknown codepoints,
 * PlaceLetter gives them room, and ClearWaiting empties the queue. The Frame helper wraps these
 * three, with sizes made up by Shape. After that the tests read back rectangles, changed rows and
 * outline jobs, and use ClearChanges to separate one round of changes from the next.
 */
using TapShot.Engine.Raylib;

namespace TapShot.Game.Tests.Desktop;

public sealed class GlyphCacheTests
{
    private const int Padding = GlyphCache.Padding;

    /// <summary>A letter's rasterised size, varied like a font's: narrow and wide, short and tall.</summary>
    private static (int Width, int Height) Shape(int codepoint, int letterSize) =>
        (codepoint * 7 % letterSize + 1, codepoint * 13 % letterSize + letterSize / 4);

    /// <summary>Adds a frame's letters and places those that are new, as the atlas does after the text's first pass.</summary>
    private static void Frame(GlyphCache cache, IEnumerable<int> codepoints, int letterSize)
    {
        foreach (var codepoint in codepoints) cache.Add(codepoint);
        // Works through everything waiting, not just this call's codepoints, so Frame with an
        // empty list places letters queued earlier by Add.
        foreach (var codepoint in cache.Waiting.ToArray())
        {
            var (w, h) = Shape(codepoint, letterSize);
            cache.PlaceLetter(codepoint, w, h, 0, 0, w);
        }
        cache.ClearWaiting();
    }

    /// <summary>
    /// Goes letter by letter, each letter followed by its outlines. Later letters therefore add to
    /// the end of the list, which the comparison with the earlier places relies on.
    /// </summary>
    private static List<AtlasRect> AllRects(GlyphCache cache)
    {
        var rects = new List<AtlasRect>();
        for (var letter = 0; letter < cache.Count; letter++)
        {
            rects.Add(cache.Letter(letter).Rect);
            for (var outline = 0; outline < cache.OutlineCount; outline++) rects.Add(cache.OutlineRect(outline, letter));
        }
        return rects;
    }

    [Theory]
    // Atlas width, page height, letter size, frames of new letters (each frame's count), outline widths in atlas pixels.
    [InlineData(512, 512, 16, new[] { 95, 3, 1, 20 }, new[] { 1.5f })]
    [InlineData(512, 512, 32, new[] { 95, 40, 2 }, new[] { 1f, 2.5f })]
    [InlineData(512, 256, 64, new[] { 10, 10, 10, 10, 10 }, new float[0])]
    [InlineData(2048, 2048, 128, new[] { 95, 1, 1, 1, 30 }, new[] { 3f })]
    [InlineData(512, 128, 32, new[] { 1, 1, 1, 1, 1, 1, 1, 1 }, new[] { 0.5f, 1f, 1.5f })]
    public void Letters_added_over_frames_get_padded_places_of_their_own_that_never_move(
        int width, int pageHeight, int letterSize, int[] frames, float[] outlines)
    {
        var cache = new GlyphCache(width, pageHeight);
        // Widths are registered before any letter exists, so letters receive their outline places
        // as they arrive.
        foreach (var outline in outlines) cache.Outline(outline);
        var placedBefore = new List<AtlasRect>();
        var codepoint = 32;
        foreach (var count in frames)
        {
            Frame(cache, Enumerable.Range(codepoint, count), letterSize);
            codepoint += count;

            var rects = AllRects(cache);
            // Keeps those current places that were there a frame ago and expects the full old list
            // in its old order; a letter that moved would be missing from it.
            Assert.Equal(placedBefore, rects.Where(placedBefore.Contains));
            foreach (var rect in rects)
                Assert.True(rect.Page < cache.PageCount && rect.X >= Padding && rect.Y >= Padding && rect.X + rect.Width + Padding <= width && rect.Bottom + Padding <= pageHeight,
                    $"{rect} leaves no padding inside a page of {width} × {pageHeight}");
            // Both rectangles are grown by Padding on each side, so neighbours on a page stay at
            // least twice Padding apart. Edges that just touch do not count as intersecting.
            for (var a = 0; a < rects.Count; a++)
                for (var b = a + 1; b < rects.Count; b++)
                    Assert.False(rects[a].Page == rects[b].Page && Padded(rects[a]).IntersectsWith(Padded(rects[b])), $"{rects[a]} and {rects[b]} are closer than the padding");
            placedBefore = rects;
        }
        // One place for the letter and one per outline width: the first row has 119 letters and
        // one width, so 238 places.
        Assert.Equal(frames.Sum() * (1 + outlines.Length), placedBefore.Count);
    }

    [Fact]
    public void Only_letters_never_added_wait_for_rasterising_and_the_changed_rows_cover_what_they_take()
    {
        // Pages of 64 rows: the fourth letter lands on a page after the first.
        var cache = new GlyphCache(64, 64);
        Frame(cache, "ABC".Select(c => (int)c), 32);
        cache.ClearChanges();

        Assert.False(cache.Add('A'));
        Assert.True(cache.Add('D'));
        Assert.False(cache.Add('D'));
        Assert.Equal(['D'], cache.Waiting.ToArray());
        Assert.Equal(-1, cache.IndexOf('D'));
        // Waiting takes no room yet, so no rows have changed until D is placed.
        Assert.Equal((0, 0), cache.ChangedRows);

        Frame(cache, [], 32);
        var placed = cache.Letter(cache.IndexOf('D')).Rect;
        var (top, bottom) = cache.ChangedRows;
        // ChangedRows counts through the pages as if stacked, so the rows of page 1 start at 64.
        // Taking off the page's offset leaves the letter's own rows, with the padding above and
        // below included.
        Assert.Equal((placed.Y - Padding, placed.Bottom + Padding), (top - placed.Page * 64, bottom - placed.Page * 64));
        Assert.Equal(3, cache.IndexOf('D'));
        Assert.Equal(1, placed.Page);
        Assert.Equal(0, cache.Waiting.Length);
    }

    [Fact]
    public void A_new_outline_width_adds_every_letters_outline_and_a_letter_added_later_gets_every_width()
    {
        var cache = new GlyphCache(512, 512);
        Frame(cache, "ABC".Select(c => (int)c), 32);
        cache.ClearChanges();

        // A width of 0.1 is too thin to get an outline, which -1 reports, and it adds no jobs.
        Assert.Equal(-1, cache.Outline(0.1f));
        var thin = cache.Outline(1f);
        Assert.Equal([new OutlineJob(0, thin), new OutlineJob(1, thin), new OutlineJob(2, thin)], cache.OutlineJobs.ToArray());
        // 1.05 is close enough to 1 to share its outline, so the job count stays at three; 2.4 is
        // a width of its own and adds three more.
        Assert.Equal(thin, cache.Outline(1.05f));
        Assert.Equal(3, cache.OutlineJobs.Length);
        var thick = cache.Outline(2.4f);
        Assert.Equal(6, cache.OutlineJobs.Length);
        cache.ClearChanges();

        Frame(cache, ['D'], 32);
        var d = cache.IndexOf('D');
        Assert.Equal([new OutlineJob(d, thin), new OutlineJob(d, thick)], cache.OutlineJobs.ToArray());
        var letter = cache.Letter(d).Rect;
        var outline = cache.OutlineRect(thick, d);
        // A width of 2.4 reaches 3 whole pixels on each side. Shape makes D 29 by 28, so its
        // outline takes 35 by 34.
        Assert.Equal(3, cache.OutlineReach(thick));
        Assert.Equal((letter.Width + 6, letter.Height + 6), (outline.Width, outline.Height));
    }

    private static System.Drawing.Rectangle Padded(AtlasRect r) =>
        new(r.X - Padding, r.Y - Padding, r.Width + 2 * Padding, r.Height + 2 * Padding);
}
