/*
 * Names the bullet shapes BulletPainter.Paint can draw, one case each.
 */
namespace TapShot.AssetGen.Art.Guns;

public enum BulletKind
{
    Slug,
    Pellets,
    Rocket,
    Bolt,
    Orb,
    Rail,
    Shuriken,
    Lightning,
}
