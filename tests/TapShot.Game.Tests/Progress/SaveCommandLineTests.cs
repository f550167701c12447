/*
 * Checks which argument lists the save commands accept, by building the command line and counting
 * parse errors; no command is run, so the folders and files named need not exist.
 */
using TapShot.Desktop;

namespace TapShot.Game.Tests.Progress;

public sealed class SaveCommandLineTests
{
    /// <summary>
    /// Restore needs a number, so "latest" is refused; export and import need exactly one file,
    /// show takes at most one and check none.
    /// </summary>
    [Theory]
    [InlineData(true, "save", "show")]
    [InlineData(true, "save", "show", "some.dat", "--data-dir", "folder")]
    [InlineData(true, "save", "check", "--data-dir", "folder")]
    [InlineData(true, "save", "repair", "--data-dir", "folder")]
    [InlineData(true, "save", "backups", "--data-dir", "folder")]
    [InlineData(true, "save", "restore", "3", "--data-dir", "folder")]
    [InlineData(true, "save", "export", "out.dat")]
    [InlineData(true, "save", "import", "in.dat", "--data-dir", "folder")]
    [InlineData(false, "save", "restore")]
    [InlineData(false, "save", "restore", "latest")]
    [InlineData(false, "save", "export")]
    [InlineData(false, "save", "import", "a.dat", "b.dat")]
    [InlineData(false, "save", "show", "a.dat", "b.dat")]
    [InlineData(false, "save", "check", "extra")]
    [InlineData(false, "save", "mend")]
    public void The_save_commands_take_a_data_folder_and_show_an_optional_file(bool valid, params string[] args)
    {
        Assert.Equal(valid, CommandLine.Build().Parse(args).Errors.Count == 0);
    }
}
