/*
 * Selects which hair, face and hat shapes ChibiPainter draws.
 */
namespace TapShot.AssetGen.Art.Characters;

public enum Headgear
{
    Cap,
    Helmet,
    Boonie,
    Hood,
    SpaceHelmet,
    NinjaMask,
    WizardHat,
    CatEars,
    Crest,
    Tricorn,
}
