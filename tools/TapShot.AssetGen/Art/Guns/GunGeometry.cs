using SkiaSharp;

namespace TapShot.AssetGen.Art.Guns;

/// <summary>Where a drawn gun has its muzzle and hand holds, in the gun's own units (bore line at y 0).</summary>
public sealed record GunGeometry(SKRect Bounds, SKPoint Muzzle, SKPoint Grip, SKPoint Support);
