using System.Numerics;

namespace TapShot.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down −z from its object's position. Screen points are pixels with the origin
/// at the bottom left; viewport points run 0..1; z of a screen point is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half of the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public ColorF BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.12f);

    public float Aspect => Engine.Screen.Aspect;
    public int PixelWidth => Engine.Screen.Width;
    public int PixelHeight => Engine.Screen.Height;

    public float HalfWidth => OrthographicSize * Aspect;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = Object.Position;
        return new Vector3(
            (world.X - p.X) / (2 * HalfWidth) + 0.5f,
            (world.Y - p.Y) / (2 * OrthographicSize) + 0.5f,
            world.Z - p.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var p = Object.Position;
        return new Vector3(
            p.X + (viewport.X - 0.5f) * 2 * HalfWidth,
            p.Y + (viewport.Y - 0.5f) * 2 * OrthographicSize,
            p.Z + viewport.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);

    protected override void OnEnable() => Engine.Cameras.Add(this);
    protected override void OnDisable() => Engine.Cameras.Remove(this);
}
