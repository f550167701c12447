namespace TapShot.Benchmarks.Scene;

/// <summary>
/// What of the interface is shown over the field: nothing (every layer switched off), the HUD, the HUD with the
/// window container open on the skill shop, or on the gun book scrolling up and down its 99 guns.
/// </summary>
public enum InterfaceShown { None, Hud, SkillShopOpen, GunBookScrolling }
