using TapShot.Engine;
using TapShot.Engine.Resources;

namespace Qel.Manager;

/// <summary>
/// Checks a resource root's tables the way someone editing the balance wants: columns, keys, references between
/// tables, the stage layout, texts in every language, and the pictures and sounds the rows name (warnings while
/// those are still being made).
/// </summary>
public static class TableChecker
{
    public static List<TableProblem> Check(ResourceStore resources) => new TableCheck(resources).Run();

    public static List<TableProblem> Check(string assetsDir)
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "tapshot-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var engine = new GameEngine(new EngineOptions { Resources = new FileResourceSource(assetsDir), DataPath = dataPath });
            return Check(engine.Resources);
        }
        finally
        {
            Directory.Delete(dataPath, recursive: true);
        }
    }

    /// <summary>Writes one line per problem and a summary; 0 when there is no error, 1 otherwise.</summary>
    public static int Run(string assetsDir, TextWriter output)
    {
        if (!Directory.Exists(assetsDir))
        {
            output.WriteLine($"{assetsDir}: error: no such resource folder");
            return 1;
        }
        var problems = Check(assetsDir);
        foreach (var problem in problems) output.WriteLine(problem);
        var errors = problems.Count(p => p.Severity == TableSeverity.Error);
        output.WriteLine($"{errors} {(errors == 1 ? "error" : "errors")}, {problems.Count - errors} {(problems.Count - errors == 1 ? "warning" : "warnings")}");
        return errors == 0 ? 0 : 1;
    }
}
