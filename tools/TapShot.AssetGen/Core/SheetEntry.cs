using SkiaSharp;

namespace TapShot.AssetGen.Core;

/// <summary>One picture as the contact sheet shows it: its group, resource path and pixels.</summary>
public sealed record SheetEntry(string Section, string ResourcePath, SKBitmap Bitmap);
