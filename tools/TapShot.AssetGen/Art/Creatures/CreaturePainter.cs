/*
 * Turns a design and a style into a finished bitmap. Paint sets up the canvas and builds a painter
 * for a single picture; Draw then lays down shadow, boss aura, body and headgear in that order.
 * The method for the body plan returns a head anchor, and HeadWear uses it while the body's
 * transform is still active, so both share one coordinate system.
 */
using SkiaSharp;

namespace TapShot.AssetGen.Art.Creatures;

/// <summary>
/// Draws one enemy facing left in a 100 × 100 unit box (ground at y 94), scaled to the bitmap.
/// Bosses get a larger canvas, an aura, angrier faces and extra armour.
/// </summary>
public sealed partial class CreaturePainter
{
    private const float Ground = 94f;
    private readonly Ink _ink;
    private readonly CreatureDesign _d;
    private readonly CreatureStyle _style;
    private readonly CreatureFace _face;
    private readonly CreatureDetails _details;

    private CreaturePainter(SKCanvas canvas, CreatureDesign design, CreatureStyle style)
    {
        // The ink has to exist first, because the face and detail helpers are built with it and so
        // draw on the same canvas.
        _ink = new Ink(canvas, style.IsBoss ? 1.1f : 1.35f);
        _d = design;
        _style = style;
        _face = new CreatureFace(_ink, design, style);
        _details = new CreatureDetails(_ink, design);
    }

    /// <summary>Draws the creature into a new square bitmap of the given size, flipped to face right when asked.</summary>
    public static SKBitmap Paint(CreatureDesign design, CreatureStyle style, int size, bool faceRight = false, float bob = 0, float phase = 0)
    {
        using var surface = new Surface(size, size);
        var c = surface.Canvas;
        c.Scale(size / 100f);
        if (faceRight)
        {
            // Together these two calls map x to 100 - x, so a point at 20 lands at 80. Without the
            // shift the mirrored picture would fall left of the canvas.
            c.Translate(100, 0);
            c.Scale(-1, 1);
        }
        var painter = new CreaturePainter(c, design, style);
        painter.Draw(bob, phase);
        return surface.Bitmap;
    }

    private void Draw(float bob, float phase)
    {
        var flying = _d.Plan is BodyPlan.Flyer or BodyPlan.Ghost or BodyPlan.Orb;
        // Drawn before the body's transform, so the shadow stays on the ground while the body
        // bobs. Floating plans get a fainter one.
        _ink.GroundShadow(new SKRect(22, Ground - 4, 82, Ground + 3), flying ? 0.18f : 0.3f);
        if (_style.IsBoss) Aura();
        _ink.Canvas.Save();
        // Leave room for horns and crowns on top; the body fills the lower part of the box.
        var fit = _style.IsBoss ? 0.86f : 0.8f;
        // Keeps (50, Ground) fixed while scaling. With fit 0.8 and height 1 the offset is 18.8,
        // and 94 × 0.8 + 18.8 = 94, so feet stay on the ground at any size before bob is added.
        _ink.Canvas.Translate(50 * (1 - fit * _d.Width), Ground * (1 - fit * _d.Height) + bob);
        _ink.Canvas.Scale(fit * _d.Width, fit * _d.Height);
        var head = _d.Plan switch
        {
            BodyPlan.Blob => Blob(),
            BodyPlan.Beast => Beast(phase),
            BodyPlan.Flyer => Flyer(phase),
            BodyPlan.Bug => Bug(),
            BodyPlan.Humanoid => Humanoid(),
            BodyPlan.Ghost => Ghost(phase),
            BodyPlan.Plant => Plant(),
            BodyPlan.Golem => Golem(),
            BodyPlan.Worm => Worm(),
            BodyPlan.Orb => Orb(),
            _ => Dragon(phase),
        };
        HeadWear(head);
        _ink.Canvas.Restore();
    }

    private void Aura()
    {
        var color = _style.Theme.Level == Level.Normal ? Colors.Hex("#ffe070") : _style.Theme.Accent;
        _ink.Glow(new SKPoint(50, 55), 52, color, 0.35f);
        _ink.Glow(new SKPoint(50, 40), 30, Colors.Light(color, 0.3f), 0.2f);
    }

    private void HeadWear(HeadAnchor head)
    {
        if (!head.Visible) return;
        if (_d.Has(Feature.Horns) && _d.Plan is not BodyPlan.Bug and not BodyPlan.Dragon and not BodyPlan.Worm) _details.Horns(head, _style.IsBoss ? 1.2f : 0.9f);
        if (_d.Has(Feature.Antennae) && _d.Plan != BodyPlan.Bug) _details.Antennae(head);
        if (_d.Has(Feature.WitchHat)) WitchHat(head);
        if (_d.Has(Feature.Headdress)) Headdress(head);
        if (_d.Has(Feature.Crown)) _details.Crown(head, _style.IsBoss ? 1.1f : 0.9f);
        else if (_style.IsBoss && !_d.Has(Feature.Horns) && !_d.Has(Feature.Headdress) && !_d.Has(Feature.Hood) && _d.Plan is not BodyPlan.Bug) _details.Horns(head, 0.9f);
    }

}
