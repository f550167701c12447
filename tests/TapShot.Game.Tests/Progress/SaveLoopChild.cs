using System.Runtime.CompilerServices;
using Qel.Manager;
using TapShot.Engine;

namespace TapShot.Game.Tests.Progress;

/// <summary>
/// The process the crash test kills: the test assembly started on its own with <see cref="FolderVariable"/> set.
/// It loads the record from that folder and saves it in a loop, each time with the next number of taps,
/// printing "begin N" before every save and "done N" once it is on the disk. The test runner never sets the variable.
/// </summary>
internal static class SaveLoopChild
{
    public const string FolderVariable = "TAPSHOT_TEST_SAVE_LOOP_FOLDER";

#pragma warning disable CA2255 // runs only when this assembly is started as the crash test's child process
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RunWhenStartedAsChild()
    {
        var folder = Environment.GetEnvironmentVariable(FolderVariable);
        if (folder == null) return;
        using var engine = new GameEngine(new EngineOptions { DataPath = folder, RethrowExceptions = true });
        var manager = engine.CreateObject("save").AddComponent<SaveManager>();
        manager.Load();
        var data = manager.data!;
        while (true)
        {
            data.TouchCount++;
            Console.WriteLine($"begin {data.TouchCount}");
            manager.Save();
            manager.Flush();
            Console.WriteLine($"done {data.TouchCount}");
        }
    }
}
