namespace TapShot.AssetGen.Art.Creatures;

/// <summary>The basic build a creature is drawn from; details come from its features.</summary>
public enum BodyPlan
{
    Blob,
    Beast,
    Flyer,
    Bug,
    Humanoid,
    Ghost,
    Plant,
    Golem,
    Worm,
    Orb,
    Dragon,
}
