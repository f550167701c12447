/*
 * Paints eyes, brows and mouths in proportion to a head radius or an eye size. Draw places a whole
 * face on a HeadAnchor, while builds with unusual heads call Eye and Mouth directly at their own
 * points. The style decides whether eyes glow, whether brows appear and how a boss differs; the
 * design supplies features and colours. Nothing is kept between calls, so a second call on the
 * same head simply paints over the first.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art.Creatures;

/// <summary>Eyes, brows and mouths on a head that faces left, toward the player.</summary>
public sealed class CreatureFace(Ink ink, CreatureDesign design, CreatureStyle style)
{
    /// <summary>
    /// Toothy can only add teeth: bosses and designs with Fangs get them even when it is false.
    /// </summary>
    public void Draw(HeadAnchor head, bool toothy = false)
    {
        // An anchor marked not visible gets no face, which suits builds such as Dragon that have
        // already painted their own.
        if (!head.Visible) return;
        var r = head.Radius;
        var c = head.Center;
        // A one-eyed design stops here with one large eye and no mouth.
        if (design.Has(Feature.OneEye))
        {
            Eye(new SKPoint(c.X - r * 0.15f, c.Y - r * 0.05f), r * 0.62f);
            return;
        }
        // Bosses get smaller eyes for their head size. At radius 20 that is 5.4 instead of 6.4.
        var size = r * (style.IsBoss ? 0.27f : 0.32f);
        Eye(new SKPoint(c.X - r * 0.5f, c.Y - r * 0.12f), size);
        Eye(new SKPoint(c.X + r * 0.08f, c.Y - r * 0.16f), size * 0.92f);
        Mouth(new SKPoint(c.X - r * 0.3f, c.Y + r * 0.42f), r, toothy || style.IsBoss || design.Has(Feature.Fangs));
    }

    public void Eye(SKPoint at, float size)
    {
        var glowing = style.GlowingEyes(design);
        // Angry flattens the glowing shapes but not the white eye, which gets only the brow. The
        // glow goes on last so that it spreads over the socket and the skin around it.
        if (glowing)
        {
            var color = style.EyeColor(design);
            using var socket = Shapes.Oval(at.X, at.Y, size * 0.95f, size * (style.Angry ? 0.7f : 0.95f));
            ink.Part(socket, Colors.Dark(design.Body, 0.75f), 0, 0);
            using var iris = Shapes.Oval(at.X - size * 0.1f, at.Y, size * 0.55f, size * (style.Angry ? 0.4f : 0.55f));
            ink.Flat(iris, Colors.Light(color, 0.4f));
            ink.Glow(at, size * 2.4f, color, 0.8f);
        }
        else
        {
            using var white = Shapes.Oval(at.X, at.Y, size * 0.9f, size);
            ink.Part(white, new SKColor(255, 255, 255), 0, 0.15f);
            // Pupil and shine sit left of centre, so the eye looks the way the head faces.
            using var pupil = Shapes.Oval(at.X - size * 0.28f, at.Y + size * 0.05f, size * 0.5f, size * 0.62f);
            ink.Flat(pupil, new SKColor(30, 22, 40));
            using var shine = Shapes.Circle(at.X - size * 0.4f, at.Y - size * 0.22f, size * 0.2f);
            ink.Flat(shine, SKColors.White);
        }
        // This comes after the eye in both branches because the brow has to cover its upper part.
        if (style.Angry)
        {
            // A slanted brow turns any face mean.
            using var brow = Shapes.Polygon(
                new SKPoint(at.X - size * 1.2f, at.Y - size * 1.05f), new SKPoint(at.X + size * 1.1f, at.Y - size * 0.55f),
                new SKPoint(at.X + size * 1.1f, at.Y - size * 0.25f), new SKPoint(at.X - size * 1.1f, at.Y - size * 0.8f));
            ink.Flat(brow, Colors.Outline(design.Body));
        }
    }

    public void Mouth(SKPoint at, float headRadius, bool toothy)
    {
        // This is half the mouth's width: at a head radius of 20 a toothy mouth runs 12.4 to each
        // side, a plain one 7.2.
        var w = headRadius * (toothy ? 0.62f : 0.36f);
        using var mouth = new SKPath();
        if (toothy)
        {
            mouth.MoveTo(at.X - w, at.Y - w * 0.2f);
            mouth.QuadTo(at.X, at.Y + w * 0.25f, at.X + w, at.Y - w * 0.25f);
            mouth.QuadTo(at.X, at.Y + w * 0.95f, at.X - w, at.Y - w * 0.2f);
            mouth.Close();
            ink.Part(mouth, new SKColor(120, 20, 40), 0, 0);
            for (var i = 0; i < 4; i++)
            {
                // The four teeth sit at -0.75, -0.25, 0.25 and 0.75 of the half width. The next
                // line lifts the outer two slightly more, following the sagging upper lip.
                var tx = at.X - w * 0.75f + i * w * 0.5f;
                var ty = at.Y - w * 0.08f + MathF.Abs(i - 1.5f) * -w * 0.05f;
                using var tooth = Shapes.Polygon(new SKPoint(tx - w * 0.16f, ty - w * 0.05f), new SKPoint(tx + w * 0.16f, ty - w * 0.05f), new SKPoint(tx, ty + w * 0.38f));
                ink.Flat(tooth, SKColors.White);
            }
        }
        else
        {
            mouth.MoveTo(at.X - w, at.Y);
            mouth.QuadTo(at.X, at.Y + w * 0.7f, at.X + w, at.Y - w * 0.1f);
            ink.Line(mouth, Colors.Outline(design.Body), headRadius * 0.09f);
        }
    }
}
