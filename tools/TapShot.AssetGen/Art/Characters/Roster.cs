/*
 * Maps numbers to looks and weapons through switch expressions, each with a fallback, so an
 * unlisted number still gives a usable result. Skin and SkinWeapon are keyed by the same number
 * and belong together. SkinWeapon returns only a design, which has to go through Weapon.Gun before
 * GunnerFrames can draw it, while Buddy returns finished weapons along with the bullet. Fallback
 * gun designs clamp the number to 1 to 9. Number 5 has no entry in Buddy and gets the fallback;
 * DronePainter paints the drone.
 */
using TapShot.AssetGen.Art.Guns;

namespace TapShot.AssetGen.Art.Characters;

/// <summary>The hero's everyday outfit, the skins by number and the buddies by number.</summary>
public static class Roster
{
    /// <summary>
    /// The six colours run skin, hair, top, bottom, hat, accent. They share one type, so a swapped
    /// pair still compiles and shows only in the picture. This instance is also the base for
    /// unlisted skins and the outfit of the Buddy fallback, so a change here reaches those too.
    /// </summary>
    public static readonly Outfit Hero = new(
        Colors.Hex("#ffd8b8"), Colors.Hex("#6a3a20"), Colors.Hex("#3a7ad8"), Colors.Hex("#3a4058"),
        Colors.Hex("#e8403a"), Colors.Hex("#ffd23f"), Headgear.Cap);

    /// <summary>
    /// Numbers 1 to 6 have their own outfits. Others copy Hero and turn only the hue of the top by
    /// 47 degrees per number, leaving Hero itself unchanged. Number 7 turns it by 329 degrees, from
    /// about 216 to 545, which Colors.Shift wraps to 185, so the blue top becomes cyan. The wrap
    /// also handles negative numbers, and 0 leaves the hue where it was.
    /// </summary>
    public static Outfit Skin(int number) => number switch
    {
        1 => new(Colors.Hex("#f0c8a0"), Colors.Hex("#3a2a1a"), Colors.Hex("#6a8a3a"), Colors.Hex("#4a5a2a"), Colors.Hex("#5a7a32"), Colors.Hex("#c8b040"), Headgear.Helmet, Camouflage: true),
        2 => new(Colors.Hex("#e8b890"), Colors.Hex("#8a5a2a"), Colors.Hex("#d8b070"), Colors.Hex("#a08050"), Colors.Hex("#c89a58"), Colors.Hex("#3a8ad8"), Headgear.Boonie, Goggles: true),
        3 => new(Colors.Hex("#ffd8b8"), Colors.Hex("#3a3a4a"), Colors.Hex("#eef2f8"), Colors.Hex("#c8d0e0"), Colors.Hex("#f4f6fa"), Colors.Hex("#3ab8ff"), Headgear.SpaceHelmet, Armour: true, Bulk: 1.08f),
        4 => new(Colors.Hex("#f0d0b0"), Colors.Hex("#1a1a2a"), Colors.Hex("#22222e"), Colors.Hex("#1a1a24"), Colors.Hex("#2a2a38"), Colors.Hex("#2affd8"), Headgear.NinjaMask, Visor: true),
        5 => new(Colors.Hex("#ffd8b8"), Colors.Hex("#e8a020"), Colors.Hex("#f0b830"), Colors.Hex("#c8901a"), Colors.Hex("#ffd040"), Colors.Hex("#e8304a"), Headgear.Crest, Armour: true, Bulk: 1.06f),
        6 => new(Colors.Hex("#e8c8b0"), Colors.Hex("#d8d8e8"), Colors.Hex("#2a1e30"), Colors.Hex("#1e1622"), Colors.Hex("#2a1e30"), Colors.Hex("#ff4a6a"), Headgear.Tricorn, Runes: true, Coat: true),
        _ => Hero with { Top = Colors.Shift(Hero.Top, number * 47) },
    };

