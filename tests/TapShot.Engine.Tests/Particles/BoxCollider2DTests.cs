using System.Numerics;
using TapShot.Engine.Physics;
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests.Particles;

public sealed class BoxCollider2DTests
{
    [Theory]
    // box centre, box angle, object scale, offset, point, inside
    [InlineData(0f, 0f, 0f, 1f, 0f, 0.9f, 0.4f, true)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 1.1f, 0f, false)]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0.4f, 0.9f, true)]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0.9f, 0.4f, false)]
    [InlineData(5f, 5f, 0f, 2f, 0f, 6.9f, 5.9f, true)]
    [InlineData(5f, 5f, 0f, 2f, 0f, 7.1f, 5f, false)]
    [InlineData(0f, 0f, 0f, 1f, 3f, 3.9f, 0f, true)]
    [InlineData(0f, 0f, 0f, 1f, 3f, 0f, 0f, false)]
    public void A_point_is_inside_when_it_lies_in_the_placed_turned_and_scaled_rectangle(
        float cx, float cy, float angle, float scale, float offsetX, float px, float py, bool inside)
    {
        using var engine = TestEngine.Create();
        var box = engine.CreateObject("box").AddComponent<BoxCollider2D>();
        box.Object.LocalPosition = new Vector3(cx, cy, 3f);
        box.Object.LocalAngle = angle;
        box.Object.LocalScale = new Vector3(scale, scale, 1f);
        box.Size = new Vector2(2f, 1f);
        box.Offset = new Vector2(offsetX, 0f);

        Assert.Equal(inside, box.OverlapPoint(new Vector2(px, py)));
    }

    [Theory]
    // box angle, path from, path to, crosses; the box is 2 × 1 at (5, 0)
    [InlineData(0f, 0f, 0f, 10f, 0f, true)]      // straight through, both ends outside
    [InlineData(0f, 0f, 0.6f, 10f, 0.6f, false)] // passes just above
    [InlineData(0f, 0f, 0f, 3.9f, 0f, false)]    // stops short
    [InlineData(0f, 0f, 0.5f, 10f, 0.5f, true)]  // grazes the top edge
    [InlineData(0f, 4f, -2f, 6f, 2f, true)]      // diagonally across
    [InlineData(0f, 3f, -1f, 4.5f, 2f, false)]   // diagonal that misses the corner
    [InlineData(0f, 5f, 0f, 5f, 0f, true)]       // not moving, inside
    [InlineData(0f, 7f, 0f, 7f, 0f, false)]      // not moving, outside
    [InlineData(90f, 5f, -3f, 5f, 3f, true)]     // turned upright: a vertical path crosses it
    [InlineData(90f, 3.5f, -3f, 3.5f, 3f, false)] // turned upright: now too narrow to reach 3.5
    public void A_path_crosses_the_box_when_any_part_of_it_lies_in_the_rectangle(
        float angle, float fromX, float fromY, float toX, float toY, bool crosses)
    {
        using var engine = TestEngine.Create();
        var box = engine.CreateObject("box").AddComponent<BoxCollider2D>();
        box.Object.LocalPosition = new Vector3(5f, 0f, 0f);
        box.Object.LocalAngle = angle;
        box.Size = new Vector2(2f, 1f);

        Assert.Equal(crosses, box.Crosses(box.WorldToLocal(), new Vector2(fromX, fromY), new Vector2(toX, toY)));
    }
}
