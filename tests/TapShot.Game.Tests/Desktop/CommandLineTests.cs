/*
 * Pins which command lines the game accepts and how it turns the others down. The refusal theory
 * goes through CommandLine.Run and checks the exit code together with the text sent to the error
 * writer. The acceptance theory stops at CommandLine.Build().Parse and looks at the error list, so
 * no game starts for good values. The two tables meet at the limits, so moving a limit means
 * editing rows in both.
 */
using TapShot.Desktop;

namespace TapShot.Game.Tests.Desktop;

public sealed class CommandLineTests
{
    /// <summary>
    /// The first string is the option the message has to name; the rest become the arguments
    /// through params. The row "--data-dir", "--headless", "--data-dir" therefore runs --headless
    /// --data-dir and expects a complaint about --data-dir. In the last group the values are fine
    /// by themselves: a screenshot is refused without --frames, and also when --headless joins it.
    /// </summary>
    [Theory]
    // empty
    [InlineData("--data-dir", "--data-dir", "")]
    [InlineData("--data-dir", "--data-dir", "  ")]
    [InlineData("--assets", "--assets", "")]
    [InlineData("--window", "--window", "")]
    [InlineData("--frames", "--frames", "")]
    [InlineData("--screenshot", "--screenshot", "", "--frames", "1")]
    [InlineData("--scene", "--scene", "")]
    [InlineData("--autoplay", "--autoplay", "")]
    // missing
    [InlineData("--frames", "--frames")]
    [InlineData("--data-dir", "--headless", "--data-dir")]
    // negative and zero where a count must be positive
    [InlineData("--frames", "--frames", "-1")]
    [InlineData("--frames", "--frames", "0")]
    [InlineData("--autoplay", "--autoplay", "-1")]
    [InlineData("--window", "--window", "-540x960")]
    // huge
    [InlineData("--frames", "--frames", "2147483648")]
    [InlineData("--autoplay", "--autoplay", "31")]
    [InlineData("--autoplay", "--autoplay", "99999999999")]
    [InlineData("--window", "--window", "16385x960")]
    [InlineData("--window", "--window", "179x960")]
    // not a plain whole number
    [InlineData("--frames", "--frames", "abc")]
    [InlineData("--frames", "--frames", "1e3")]
    [InlineData("--frames", "--frames", "0x10")]
    [InlineData("--frames", "--frames", "+5")]
    [InlineData("--frames", "--frames", " 5")]
    [InlineData("--autoplay", "--autoplay", "1.5")]
    [InlineData("--window", "--window", "wide")]
    [InlineData("--window", "--window", "540x960x2")]
    [InlineData("--scene", "--scene", "shop")]
    // repeated
    [InlineData("--frames", "--frames", "5", "--frames", "6")]
    [InlineData("--autoplay", "--autoplay", "1", "--autoplay", "2")]
    [InlineData("--data-dir", "--data-dir", "a", "--data-dir", "b")]
    [InlineData("--window", "--window", "540x960", "--window", "720x1280")]
    [InlineData("--scene", "--scene", "boot", "--scene", "game")]
    // the options that make a run repeatable
    [InlineData("--seed", "--seed", "")]
    [InlineData("--seed", "--seed", "-1")]
    [InlineData("--seed", "--seed", "2147483648")]
    [InlineData("--seed", "--seed", "abc")]
    [InlineData("--seed", "--seed", "1", "--seed", "2")]
    [InlineData("--input", "--input", "")]
    [InlineData("--input", "--input", "no-such-script.txt")]
    [InlineData("--record", "--record", "")]
    [InlineData("--dump-ui", "--dump-ui", " ")]
    [InlineData("--dump-ui", "--dump-ui", "a.json", "--dump-ui", "b.json")]
    // options of the commands beside the game
    [InlineData("--data-dir", "save", "show", "--data-dir", "")]
    [InlineData("--data-dir", "save", "check", "--data-dir", "")]
    [InlineData("--data-dir", "save", "repair", "--data-dir", " ")]
    [InlineData("--assets", "data", "check", "--assets", "")]
    [InlineData("--data-dir", "save", "check", "--data-dir", "a", "--data-dir", "b")]
    // combinations
    [InlineData("--screenshot", "--screenshot", "shot.png")]
    [InlineData("--screenshot", "--screenshot", "shot.png", "--frames", "1", "--headless")]
    public void Every_bad_value_is_one_line_naming_the_option_and_exit_code_2(string option, params string[] args)
    {
        var error = new StringWriter();

        var code = CommandLine.Run(args, error);

        Assert.Equal(CommandLine.UsageError, code);
        // Dropping empty entries keeps the line break that ends the message from counting as a
        // second line. A carriage return left at the end does not disturb the prefix and substring
        // checks.
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("tapshot: ", lines[0]);
        Assert.Contains(option, lines[0]);
    }

    /// <summary>
    /// The accepted side of the limits: 2147483647 frames pass where 2147483648 fail, autoplay
    /// takes 30 but not 31, and a window 180 wide passes where 179 fails. The capital X and GAME
    /// show that case does not matter, and -1 after --data-dir that a folder name may look like a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("--frames", "2147483647")]
    [InlineData("--frames=7")]
    [InlineData("--autoplay", "0")]
    [InlineData("--autoplay", "30")]
    [InlineData("--window", "180X16384")]
    [InlineData("--scene", "GAME")]
    [InlineData("--screenshot", "shot.png", "--frames", "3")]
    [InlineData("--data-dir", "-1", "--assets", "99999999999")]
    [InlineData("--headless", "--verbose", "--fullscreen")]
    [InlineData("data", "check", "--assets", "assets")]
    [InlineData("save", "show", "some.dat", "--data-dir", "folder")]
    public void Good_values_parse(params string[] args)
    {
        Assert.Empty(CommandLine.Build().Parse(args).Errors);
    }
}
