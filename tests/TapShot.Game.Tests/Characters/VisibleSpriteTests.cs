/*
 * Checks that VisibleSprite.Of cuts a texture down to its opaque bounds without shifting what is
 * seen. The trimmed sprite must keep its place relative to the centre of the whole picture, which
 * its pivot has to make up for.
 */
using System.Numerics;
using Qel.Ctrl;
using TapShot.Engine.Rendering;
using TapShot.Engine.Resources;

namespace TapShot.Game.Tests.Characters;

public sealed class VisibleSpriteTests
{
    [Theory]
    // visible part of a 100 × 200 picture (x, y from the top, width, height), where its centre must stand in units
    [InlineData(10f, 150f, 80f, 50f, 0f, -0.75f)]
    [InlineData(0f, 0f, 40f, 20f, -0.3f, 0.9f)]
    [InlineData(60f, 90f, 40f, 20f, 0.3f, 0f)]
    public void The_visible_part_stands_where_it_stood_in_the_whole_picture(float x, float y, float width, float height, float centreX, float centreY)
    {
        var texture = new Texture("layer", 100, 200) { OpaqueBounds = new RectF(x, y, width, height) };

        var sprite = VisibleSprite.Of(texture)!;

        Assert.Equal(new RectF(x, y, width, height), sprite.Rect);
        // The pivot is the whole picture's centre as a fraction of the cut-out. In the first row
        // the cut-out's centre lies 75 pixels below the picture's centre; with a height of 0.5
        // units the pivot's y is 2, and (0.5 - 2) * 0.5 gives -0.75.
        var centre = (new Vector2(0.5f) - sprite.Pivot) * sprite.WorldSize;
        Assert.Equal(centreX, centre.X, 4);
        Assert.Equal(centreY, centre.Y, 4);
    }

    [Fact]
    public void A_picture_visible_everywhere_keeps_its_whole_sprite_and_an_invisible_one_shows_nothing()
    {
        var whole = VisibleSprite.Of(new Texture("sky", 100, 200))!;
        Assert.Equal((new RectF(0, 0, 100, 200), new Vector2(0.5f)), (whole.Rect, whole.Pivot));

        // Bounds without area give no sprite at all, just as a null texture does.
        Assert.Null(VisibleSprite.Of(new Texture("empty", 100, 200) { OpaqueBounds = new RectF(0, 0, 0, 0) }));
        Assert.Null(VisibleSprite.Of(null));
    }
}
