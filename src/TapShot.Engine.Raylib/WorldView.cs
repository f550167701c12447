/*
 * Copies the camera's position and scale at construction, so later camera changes need a new view,
 * and ToFrame puts that position at the frame's centre.
 */
using System.Numerics;
using TapShot.Engine.Rendering;

namespace TapShot.Engine.Raylib;

/// <summary>The camera's mapping from world units to frame pixels (origin top left).</summary>
public readonly struct WorldView
{
    private readonly Vector3 _camera;
    private readonly float _width;
    private readonly float _height;

    public WorldView(Camera camera, int width, int height)
    {
        _camera = camera.Object.Position;
        _width = width;
        _height = height;
        // The orthographic size is half the visible height: 5 in a frame 1920 high gives 192
        // pixels per unit.
        PixelsPerUnit = height / (2f * camera.OrthographicSize);
    }

    public float PixelsPerUnit { get; }

    public Vector2 ToFrame(Vector3 world) => new(
        _width / 2 + (world.X - _camera.X) * PixelsPerUnit,
        _height / 2 - (world.Y - _camera.Y) * PixelsPerUnit);
}
