using TapShot.Engine.Rendering;
using TapShot.Engine.Ui;

namespace TapShot.Engine.Raylib;

/// <summary>
/// An image sliced in nine: corners at their own size (times the border scale), edges stretched along, the middle both
/// ways. Corners never overlap: on a rectangle too small for them they shrink together.
/// </summary>
internal readonly struct Slices
{
    private readonly float _sx0, _sx1, _sx2, _sx3, _sy0, _sy1, _sy2, _sy3;
    private readonly float _dx0, _dx1, _dx2, _dx3, _dy0, _dy1, _dy2, _dy3;

    private Slices(RectF source, UiInsets border, float scale, RectF rect)
    {
        var fitX = MathF.Min(1f, rect.Width / MathF.Max(1e-3f, (border.Left + border.Right) * scale));
        var fitY = MathF.Min(1f, rect.Height / MathF.Max(1e-3f, (border.Bottom + border.Top) * scale));
        (_sx0, _sx1, _sx2, _sx3) = (source.X, source.X + border.Left, source.XMax - border.Right, source.XMax);
        (_sy0, _sy1, _sy2, _sy3) = (source.Y, source.Y + border.Top, source.YMax - border.Bottom, source.YMax);
        (_dx0, _dx1, _dx2, _dx3) = (rect.X, rect.X + border.Left * scale * fitX, rect.XMax - border.Right * scale * fitX, rect.XMax);
        // Destination rows from the top, in the rectangle's space (y up).
        (_dy0, _dy1, _dy2, _dy3) = (rect.YMax, rect.YMax - border.Top * scale * fitY, rect.Y + border.Bottom * scale * fitY, rect.Y);
    }

    public static Slices Of(RectF source, UiInsets border, float scale, RectF rect) => new(source, border, scale, rect);

    /// <summary>
    /// Where a rectangle of the picture lands in the rectangle's space: each axis maps piece by piece (the nine pieces
    /// stretch along rows and columns alike), so a rectangle lands as a rectangle.
    /// </summary>
    public RectF ToDest(RectF picture)
    {
        var left = Map(picture.X, _sx0, _sx1, _sx2, _sx3, _dx0, _dx1, _dx2, _dx3);
        var right = Map(picture.XMax, _sx0, _sx1, _sx2, _sx3, _dx0, _dx1, _dx2, _dx3);
        var top = Map(picture.Y, _sy0, _sy1, _sy2, _sy3, _dy0, _dy1, _dy2, _dy3);
        var bottom = Map(picture.YMax, _sy0, _sy1, _sy2, _sy3, _dy0, _dy1, _dy2, _dy3);
        return new RectF(left, bottom, right - left, top - bottom);
    }

    private static float Map(float at, float s0, float s1, float s2, float s3, float d0, float d1, float d2, float d3)
    {
        if (at <= s1) return Between(at, s0, s1, d0, d1);
        return at <= s2 ? Between(at, s1, s2, d1, d2) : Between(at, s2, s3, d2, d3);
    }

    private static float Between(float at, float from, float to, float dFrom, float dTo) =>
        to > from ? dFrom + (Math.Clamp(at, from, to) - from) / (to - from) * (dTo - dFrom) : dFrom;

    /// <summary>One of the nine pieces, rows from the top: its source in the picture and where it goes in the rectangle's space.</summary>
    public (RectF Source, RectF Dest) Piece(int row, int column)
    {
        var (sx, sxNext) = column switch { 0 => (_sx0, _sx1), 1 => (_sx1, _sx2), _ => (_sx2, _sx3) };
        var (sy, syNext) = row switch { 0 => (_sy0, _sy1), 1 => (_sy1, _sy2), _ => (_sy2, _sy3) };
        var (dx, dxNext) = column switch { 0 => (_dx0, _dx1), 1 => (_dx1, _dx2), _ => (_dx2, _dx3) };
        var (dyTop, dyBottom) = row switch { 0 => (_dy0, _dy1), 1 => (_dy1, _dy2), _ => (_dy2, _dy3) };
        return (new RectF(sx, sy, sxNext - sx, syNext - sy), new RectF(dx, dyBottom, dxNext - dx, dyTop - dyBottom));
    }
}
