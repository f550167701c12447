namespace TapShot.Engine.Raylib;

/// <summary>A letter in an atlas: where its pixels lie, where they go from the pen at the atlas's size, and how far the pen moves.</summary>
internal readonly record struct AtlasGlyph(int Codepoint, AtlasRect Rect, float OffsetX, float OffsetY, float Advance);
