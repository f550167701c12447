using System.Globalization;
using Qel.Manager;

namespace TapShot.TableGen.Simulation;

/// <param name="Hours">Play time each run is given at most.</param>
/// <param name="Seeds">Runs, seeded 1 to this.</param>
/// <param name="OutDir">Where the Markdown table and the charts go; null prints the table only.</param>
/// <param name="Assets">The resource folder whose tables are played; by default the repository's.</param>
public sealed record SimOptions(double Hours, int Seeds, double TapsPerSecond, string? OutDir, string Assets)
{
    public const string Usage = "tablegen sim [--hours H] [--seeds N] [--taps-per-second R] [--out DIR] [--assets DIR]";

    private const double MaxHours = 1000;
    private const int MaxSeeds = 64;

    /// <summary>The options after "sim", or null and the reason in <paramref name="error"/>.</summary>
    public static SimOptions? Parse(IReadOnlyList<string> args, Func<string> defaultAssets, out string? error)
    {
        var options = new SimOptions(30, 3, 8, null, "");
        error = null;
        for (var i = 0; i < args.Count && error == null; i += 2)
        {
            var name = args[i];
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (name)
            {
                case "--hours" or "--seeds" or "--taps-per-second" or "--out" or "--assets" when value == null:
                    error = $"{name} needs a value";
                    break;
                case "--hours":
                    if (Number(value!) is > 0 and <= MaxHours and var hours) options = options with { Hours = hours };
                    else error = $"--hours takes the hours of play, a number above 0 up to {MaxHours}, not '{value}'";
                    break;
                case "--seeds":
                    if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var seeds) && seeds is >= 1 and <= MaxSeeds) options = options with { Seeds = seeds };
                    else error = $"--seeds takes the number of runs, a whole number from 1 to {MaxSeeds}, not '{value}'";
                    break;
                case "--taps-per-second":
                    if (Number(value!) is >= 0 and <= TapCadence.MaxTapsPerSecond and var taps) options = options with { TapsPerSecond = taps };
                    else error = $"--taps-per-second takes the autoplay's taps a second, a number from 0 to {TapCadence.MaxTapsPerSecond}, not '{value}'";
                    break;
                case "--out":
                    options = options with { OutDir = value };
                    break;
                case "--assets":
                    options = options with { Assets = value! };
                    break;
                default:
                    error = $"unknown option '{name}'; usage: {Usage}";
                    break;
            }
        }
        if (error == null && options.Assets.Length == 0) options = options with { Assets = defaultAssets() };
        if (error == null && !Directory.Exists(options.Assets)) error = $"--assets: no such resource folder '{options.Assets}'";
        return error == null ? options : null;
    }

    // NaN for text that is not a number, which no range takes.
    private static double Number(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : double.NaN;
}
