/*
 * Tests the balance simulation command, both through its Play method and through Run with
 * command-line arguments. The Sim helper gives Run two string writers and returns the exit code
 * with both texts. The tests cover repeatable results, the files written to the output folder and
 * the messages for bad options.
 */
using TapShot.TableGen.Simulation;

namespace TapShot.TableGen.Tests;

public sealed class SimCommandTests
{
    /// <summary>
    /// Only the first four bytes of the PNG signature, enough to tell that a chart was written as a
    /// PNG.
    /// </summary>
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G'];
    private static readonly string Assets = Path.Combine(RepositoryRoot.Find([]), "assets");

    private static (int Code, string Output, string Errors) Sim(params string[] args)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        var code = SimCommand.Run(args, () => Assets, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void A_seed_gives_the_same_table_every_time_and_each_seed_plays_on_its_own()
    {
        var twoSeeds = new SimOptions(0.1, 2, 8, null, Assets);
        var first = SimCommand.Play(twoSeeds);
        var again = SimCommand.Play(twoSeeds);
        // Compares the written tables as text, so any difference that reaches the output counts.
        Assert.Equal(BalanceTable.Write(twoSeeds, first), BalanceTable.Write(twoSeeds, again));

        // Played alone, seed 1 meets what it met beside seed 2, and seed 2 is another game.
        var alone = SimCommand.Play(twoSeeds with { Seeds = 1 }).Single();
        Assert.Equal(first[0].Curve, alone.Curve);
        Assert.Equal(first[0].Milestones, alone.Milestones);
        Assert.NotEqual(first[0].Curve, first[1].Curve);
    }

    [Fact]
    public void The_out_folder_gets_the_printed_table_and_both_charts()
    {
        // The random name keeps runs from meeting each other's files.
        var folder = Path.Combine(Path.GetTempPath(), "tapshot-sim-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, output, errors) = Sim("--hours", "0.05", "--seeds", "1", "--out", folder, "--assets", Assets);
            Assert.Equal((0, ""), (code, errors));
            var table = File.ReadAllText(Path.Combine(folder, SimCommand.TableFile));
            // The console may print more after the table, so only its start has to match the file.
            Assert.StartsWith(table, output);
            Assert.Contains("| Row 50 |", table);
            foreach (var chart in new[] { "rows.png", "gold.png" })
                Assert.Equal(PngSignature, File.ReadAllBytes(Path.Combine(folder, chart))[..4]);
        }
        finally
        {
            // The folder is absent if the command failed before creating it, and deleting it then
            // would throw and hide the real failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The cases sit at or beyond the limits: 0 hours is refused though 0 taps would be allowed,
    /// and 31 is just past the 30 taps. NaN needs its own case because its ordered comparisons are
    /// all false, so a test for "too low or too high" would let it through.
    /// </summary>
    [Theory]
    [InlineData("--hours", "0", "--hours takes the hours of play, a number above 0 up to 1000, not '0'")]
    [InlineData("--hours", "ten", "--hours takes the hours of play, a number above 0 up to 1000, not 'ten'")]
    [InlineData("--hours", "NaN", "--hours takes the hours of play, a number above 0 up to 1000, not 'NaN'")]
    [InlineData("--seeds", "0", "--seeds takes the number of runs, a whole number from 1 to 64, not '0'")]
    [InlineData("--seeds", "2.5", "--seeds takes the number of runs, a whole number from 1 to 64, not '2.5'")]
    [InlineData("--taps-per-second", "31", "--taps-per-second takes the autoplay's taps a second, a number from 0 to 30, not '31'")]
    [InlineData("--taps-per-second", "-1", "--taps-per-second takes the autoplay's taps a second, a number from 0 to 30, not '-1'")]
    [InlineData("--seeds", null, "--seeds needs a value")]
    [InlineData("--speed", "2", "unknown option '--speed'; usage: " + SimOptions.Usage)]
    [InlineData("--assets", "/no/such/folder", "--assets: no such resource folder '/no/such/folder'")]
    public void A_bad_option_is_one_line_naming_it_and_exit_code_2(string name, string? value, string message)
    {
        // A null value passes the option name alone, which produces the "needs a value" case.
        var (code, output, errors) = Sim(value == null ? [name] : [name, value]);
        // The empty output shows that a refused option prints no table, and the exact error text
        // allows just one line.
        Assert.Equal((2, "", $"tablegen sim: {message}{Environment.NewLine}"), (code, output, errors));
    }
}
