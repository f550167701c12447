/*
 * Runs the command named by the first argument and turns its outcome into the exit code. Generate
 * builds the content, checks it against the texts and the guide, and only then writes the tables.
 * Problems found by the checks give 1, wrong usage and caught errors give 2.
 */
using TapShot.TableGen;
using TapShot.TableGen.Simulation;
using TapShot.TableGen.Texts;

var command = args.Length > 0 ? args[0] : "help";
try
{
    switch (command)
    {
        case "generate":
            return Generate(RepositoryRoot.Find(args));
        case "sim":
            // The root is passed as a function, so it is searched for only if SimCommand calls it.
            return SimCommand.Run(args[1..], () => Path.Combine(RepositoryRoot.Find([]), "assets"), Console.Out, Console.Error);
        default:
            Console.Error.WriteLine($"usage: tablegen generate [--repo DIR] | {SimOptions.Usage}");
            return 2;
    }
}
catch (Exception error) when (error is IOException or FormatException)
{
    Console.Error.WriteLine($"tablegen: {error.Message}");
    return 2;
}

static int Generate(string repository)
{
    var content = ContentSet.Build();
    var texts = TextCatalog.Load(Path.Combine(AppContext.BaseDirectory, "Texts"));
    var guide = File.ReadAllText(Path.Combine(repository, "docs", "CONTENT.md"));
    var problems = new ContentChecks(content, texts, guide).Run();
    foreach (var problem in problems)
    {
        Console.Error.WriteLine(problem);
    }

    // Returning before the writer runs leaves the existing tables untouched when a check fails.
    if (problems.Count > 0)
    {
        return 1;
    }

    var tables = TableWriter.Tables(content, texts);
    TableWriter.Write(Path.Combine(repository, "assets", "config"), tables);
    foreach (var table in tables)
    {
        Console.WriteLine($"{table.Name,-16} {table.Rows.Count,5} rows");
    }

    return 0;
}
