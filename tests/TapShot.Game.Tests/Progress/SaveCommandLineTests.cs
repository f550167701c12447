using TapShot.Desktop;

namespace TapShot.Game.Tests.Progress;

public sealed class SaveCommandLineTests
{
    [Theory]
    [InlineData(true, "save", "show")]
    [InlineData(true, "save", "show", "some.dat", "--data-dir", "folder")]
    [InlineData(true, "save", "check", "--data-dir", "folder")]
    [InlineData(true, "save", "repair", "--data-dir", "folder")]
    [InlineData(false, "save", "show", "a.dat", "b.dat")]
    [InlineData(false, "save", "check", "extra")]
    [InlineData(false, "save", "mend")]
    public void TheSaveCommandsTakeADataFolderAndShowAnOptionalFile(bool valid, params string[] args)
    {
        Assert.Equal(valid, CommandLine.Build().Parse(args).Errors.Count == 0);
    }
}
