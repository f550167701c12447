/*
 * Checks CSVReader's hand-written splitters against the regular expressions that define the
 * dialect. Random short texts go through both Regex.Split and the splitter, and the first
 * difference fails with the input and both results. A few fixed lines then spell out how an
 * unclosed quote is treated. A change to either pattern must be matched in its splitter, or these
 * tests fail.
 */
using System.Text.RegularExpressions;

namespace TapShot.Game.Tests.Data;

/// <summary>The single-pass splitters must cut exactly where the dialect's two patterns match.</summary>
public class CsvSplitTests
{
    private static readonly Regex FieldPattern = new(CSVReader.SPLIT_RE);
    private static readonly Regex LinePattern = new(CSVReader.LINE_SPLIT_RE);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Fields_are_the_pieces_between_the_pattern_matches(int seed)
    {
        // The seed comes from the test case, so a failing line turns up again on the next run.
        var random = new Random(seed);
        var pieces = new List<Range>();
        for (var n = 0; n < 20_000; n++)
        {
            // Few distinct characters, so quotes (odd and even counts), commas and backslashes meet often.
            var line = RandomText(random, "a,\"\\ ", random.Next(0, 24));
            var expected = FieldPattern.Split(line);
            // The same list is passed for each line, so SplitFields must clear what the previous
            // call left in it; otherwise old ranges would be compared too.
            CSVReader.SplitFields(line, pieces);
            var actual = pieces.Select(r => line[r]).ToArray();
            if (!expected.SequenceEqual(actual))
                Assert.Fail($"Line «{line}»: pattern gives [{string.Join(" | ", expected)}], splitter [{string.Join(" | ", actual)}]");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Lines_are_the_pieces_between_the_pattern_matches(int seed)
    {
        var random = new Random(seed);
        for (var n = 0; n < 20_000; n++)
        {
            // Only one letter and the two line-end characters are used, so "\r\n", "\n\r" and
            // doubled breaks are frequent even in texts of at most 15 characters.
            var text = RandomText(random, "a\r\n", random.Next(0, 16));
            var expected = LinePattern.Split(text);
            var actual = new List<string>();
            foreach (var line in CSVReader.SplitLines(text)) actual.Add(line.ToString());
            if (!expected.SequenceEqual(actual))
                Assert.Fail($"Text «{Escape(text)}»: pattern gives {expected.Length} lines, splitter {actual.Count}: [{Escape(string.Join("|", actual))}]");
        }
    }

    /// <summary>
    /// A comma splits only when an even number of quotes follows it. In 9,"a,b,c the first comma
    /// has one quote after it and stays in the piece, while the other two have none and split.
    /// </summary>
    [Theory]
    [InlineData("9,\"a,b,c", new[] { "9,\"a", "b", "c" })]
    [InlineData("\"a,b\",c", new[] { "\"a,b\"", "c" })]
    [InlineData("a,,b,", new[] { "a", "", "b", "" })]
    [InlineData("", new[] { "" })]
    public void Odd_quote_counts_protect_the_commas_before_the_unclosed_quote(string line, string[] expected)
    {
        var pieces = new List<Range>();
        CSVReader.SplitFields(line, pieces);
        Assert.Equal(expected, pieces.Select(r => line[r]));
    }

    private static string RandomText(Random random, string alphabet, int length)
    {
        var chars = new char[length];
        for (var i = 0; i < length; i++) chars[i] = alphabet[random.Next(alphabet.Length)];
        return new string(chars);
    }

    /// <summary>
    /// Makes line ends visible in the failure message, where raw ones would break it up.
    /// </summary>
    private static string Escape(string text) => text.Replace("\r", "\\r").Replace("\n", "\\n");
}
