/*
 * Renders one WAV file for each path in the sound table, in parallel. The path also seeds the
 * random stream, so adding a row leaves other sounds' streams as they were.
 */
using TapShot.AssetGen.Audio;
using TapShot.AssetGen.Content;
using TapShot.AssetGen.Core;

namespace TapShot.AssetGen.Generators;

/// <summary>sound/&lt;resourcePath&gt;.wav for every row of the sound table: music under bgm/, everything else effects.</summary>
public static class SoundGenerator
{
    public static void Run(AssetWriter writer, ulong seed, ContentTables tables)
    {
        Parallel.ForEach(tables.Sounds, path =>
        {
            var random = SeededRandom.For(seed, "sound/" + path);
            var isMusic = path.StartsWith("bgm/", StringComparison.Ordinal);
            // The slice drops the four characters of the prefix: bgm/boss asks for the style named
            // boss.
            var samples = isMusic ? MusicComposer.Render(MusicStyle.For(path[4..]), random) : SoundEffects.Render(path, random);
            // The rate must come from the same renderer as the samples, or pitch and length would
            // change.
            writer.Bytes($"sound/{path}.wav", WaveFile.Encode(samples, isMusic ? MusicComposer.Rate : SoundEffects.Rate));
        });
    }
}
