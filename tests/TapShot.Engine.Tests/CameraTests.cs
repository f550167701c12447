/*
 * Checks the camera's conversions between world, screen and viewport, and which camera the engine
 * takes as its main one. The constructor places one orthographic camera off the origin, so a
 * conversion that forgets its position fails.
 */
using System.Numerics;
using TapShot.Engine.Rendering;
using TapShot.Engine.Tests.Support;

namespace TapShot.Engine.Tests;

public sealed class CameraTests
{
    private const float Tolerance = 1e-3f;
    private readonly GameEngine _engine = TestEngine.Create();
    private readonly Camera _camera;

    public CameraTests()
    {
        var obj = _engine.CreateObject("camera");
        obj.LocalPosition = new Vector3(2, 3, -10);
        _camera = obj.AddComponent<Camera>();
        _camera.OrthographicSize = 8;
    }

    /// <summary>
    /// Size 8 is half the visible height, so 16 units fill 1920 pixels, 120 pixels a unit. World x
    /// 6.5 lies 4.5 right of the camera: 540 + 4.5 × 120 = 1080. The third value is the distance
    /// from the camera, 5 - (-10) = 15.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, 0f, 540f, 960f, 10f)]
    [InlineData(2f, 11f, 0f, 540f, 1920f, 10f)]
    [InlineData(6.5f, -5f, 5f, 1080f, 0f, 15f)]
    [InlineData(-2.5f, 7f, 0f, 0f, 1440f, 10f)]
    public void World_points_map_to_screen_pixels_from_the_bottom_left(float wx, float wy, float wz, float sx, float sy, float sz)
    {
        var screen = _camera.WorldToScreenPoint(new Vector3(wx, wy, wz));

        AssertNear(new Vector3(sx, sy, sz), screen);
        AssertNear(new Vector3(sx / 1080f, sy / 1920f, sz), _camera.WorldToViewportPoint(new Vector3(wx, wy, wz)));
    }

    /// <summary>
    /// The last point lies far outside the view, so the conversions must not clamp to the screen.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1.25f, -7.5f, 3f)]
    [InlineData(-40f, 100f, 10f)]
    public void World_screen_and_viewport_conversions_undo_each_other(float x, float y, float z)
    {
        var world = new Vector3(x, y, z);
        var screen = new Vector3(x * 100, y * 100, z);

        AssertNear(world, _camera.ScreenToWorldPoint(_camera.WorldToScreenPoint(world)));
        AssertNear(world, _camera.ViewportToWorldPoint(_camera.WorldToViewportPoint(world)));
        AssertNear(screen, _camera.ViewportToScreenPoint(_camera.ScreenToViewportPoint(screen)));
    }

    [Fact]
    public void The_main_camera_is_the_first_one_switched_on()
    {
        var second = _engine.CreateObject("second").AddComponent<Camera>();
        Assert.Same(_camera, _engine.MainCamera);

        _camera.Object.SetActive(false);
        Assert.Same(second, _engine.MainCamera);
    }

    /// <summary>
    /// The tolerance grows with the length of the expected vector, since float error does too:
    /// 0.001 up to length 1, about 2 pixels for (540, 1920, 10).
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");
}
