/*
 * Draws the numbered frames of the table's characters in parallel. Kind picks the painter: friends
 * get gunner or drone frames and, if the row asks, a bullet; pets get creature frames; any other
 * kind is drawn as a skin. Frame files count from 1, and IconGenerator later looks for a 1.png to
 * use as a portrait.
 */
using TapShot.AssetGen.Art;
using TapShot.AssetGen.Art.Characters;
using TapShot.AssetGen.Art.Creatures;
using TapShot.AssetGen.Art.Guns;
using TapShot.AssetGen.Content;
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Generators;

/// <summary>Frames (and bullets where the table asks) of every buddy, pet and skin in the skillEtc table.</summary>
public static class CharacterGenerator
{
    public const int PetSize = 192;

    public static void Run(AssetWriter writer, ulong seed, ContentTables tables)
    {
        Parallel.ForEach(tables.Characters, character =>
        {
            // A row with zero or fewer frames still gets frame 1.
            var frames = Math.Max(1, character.Frames);
            switch (character.Kind)
            {
                case CharacterKind.Friend:
                {
                    var (outfit, weapon, bullet, color) = Roster.Buddy(character.Number);
                    for (var f = 1; f <= frames; f++)
                    {
                        // The painters are given steps 1 to 3 only, so longer animations repeat
                        // them: frame 4 gives (4 - 1) % 3 + 1 = 1.
                        var step = (f - 1) % 3 + 1;
                        var bitmap = character.Number == 5 ? DronePainter.Paint(step, color) : GunnerFrames.Paint(outfit, weapon, step);
                        writer.Png($"{character.Folder}/{f}", bitmap, "Buddies");
                    }
                    // Integer division raises the last argument by one for every two numbers:
                    // buddy 5 gives 3 + 2 = 5.
                    if (character.HasBullet) writer.Png(character.Folder + "/bullet", BulletPainter.Paint(bullet, color, 3 + character.Number / 2), "Bullets");
                    break;
                }
                case CharacterKind.Pet:
                {
                    var style = new CreatureStyle(false, Theme.Of(Level.Normal));
                    for (var f = 1; f <= frames; f++)
                    {
                        // Phase starts at 0 and stops short of 1, so the last frame does not
                        // repeat the first. With four frames, the third has phase 0.5 and a bob of
                        // -4, its extreme.
                        var phase = (f - 1) / (float)frames;
                        var bob = -MathF.Abs(MathF.Sin(phase * MathF.PI)) * 4;
                        var bitmap = CreaturePainter.Paint(PetCatalogue.For(character.Number), style, PetSize, faceRight: true, bob, phase);
                        writer.Png($"{character.Folder}/{f}", bitmap, "Pets");
                    }
                    break;
                }
                default:
                {
                    var weapon = Weapon.Gun(Roster.SkinWeapon(character.Number));
                    for (var f = 1; f <= frames; f++) writer.Png($"{character.Folder}/{f}", GunnerFrames.Paint(Roster.Skin(character.Number), weapon, (f - 1) % 3 + 1), "Skins");
                    break;
                }
            }
        });
    }
}
