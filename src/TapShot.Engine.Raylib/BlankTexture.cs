using Raylib_cs;

namespace TapShot.Engine.Raylib;

/// <summary>Textures made without pixels, whose rows are uploaded as they are ready (glyph pages, pictures going up in stripes).</summary>
internal static class BlankTexture
{
    /// <summary>A texture of the size and format with nothing uploaded yet; its id is 0 when the driver refused it.</summary>
    public static unsafe Texture2D Make(int width, int height, PixelFormat format) => new()
    {
        Id = Rlgl.LoadTexture(null, width, height, format, 1),
        Width = width,
        Height = height,
        Mipmaps = 1,
        Format = format,
    };
}
