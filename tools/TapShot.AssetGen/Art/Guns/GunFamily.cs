namespace TapShot.AssetGen.Art.Guns;

/// <summary>The gun families, in the order the gun table lists them.</summary>
public enum GunFamily
{
    Pistol,
    Revolver,
    Smg,
    Shotgun,
    Rifle,
    Sniper,
    MachineGun,
    Launcher,
    Laser,
    Plasma,
    Railgun,
}
