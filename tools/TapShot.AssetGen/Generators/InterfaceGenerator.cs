/*
 * Writes general pictures, windows, language pictures and effect textures, in that order. Each
 * group finishes before the next begins; the language pictures are made in a plain loop, the other
 * groups in parallel.
 */
using TapShot.AssetGen.Art;
using TapShot.AssetGen.Art.Ui;
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Generators;

/// <summary>ui/ pictures, the language pictures under ui/ko and ui/ru_jp_eng, and effect/ particle textures.</summary>
public static class InterfaceGenerator
{
    public static void Run(AssetWriter writer, ulong seed)
    {
        Parallel.ForEach(UiPictures.All, item => writer.Png("ui/" + item.Name, item.Paint(), "Interface"));
        Parallel.ForEach(WindowPictures.All, item => writer.Png("ui/" + item.Name, item.Paint(), "Windows"));
        // Both folders receive the same three file names, so the folder alone tells the languages
        // apart.
        foreach (var (folder, words) in new[] { ("ui/ko", LanguagePictures.Korean), ("ui/ru_jp_eng", LanguagePictures.Latin) })
        {
            writer.Png(folder + "/title", LanguagePictures.Title(words), "Language");
            writer.Png(folder + "/upgrade_success", LanguagePictures.Banner(words.Success, success: true), "Language");
            writer.Png(folder + "/upgrade_fail", LanguagePictures.Banner(words.Failure, success: false), "Language");
        }
        Parallel.ForEach(EffectTextures.All, effect =>
        {
            // An effect supplies only its size and its paint action. Each gets a square surface of
            // its own, so parallel effects never draw on the same canvas.
            using var surface = new Surface(effect.Size, effect.Size);
            effect.Paint(surface.Canvas);
            writer.Png("effect/" + effect.Name, surface.Bitmap, "Effects");
        });
    }
}
