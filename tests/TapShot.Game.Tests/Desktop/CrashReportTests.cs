/*
 * Checks what is left behind when game code raises: a report file in the data folder, and for a
 * failing command also one line on the console. The first test drives a GameEngine by hand with a
 * component that throws in every Update, while a CrashReporter on a fixed clock watches. The
 * second adds a throwing command to the real command tree and runs it through CommandLine.Run.
 * Both read the reports back from a temporary folder that Dispose removes.
 */
using System.CommandLine;
using Qel.Manager;
using TapShot.Desktop;
using TapShot.Engine;

namespace TapShot.Game.Tests.Desktop;

public sealed class CrashReportTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 4, 5, 6, 7, 8, DateTimeKind.Utc);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tapshot-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The sort puts the "-2" name before the plain one, because '-' comes before '.', so with two
    /// reports index 1 is the earlier one.
    /// </summary>
    private string[] Reports() => Directory.Exists(_folder) ? Directory.GetFiles(_folder, "crash-*.txt").Order().ToArray() : [];

    [Fact]
    public void A_hook_that_raises_is_reported_once_per_distinct_error_and_the_game_goes_on()
    {
        using var engine = new GameEngine(new EngineOptions { DataPath = _folder });
        var reporter = new CrashReporter(_folder, () => Now);
        reporter.Watch(engine);
        // The record is loaded and changed after Watch, so the report can show row 321 and 9876
        // gold only by looking at it later than that.
        var save = engine.CreateObject("save").AddComponent<SaveManager>();
        save.Load();
        save.Data!.StageID = 321;
        save.Data.Coin = 9_876;
        for (var i = 1; i <= 250; i++) engine.Platform.Log($"line {i}");
        var hook = engine.CreateObject("thrower").AddComponent<Thrower>();

        for (var frame = 0; frame < 3; frame++) engine.Step(1f / 60f);
        hook.Message = "the turret jammed";
        engine.Step(1f / 60f);
        engine.Step(1f / 60f);

        // Three steps with the first message and two with the second make five updates but two
        // reports: a repeated error adds no file, and a raising hook is still called on the next
        // step.
        Assert.Equal(5, hook.Frames);
        var reports = Reports();
        Assert.Equal(["crash-20260405-060708-2.txt", "crash-20260405-060708.txt"], reports.Select(Path.GetFileName));
        var text = File.ReadAllLines(reports[1]);
        Assert.Equal("TapShot crash report, 2026-04-05 06:07:08 UTC", text[0]);
        Assert.StartsWith("Version: ", text[1]);
        Assert.StartsWith("Command line: tapshot", text[2]);
        Assert.Equal("Record: row 321, 9876 gold", text[3]);
        Assert.Equal("", text[4]);
        Assert.StartsWith("System.InvalidOperationException: the gun overheated", text[5]);
        Assert.Contains("line 250", text);
        Assert.Contains("line 52", text);
        Assert.DoesNotContain("line 50", text);
        Assert.Contains("the turret jammed", File.ReadAllText(reports[0]));
    }

    [Fact]
    public void An_exception_escaping_a_command_writes_a_report_in_its_data_folder_and_ends_with_one_line()
    {
        var root = CommandLine.Build();
        var dataDir = CommandLine.DataDirOption();
        var failing = new Command("fail") { Options = { dataDir } };
        // The delegate type is spelled out because a lambda that only throws would fit several
        // SetAction overloads.
        failing.SetAction(new Func<ParseResult, int>(_ => throw new InvalidDataException("the table had a hole")));
        root.Subcommands.Add(failing);
        var error = Console.Error;
        var told = new StringWriter();
        // The closing message goes to Console.Error and not to the writer passed to Run, which is
        // TextWriter.Null here. Console.Error is shared by the whole process, hence the restore in
        // the finally block.
        Console.SetError(told);
        try
        {
            Assert.Equal(1, CommandLine.Run(root, ["fail", "--data-dir", _folder], TextWriter.Null));
        }
        finally
        {
            Console.SetError(error);
        }

        var report = Assert.Single(Reports());
        Assert.Contains("System.IO.InvalidDataException: the table had a hole", File.ReadAllText(report));
        Assert.Contains("Record: none loaded", File.ReadAllText(report));
        Assert.Equal($"tapshot: the game stopped on an unexpected error (InvalidDataException); the report is {report}", told.ToString().Trim());
    }

    private sealed class Thrower : Component
    {
        public string Message { get; set; } = "the gun overheated";
        public int Frames { get; private set; }

        protected override void Update()
        {
            // Counted before the throw, so Frames tells how often the hook was called, not how
            // often it finished.
            Frames++;
            throw new InvalidOperationException(Message);
        }
    }
}
