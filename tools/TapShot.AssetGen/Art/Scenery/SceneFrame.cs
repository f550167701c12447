namespace TapShot.AssetGen.Art.Scenery;

/// <summary>The portrait reference frame every background layer is painted for.</summary>
public static class SceneFrame
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>Where the floor meets the mountains, as a fraction of the height.</summary>
    public const float Horizon = 0.6f;

    public static float HorizonY => Height * Horizon;
}