    /// <summary>The signature weapon a skin holds; its bullets still come from the mounted gun.</summary>
    public static GunDesign SkinWeapon(int number) => number switch
    {
        1 => new GunDesign(GunFamily.Rifle, 3, 0.3f),
        2 => new GunDesign(GunFamily.Sniper, 4, 0.5f),
        3 => new GunDesign(GunFamily.Plasma, 5, 0.8f),
        4 => new GunDesign(GunFamily.Laser, 6, 0.8f),
        5 => new GunDesign(GunFamily.Railgun, 8, 0.95f),
        6 => new GunDesign(GunFamily.Shotgun, 8, 0.9f),
        _ => new GunDesign(GunFamily.Pistol, Math.Clamp(number, 1, 9), 0.5f),
    };

    /// <summary>Buddy outfits and weapons by number; number 5 is the drone, which has no outfit.</summary>
    public static (Outfit Outfit, Weapon Weapon, BulletKind Bullet, SkiaSharp.SKColor BulletColor) Buddy(int number) => number switch
    {
        1 => (new Outfit(Colors.Hex("#ffd8b8"), Colors.Hex("#e8c040"), Colors.Hex("#6aa84a"), Colors.Hex("#4a5a3a"), Colors.Hex("#6aa84a"), Colors.Hex("#ffd23f"), Headgear.Cap),
            Weapon.Gun(new GunDesign(GunFamily.Pistol, 2, 0.1f), 1.1f), BulletKind.Slug, Colors.Hex("#ffd060")),
        2 => (new Outfit(Colors.Hex("#e8c0a0"), Colors.Hex("#8a4a2a"), Colors.Hex("#8a6a3a"), Colors.Hex("#5a4a30"), Colors.Hex("#4a7a3a"), Colors.Hex("#e8d040"), Headgear.Boonie),
            Weapon.Gun(new GunDesign(GunFamily.Sniper, 1, 0.2f), 0.85f), BulletKind.Slug, Colors.Hex("#ffe080")),
        3 => (new Outfit(Colors.Hex("#ffe0c0"), Colors.Hex("#f0a040"), Colors.Hex("#ff8ab0"), Colors.Hex("#f0f0f8"), Colors.Hex("#f0a040"), Colors.Hex("#5ad8ff"), Headgear.CatEars),
            Weapon.Gun(new GunDesign(GunFamily.Laser, 1, 0.1f), 0.9f), BulletKind.Bolt, Colors.Hex("#ff5ab0")),
        4 => (new Outfit(Colors.Hex("#d8a880"), Colors.Hex("#2a2a2a"), Colors.Hex("#6a6a48"), Colors.Hex("#3a3a2a"), Colors.Hex("#5a5a40"), Colors.Hex("#ff8a20"), Headgear.Helmet, Armour: true, Bulk: 1.12f),
            Weapon.Gun(new GunDesign(GunFamily.MachineGun, 5, 0.6f), 0.8f), BulletKind.Slug, Colors.Hex("#ff9a30")),
        6 => (new Outfit(Colors.Hex("#f0d0b0"), Colors.Hex("#1a1a2a"), Colors.Hex("#2a2a3a"), Colors.Hex("#22222e"), Colors.Hex("#2a2a3a"), Colors.Hex("#e83a4a"), Headgear.NinjaMask),
            SignatureWeapons.Shuriken(), BulletKind.Shuriken, Colors.Hex("#c8d0e0")),
        7 => (new Outfit(Colors.Hex("#ffd8c0"), Colors.Hex("#f0f0f8"), Colors.Hex("#4a3ab8"), Colors.Hex("#3a2a90"), Colors.Hex("#4a3ab8"), Colors.Hex("#ffe040"), Headgear.WizardHat, Coat: true),
            SignatureWeapons.Staff(Colors.Hex("#7ad8ff")), BulletKind.Lightning, Colors.Hex("#7ad8ff")),
        _ => (Hero, Weapon.Gun(new GunDesign(GunFamily.Smg, Math.Clamp(number, 1, 9), 0.4f)), BulletKind.Bolt, Colors.Hex("#40c8ff")),
    };
}
