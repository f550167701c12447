using System.Numerics;
using TapShot.Engine.Ui;

namespace Qel.Util;

/// <summary>Small conversions between the game world and the interface.</summary>
public sealed class EtcUtil
{
    private EtcUtil() { }

    /// <summary>
    /// The point of an interface layer that lies over a point of the game world as the scene's main camera sees it,
    /// in the layer's world space (screen pixels), so an interface object placed there covers that point.
    /// </summary>
    public static Vector3 WorldToUISpace(UiCanvas parentCanvas, Vector3 worldPos) =>
        parentCanvas.Engine.MainCamera is { } camera ? parentCanvas.WorldToCanvasPoint(camera, worldPos) : Vector3.Zero;
}
