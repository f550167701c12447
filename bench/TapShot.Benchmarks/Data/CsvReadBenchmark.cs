/*
 * Compares two ways of turning the same generated CSV text into rows. Setup builds the text once
 * per Table value, outside the timing; the baseline then splits it with regular expressions built
 * from CSVReader's own patterns, while the other run calls CSVReader.Read. Both return the row
 * count, so the parsing result is used.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;

namespace TapShot.Benchmarks.Data;

/// <summary>Reading a 1,000-row table: splitting at the dialect's regular expressions against the reader's single-pass splitter.</summary>
[MemoryDiagnoser]
public partial class CsvReadBenchmark
{
    private string _text = "";

    [Params("stage", "texts")]
    public string Table { get; set; } = "stage";

    [GlobalSetup]
    public void Setup()
    {
        var text = new StringBuilder(Table == "stage" ? "ID,stage,enemyNum,enemy,boss,level,hpAmp,coinAmp,gemAmp,bgmSound\r\n" : "id,text\r\n");
        for (var i = 1; i <= 1000; i++)
        {
            // Integer division puts five rows in a stage, the fifth being the boss: i = 7 gives
            // stage 2, enemyNum 2, enemy 8, boss 0. The texts rows instead carry a comma and
            // doubled quotes inside a quoted field.
            if (Table == "stage")
                text.Append(CultureInfo.InvariantCulture, $"{i},{(i + 4) / 5},{(i - 1) % 5 + 1},{i % 40 + 1},{(i % 5 == 0 ? 1 : 0)},{(i - 1) / 250},{1 + i * 0.37:0.###},{1 + i * 0.21:0.###},{1 + i * 0.05:0.###},bgm.level{(i - 1) / 250}\r\n");
            else
                text.Append(CultureInfo.InvariantCulture, $"etc.{i},\"Not enough gold, {i} more needed./Watch an advert for \"\"free\"\" gems?\"\r\n");
        }
        _text = text.ToString();
    }

    [Benchmark(Baseline = true)]
    public int GeneratedRegex() => ReadWithRegex(_text).Count;

    [Benchmark]
    public int SinglePass() => CSVReader.Read(_text).Count;

    /// <summary>The same reading steps as the reader, with the splitting done by the source-generated expressions.</summary>
    private static List<Dictionary<string, CSVReader.Value>> ReadWithRegex(string text)
    {
        var rows = new List<Dictionary<string, CSVReader.Value>>();
        var lines = LineSplit().Split(text);
        // A header alone yields no rows.
        if (lines.Length < 2) return rows;
        var columns = FieldSplit().Split(lines[0]);
        for (var i = 1; i < lines.Length; i++)
        {
            var pieces = FieldSplit().Split(lines[i]);
            // Skips lines whose first field is empty, such as the one left after the final line
            // break.
            if (pieces[0].Length == 0) continue;
            // A short row omits its missing columns, and surplus fields are dropped: 8 pieces
            // under 10 columns give 8 entries.
            var count = Math.Min(columns.Length, pieces.Length);
            var row = new Dictionary<string, CSVReader.Value>(count);
            for (var j = 0; j < count; j++) row[columns[j]] = new CSVReader.Value(CSVReader.Clean(pieces[j]));
            rows.Add(row);
        }
        return rows;
    }

    [GeneratedRegex(CSVReader.LINE_SPLIT_RE)]
    private static partial Regex LineSplit();

    [GeneratedRegex(CSVReader.SPLIT_RE)]
    private static partial Regex FieldSplit();
}
