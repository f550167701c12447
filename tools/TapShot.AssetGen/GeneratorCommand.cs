/*
 * Parses the command line, runs the chosen generators one after another with a shared writer, seed
 * and set of tables, and then makes the pictures used for review. Parts links each name that
 * --only accepts to its generator. Later steps depend on earlier output: icons look for character
 * frames on disk, and the scenery previews decode the layers, so the order of the steps matters.
 */
using System.Diagnostics;
using TapShot.AssetGen.Art;
using TapShot.AssetGen.Content;
using TapShot.AssetGen.Core;
using TapShot.AssetGen.Generators;

namespace TapShot.AssetGen;

/// <summary>Command line: which parts to make, where the assets live, and the seed.</summary>
public static class GeneratorCommand
{
    private const ulong DefaultSeed = 20240607;

    /// <summary>
    /// Run walks this table from top to bottom. Keep characters ahead of icons, because
    /// IconGenerator looks for the character frames on disk. The lambdas drop the arguments a
    /// generator does not take.
    /// </summary>
    private static readonly Dictionary<string, Action<AssetWriter, ulong, ContentTables>> Parts = new()
    {
        ["scenery"] = (w, s, _) => SceneryGenerator.Run(w, s),
        ["enemies"] = EnemyGenerator.Run,
        ["guns"] = GunGenerator.Run,
        ["characters"] = CharacterGenerator.Run,
        ["icons"] = IconGenerator.Run,
        ["interface"] = (w, s, _) => InterfaceGenerator.Run(w, s),
        ["adverts"] = (w, _, _) => AdvertGenerator.Run(w),
        ["hud"] = (w, _, _) => HudGenerator.Run(w),
        ["appicon"] = (w, _, _) => AppIconGenerator.Run(w),
        ["sounds"] = SoundGenerator.Run,
    };

    public static int Run(string[] args)
    {
        var repo = FindRepositoryRoot();
        var assets = Path.Combine(repo, "assets");
        var sheet = Path.Combine(repo, "docs", "art", "contact-sheet.png");
        string? config = null;
        var sheetRequested = false;
        var seed = DefaultSeed;
        var only = new List<string>();
        // An option's value is taken with ++i, which also moves past it, so the value is not read
        // as an option on the next turn.
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--assets": assets = Path.GetFullPath(args[++i]); break;
                case "--sheet": sheet = Path.GetFullPath(args[++i]); sheetRequested = true; break;
                case "--config": config = Path.GetFullPath(args[++i]); break;
                case "--seed": seed = ulong.Parse(args[++i]); break;
                case "--only": only.Add(args[++i]); break;
                // Leaves with exit code 2 before any table is loaded or any picture is written.
                default:
                    Console.Error.WriteLine($"unknown argument {args[i]}; usage: [--assets DIR] [--config DIR] [--sheet FILE] [--seed N] [--only {string.Join('|', Parts.Keys)}]");
                    return 2;
            }
        }

        // Fonts and tables are inputs: they always come from the working tree, wherever the output goes.
        GameFonts.Root = Path.Combine(repo, "assets");
        var tables = ContentTables.Load(config ?? Path.Combine(repo, "assets", "config"));
        var writer = new AssetWriter(assets);
        var clock = Stopwatch.StartNew();
        foreach (var (name, part) in Parts)
        {
            if (only.Count > 0 && !only.Contains(name)) continue;
            part(writer, seed, tables);
            Console.WriteLine($"{name,-10} {clock.Elapsed.TotalSeconds,6:0.0}s");
        }
        // Placed after the loop because ScenePreview reads the layer PNGs back. The previews go
        // beside the contact sheet, so --sheet moves them too.
        if (only.Count == 0 || only.Contains("scenery"))
        {
            foreach (var level in Art.LevelNames.All)
                ScenePreview.Write(assets, level.Folder(), Path.Combine(Path.GetDirectoryName(sheet)!, $"scenery-{level.Folder()}.png"));
        }
        if (only.Count == 0 || only.Contains("interface"))
            LookSheet.Write(assets, Path.Combine(Path.GetDirectoryName(sheet)!, "interface-look.png"));
        // With --only, the contact sheet is written just when --sheet was given; a full run writes
        // it either way.
        if (only.Count == 0 || sheetRequested) ContactSheet.Write(writer.Pictures, sheet);
        Console.WriteLine($"{writer.FileCount} files, {writer.TotalBytes / 1048576.0:0.0} MiB");
        return 0;
    }

    /// <summary>
    /// Climbs from the program's own folder until one holds TapShot.slnx. Above the topmost folder
    /// Parent is null, which ends the loop and falls back to the current directory.
    /// </summary>
    private static string FindRepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "TapShot.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? Directory.GetCurrentDirectory();
    }
}
