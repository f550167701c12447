using TapShot.Engine.Raylib;
using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace TapShot.Game.Tests.Desktop;

public sealed class CoversTests
{
    private static Covers CoversOf(params (float X, float Y, float W, float H, int Stage)[] covers)
    {
        var result = new Covers();
        foreach (var c in covers) result.Add(new RectF(c.X, c.Y, c.W, c.H), c.Stage);
        return result;
    }

    private static RectF[] Cut(Covers covers, RectF rect)
    {
        var pieces = new RectF[Covers.MaxPieces];
        var count = covers.Cut(rect, pieces);
        return pieces[..count];
    }

    private static float Area(IEnumerable<RectF> pieces) => pieces.Sum(p => p.Width * p.Height);

    [Theory]
    // A 1000 × 1000 quad at stage 0 against one cover of a later stage.
    [InlineData(0, 600, 1000, 400, 1, 600_000)]     // the ground over the lower sky: the band above it is left
    [InlineData(100, 100, 800, 800, 4, 360_000)]    // a window in the middle: the frame around it, in four pieces
    [InlineData(-50, -50, 1100, 1100, 0, 0)]         // covered everywhere: nothing is drawn
    [InlineData(2000, 0, 500, 500, 1, 1_000_000)]    // elsewhere: drawn whole
    public void A_large_quad_keeps_exactly_what_the_cover_leaves(float x, float y, float w, float h, int pieces, float area)
    {
        var covers = CoversOf((x, y, w, h, 5));
        covers.At(0);

        var cut = Cut(covers, new RectF(0, 0, 1000, 1000));

        Assert.Equal(pieces, cut.Length);
        Assert.Equal(area, Area(cut), 1);
        Assert.All(cut, p => Assert.True(p.Intersect(new RectF(x, y, w, h)).Width * p.Intersect(new RectF(x, y, w, h)).Height == 0));
        for (var i = 0; i < cut.Length; i++)
            for (var j = i + 1; j < cut.Length; j++)
                Assert.Equal(0, cut[i].Intersect(cut[j]).Width * cut[i].Intersect(cut[j]).Height);
    }

    [Fact]
    public void Only_covers_of_later_stages_hide_what_is_drawn()
    {
        var covers = CoversOf((0, 0, 1000, 1000, 3));
        var quad = new RectF(100, 100, 400, 400);

        covers.At(2);
        Assert.Empty(Cut(covers, quad));
        Assert.True(covers.Hides(quad));

        covers.At(3);   // the cover's own stage draws it: nothing above hides that
        Assert.False(covers.Any);
        Assert.Equal([quad], Cut(covers, quad));
    }

    [Theory]
    [InlineData(10, 10, 20, 20, true)]     // a letter wholly under the window is left out
    [InlineData(290, 10, 20, 20, false)]   // one reaching past its edge is drawn whole: small quads are never cut
    public void A_small_quad_is_left_out_only_when_wholly_hidden(float x, float y, float w, float h, bool hidden)
    {
        var covers = CoversOf((0, 0, 300, 300, 1));
        covers.At(0);

        var cut = Cut(covers, new RectF(x, y, w, h));

        Assert.Equal(hidden ? [] : [new RectF(x, y, w, h)], cut);
    }

    [Fact]
    public void Covers_too_small_to_matter_are_not_kept()
    {
        var covers = CoversOf((0, 0, 100, 100, 1));
        covers.At(0);

        Assert.False(covers.Any);
    }

    [Fact]
    public void A_quad_that_would_fall_into_too_many_pieces_is_drawn_whole()
    {
        var covers = new Covers();
        // Two rows of covers with gaps between them cut a large quad into more pieces than are kept (17).
        for (var i = 0; i < 12; i++) covers.Add(new RectF(100 + i % 6 * 300, i < 6 ? 100 : 500, 260, 260), 1);
        covers.At(0);
        var quad = new RectF(0, 0, 2000, 1000);

        Assert.Equal([quad], Cut(covers, quad));
    }

    [Fact]
    public void Covers_come_in_drawing_order()
    {
        var covers = CoversOf((0, 0, 300, 300, 4));

        Assert.Throws<ArgumentException>(() => covers.Add(new RectF(0, 0, 300, 300), 2));
    }

    [Theory]
    // A 200 × 100 quad showing source x 0–100, y 0–50 (negative sizes: mirrored); the piece is its right half's top half.
    [InlineData(100, 50, 50, 0, 50, 25)]
    [InlineData(-100, 50, 0, 0, -50, 25)]     // mirrored across: the right half shows the source's left half
    [InlineData(100, -50, 50, 25, 50, -25)]   // mirrored down: the top half shows the source's bottom half
    public void A_piece_samples_the_source_it_showed_in_the_whole_quad(float sw, float sh, float x, float y, float w, float h)
    {
        var source = Covers.SourceOf(new RectF(100, 0, 100, 50), new RectF(0, 0, 200, 100), new RectF(0, 0, sw, sh));

        Assert.Equal(new RectF(x, y, w, h), source);
    }

    [Theory]
    // A 100 × 100 picture drawn at twice its size at 10, 20, solid at x 20–79, y 0–49; one picture pixel (2 frame
    // units) in for smoothing, then the 1-unit margin.
    [InlineData(false, 53, 23, 114, 94)]
    [InlineData(true, 53, 123, 114, 94)]    // drawn upside down, the solid top lands at the bottom
    public void A_cover_is_where_the_solid_pixels_land_pulled_in_by_the_smoothing_and_the_margin(bool mirroredDown, float x, float y, float w, float h)
    {
        var source = new RectF(0, mirroredDown ? 100 : 0, 100, mirroredDown ? -100 : 100);
        var cover = Covers.FrameRectOf(new RectF(20, 0, 60, 50), new RectF(10, 20, 200, 200), source, 1);

        Assert.Equal(new RectF(x, y, w, h), cover);
    }

    [Fact]
    public void A_sliced_picture_maps_its_solid_region_piece_by_piece()
    {
        // A 100 × 100 picture with 20-pixel borders drawn into 400 × 300 with its corners at twice their size.
        var slices = Slices.Of(new RectF(0, 0, 100, 100), new UiInsets(20, 20, 20, 20), 2, new RectF(0, 0, 400, 300));

        // Solid from 10 to 90 each way: halfway into each corner, so 20 units in from every edge of the rectangle.
        var dest = slices.ToDest(new RectF(10, 10, 80, 80));

        Assert.Equal(new RectF(20, 20, 360, 260), dest);
    }

    [Theory]
    [InlineData("....|.##.|.##.|....", 1, 1, 2, 2)]
    [InlineData("####|####|#...|#...", 0, 0, 4, 2)]   // the widest of the two largest (8 pixels each) that comes first
    [InlineData("....|....", 0, 0, 0, 0)]              // nothing opaque
    [InlineData("#.#.|####|####|.#.#", 0, 1, 4, 2)]
    public void The_solid_region_is_the_largest_rectangle_of_opaque_pixels(string rows, float x, float y, float w, float h)
    {
        var lines = rows.Split('|');
        var width = lines[0].Length;
        var pixels = new byte[width * lines.Length * 4];
        for (var row = 0; row < lines.Length; row++)
            for (var column = 0; column < width; column++)
                pixels[(row * width + column) * 4 + 3] = lines[row][column] == '#' ? (byte)255 : (byte)128;

        Assert.Equal(new RectF(x, y, w, h), SolidRegion.Of(pixels, width, lines.Length));
    }
}
