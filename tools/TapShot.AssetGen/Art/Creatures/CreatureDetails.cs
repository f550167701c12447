/*
 * Draws add-on parts through the shared Ink, sized as fractions of a head radius, a span or a size
 * so that the same part fits creatures of different scale. The methods don't call each other and
 * keep no state between calls; they only read the design's colours. They don't check the design's
 * features either, so the caller decides whether a part is wanted and when to draw it. That timing
 * matters, because later drawing covers earlier drawing. Y grows downward, so subtracting moves a
 * point up.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art.Creatures;

/// <summary>Details placed relative to a head or body: horns, crowns, hats, wings, flames, spikes.</summary>
public sealed class CreatureDetails(Ink ink, CreatureDesign design)
{
    /// <summary>
    /// Length stretches only the reach from root to tip, so the roots stay on the skull. At length
    /// 1 a root sits 0.45 radii out and 0.7 up, and its tip 1.0 out and 1.65 up.
    /// </summary>
    public void Horns(HeadAnchor head, float length = 1f)
    {
        var r = head.Radius;
        var horn = Colors.Hex("#f0e2c0");
        // Only bright yellow or orange accents tint the ivory. #ffcf40 has red 255 and green 207
        // and passes; #ff5a3a has green 90 and #7dfff0 has red 125, so both leave the horn plain.
        if (design.Accent.Red > 200 && design.Accent.Green > 150) horn = Colors.Mix(horn, design.Accent, 0.3f);
        foreach (var side in new[] { -1f, 1f })
        {
            var b = new SKPoint(head.Center.X + side * r * 0.45f, head.Center.Y - r * 0.7f);
            var tip = new SKPoint(b.X + side * r * 0.55f * length, b.Y - r * 0.95f * length);
            // The bend takes the sign of the side, so that the two horns mirror each other instead
            // of curving the same way.
            using var path = Shapes.Horn(b, r * 0.38f, tip, side * -0.25f);
            ink.Part(path, horn, 0.3f, 0.2f);
        }
    }

    public void Crown(HeadAnchor head, float scale = 1f)
    {
        // Scale changes the crown's size but not where it rests: the base height below uses the
        // unscaled head radius, so a bigger crown still sits on the same spot of the head.
        var r = head.Radius * scale;
        var x = head.Center.X;
        var y = head.Center.Y - head.Radius * 0.82f;
        using var crown = Shapes.Polygon(
            new SKPoint(x - r * 0.6f, y), new SKPoint(x - r * 0.7f, y - r * 0.75f), new SKPoint(x - r * 0.35f, y - r * 0.4f),
            new SKPoint(x, y - r * 0.95f), new SKPoint(x + r * 0.35f, y - r * 0.4f), new SKPoint(x + r * 0.7f, y - r * 0.75f), new SKPoint(x + r * 0.6f, y));
        ink.Part(crown, Colors.Hex("#ffc83a"), 0.5f, 0.2f);
        // Drawn after the crown so that it lies on top, 0.28 radii above the base and below the
        // notches at 0.4.
        using var gem = Shapes.Circle(x, y - r * 0.28f, r * 0.14f);
        ink.Part(gem, Colors.Hex("#e8304a"), 0.6f, 0);
    }

    /// <summary>
    /// Pointy ears reach mostly sideways (0.9 radii out, 0.35 up), the others mostly upward (0.2
    /// out, 0.8 up). BeastHead calls this before drawing the skull, which then hides the roots.
    /// </summary>
    public void Ears(HeadAnchor head, bool pointy)
    {
        var r = head.Radius;
        foreach (var side in new[] { -1f, 1f })
        {
            // The extra 0.15 radii moves both ears toward the back of a head that faces left.
            var b = new SKPoint(head.Center.X + side * r * 0.55f + r * 0.15f, head.Center.Y - r * 0.55f);
            var tip = pointy ? new SKPoint(b.X + side * r * 0.9f, b.Y - r * 0.35f) : new SKPoint(b.X + side * r * 0.2f, b.Y - r * 0.8f);
            using var ear = Shapes.Horn(b, r * 0.55f, tip, side * 0.1f);
            ink.Part(ear, design.Body, 0.2f, 0.2f);
            // The inner tip is the midpoint plus 0.2 of the full reach, so it ends at 0.7 of the
            // way to the outer tip and leaves a rim of body colour.
            using var inner = Shapes.Horn(new SKPoint(b.X, b.Y + r * 0.02f), r * 0.28f, new SKPoint((b.X + tip.X) / 2 + (tip.X - b.X) * 0.2f, (b.Y + tip.Y) / 2 + (tip.Y - b.Y) * 0.2f), side * 0.1f);
            ink.Flat(inner, Colors.Mix(design.Belly, new SKColor(255, 150, 170), 0.4f));
        }
    }

    public void Antennae(HeadAnchor head)
    {
        foreach (var dx in new[] { -0.35f, 0.25f })
        {
            using var stalk = new SKPath();
            var b = new SKPoint(head.Center.X + dx * head.Radius, head.Center.Y - head.Radius * 0.8f);
            // Both stalks lean forward, to the left. With offsets of -0.35 and 0.25 the tips land
            // at -1.15 and 0.05 radii from the head centre, 1.9 radii above it.
            var tip = new SKPoint(b.X - head.Radius * 0.45f + dx * head.Radius, b.Y - head.Radius * 1.1f);
            stalk.MoveTo(b);
            stalk.QuadTo(b.X - head.Radius * 0.05f, tip.Y + head.Radius * 0.3f, tip.X, tip.Y);
            // The wide dark stroke goes first and the narrow accent stroke over it, leaving a thin
            // outline on both sides.
            ink.Line(stalk, Colors.Outline(design.Body), head.Radius * 0.2f);
            ink.Line(stalk, design.Accent, head.Radius * 0.09f);
            using var knob = Shapes.Circle(tip.X, tip.Y, head.Radius * 0.16f);
            ink.Part(knob, design.Accent, 0.5f, 0);
        }
    }

    /// <summary>
    /// The base centre is the middle of the bottom edge, and the flame rises from there. With zero
    /// tongues no flame shape is built, but the glow is still drawn.
    /// </summary>
    public void Flames(SKPoint baseCenter, float width, float height, int tongues = 5)
    {
        for (var layer = 0; layer < 2; layer++)
        {
            var color = layer == 0 ? Colors.Hex("#ff5a1a") : Colors.Hex("#ffd040");
            // Both layers share one base line and centre, so the smaller yellow flame sits inside
            // the orange one. It must be drawn second to be seen.
            var scale = layer == 0 ? 1f : 0.6f;
            using var flame = new SKPath();
            var left = baseCenter.X - width / 2 * scale;
            flame.MoveTo(left, baseCenter.Y);
            for (var i = 0; i < tongues; i++)
            {
                var x0 = left + width * scale * i / tongues;
                var x1 = left + width * scale * (i + 1) / tongues;
                // The sine makes the middle tongues tallest. With five tongues the middle one
                // reaches the full height, as sin(π/2) is 1, and the outer ones about 0.72 of it,
                // as sin(0.1π) is about 0.31.
                var peak = height * scale * (0.6f + 0.4f * MathF.Sin((i + 0.5f) / tongues * MathF.PI));
                flame.QuadTo(x0, baseCenter.Y - peak * 0.6f, (x0 + x1) / 2 - width * 0.04f, baseCenter.Y - peak);
                flame.QuadTo(x1, baseCenter.Y - peak * 0.5f, x1, baseCenter.Y);
            }
            flame.Close();
            if (layer == 0) ink.Part(flame, color, 0.2f, 0);
            else ink.Flat(flame, color);
        }
        ink.Glow(new SKPoint(baseCenter.X, baseCenter.Y - height * 0.4f), Math.Max(width, height) * 0.9f, Colors.Hex("#ff8a20"), 0.45f);
    }

    /// <summary>
    /// Span reaches to the right of the shoulder and lift raises the tip. Only the leading edge
    /// depends on lift, so a caller that varies it by phase gets a flap while the trailing edge
    /// stays still.
    /// </summary>
    public void Wing(SKPoint shoulder, float span, float lift, bool bat, SKColor color)
    {
        using var wing = new SKPath();
        var tip = new SKPoint(shoulder.X + span, shoulder.Y - lift);
        wing.MoveTo(shoulder);
        wing.QuadTo(shoulder.X + span * 0.3f, shoulder.Y - lift * 1.1f, tip.X, tip.Y);
        if (bat)
        {
            // Scalloped trailing edge between finger bones.
            var lowY = shoulder.Y + span * 0.15f;
            wing.QuadTo(tip.X - span * 0.1f, lowY - span * 0.1f, shoulder.X + span * 0.68f, lowY - span * 0.12f);
            wing.QuadTo(shoulder.X + span * 0.6f, lowY - span * 0.25f, shoulder.X + span * 0.38f, lowY);
            wing.QuadTo(shoulder.X + span * 0.3f, lowY - span * 0.18f, shoulder.X + span * 0.1f, shoulder.Y + span * 0.1f);
        }
        else
        {
            wing.QuadTo(tip.X + span * 0.02f, shoulder.Y + span * 0.1f, shoulder.X + span * 0.55f, shoulder.Y + span * 0.25f);
            wing.QuadTo(shoulder.X + span * 0.3f, shoulder.Y + span * 0.25f, shoulder.X, shoulder.Y + span * 0.12f);
        }
        wing.Close();
        ink.Part(wing, color, 0.25f, 0.25f);
        if (!bat)
        {
            // The three quills start at 0.15, 0.30 and 0.45 of the span and end at 0.43, 0.61 and
            // 0.79, so they fan out toward the tip.
            for (var k = 1; k <= 3; k++)
            {
                using var feather = new SKPath();
                feather.MoveTo(shoulder.X + span * 0.15f * k, shoulder.Y + span * 0.02f);
                feather.LineTo(shoulder.X + span * (0.25f + 0.18f * k), shoulder.Y + span * 0.18f);
                ink.Line(feather, Colors.Outline(color).WithAlpha(120), span * 0.025f);
            }
        }
    }

    /// <summary>
    /// The curve must run from left to right as t goes from 0 to 1. The other direction would flip
    /// the normal and point the spikes into the body.
    /// </summary>
    public void BackSpikes(Func<float, SKPoint> alongBack, int count, float size)
    {
        for (var i = 0; i < count; i++)
        {
            // Sampling the middle of each slot keeps spikes off both ends: with five, t is 0.1,
            // 0.3, 0.5, 0.7 and 0.9.
            var t = (i + 0.5f) / count;
            var p = alongBack(t);
            var q = alongBack(Math.Min(1, t + 0.02f));
            // A second point slightly further on gives the direction (dx, dy) of the back, and
            // turning it to (dy, -dx) gives a normal that points up when dx is positive.
            var nx = q.Y - p.Y;
            var ny = -(q.X - p.X);
            // The lower limit avoids dividing by zero where the two samples coincide; the spike
            // then keeps only its backward lean.
            var len = MathF.Max(0.001f, MathF.Sqrt(nx * nx + ny * ny));
            var tip = new SKPoint(p.X + nx / len * size + size * 0.35f, p.Y + ny / len * size);
            using var spike = Shapes.Horn(p, size * 0.8f, tip, 0.1f);
            ink.Part(spike, Colors.Dark(design.Accent == default ? design.Body : Colors.Mix(design.Body, design.Accent, 0.5f), 0.15f), 0.2f, 0.1f);
        }
    }

    /// <summary>
    /// The hand is the grip point, and each weapon is built around it in multiples of size.
    /// </summary>
    public void Weapon(SKPoint hand, float size, Level level)
    {
        // A club in the meadow, a curved blade in the desert, a staff at night, a trident in the lava.
        switch (level)
        {
            case Level.Normal:
            {
                using var club = Shapes.Limb(new SKPoint(hand.X + size * 0.1f, hand.Y + size * 0.3f), new SKPoint(hand.X - size * 0.35f, hand.Y - size * 0.75f), size * 0.14f, size * 0.32f);
                ink.Part(club, Colors.Hex("#9a6a3a"), 0.2f, 0.3f);
                break;
            }
            case Level.Hard:
            {
                using var blade = new SKPath();
                blade.MoveTo(hand.X, hand.Y);
                blade.QuadTo(hand.X - size * 0.7f, hand.Y - size * 0.3f, hand.X - size * 0.5f, hand.Y - size * 1.0f);
                blade.QuadTo(hand.X - size * 0.35f, hand.Y - size * 0.4f, hand.X + size * 0.08f, hand.Y - size * 0.1f);
                blade.Close();
                ink.Part(blade, Colors.Hex("#d8e0e8"), 0.6f, 0.2f);
                break;
            }
            // Any level other than Normal and Hard gets a shaft; only Hell tops it with prongs,
            // the rest with a glowing orb. Prongs and orb start below the shaft's top end at 0.85,
            // so no gap shows.
            default:
            {
                var hell = level == Level.Hell;
                using var shaft = Shapes.Limb(new SKPoint(hand.X, hand.Y + size * 0.55f), new SKPoint(hand.X, hand.Y - size * 0.85f), size * 0.1f, size * 0.1f);
                ink.Part(shaft, hell ? Colors.Hex("#3a2a2a") : Colors.Hex("#5a3a6a"), 0.2f, 0.2f);
                if (hell)
                {
                    foreach (var dx in new[] { -0.22f, 0f, 0.22f })
                    {
                        using var prong = Shapes.Horn(new SKPoint(hand.X + dx * size, hand.Y - size * 0.8f), size * 0.1f, new SKPoint(hand.X + dx * size * 1.3f, hand.Y - size * 1.15f), 0);
                        ink.Part(prong, Colors.Hex("#c8c0c8"), 0.5f, 0);
                    }
                }
                else
                {
                    using var orb = Shapes.Circle(hand.X, hand.Y - size * 0.95f, size * 0.2f);
                    ink.Part(orb, design.Accent, 0.6f, 0);
                    ink.Glow(new SKPoint(hand.X, hand.Y - size * 0.95f), size * 0.6f, design.Accent, 0.7f);
                }
                break;
            }
        }
    }
}
