/*
 * Picks the repository folder from the option if it has a value, otherwise by climbing from the
 * current directory until the solution file is found.
 */
namespace TapShot.TableGen;

/// <summary>The repository the tables are written into: "--repo DIR", or the folder above holding the solution.</summary>
public static class RepositoryRoot
{
    private const string SolutionFile = "TapShot.slnx";

    public static string Find(IReadOnlyList<string> args)
    {
        var option = args.ToList().IndexOf("--repo");
        // A trailing "--repo" without a value falls through to the search; a given value is
        // returned without checking it.
        if (option >= 0 && option + 1 < args.Count)
        {
            return args[option + 1];
        }

        for (var directory = new DirectoryInfo(Environment.CurrentDirectory); directory is not null; directory = directory.Parent)
        {
            if (File.Exists(Path.Combine(directory.FullName, SolutionFile)))
            {
                return directory.FullName;
            }
        }

        throw new DirectoryNotFoundException($"no {SolutionFile} above {Environment.CurrentDirectory}; pass --repo DIR");
    }
}
