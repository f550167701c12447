/*
 * Checks the order in which PicturesFolder.Resolve looks for the pictures folder, with a temporary
 * home folder and a local lookup function so that the machine's own settings play no part.
 */
using TapShot.Engine.Platform;

namespace TapShot.Engine.Tests;

public sealed class PicturesFolderTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("tapshot-home-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Theory]
    [InlineData("/srv/shots", null, "/srv/shots")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "$HOME/Bilder")]
    [InlineData(null, "# written by the desktop\nXDG_MUSIC_DIR=\"$HOME/Music\"\nXDG_PICTURES_DIR=\"/data/pictures\"", "/data/pictures")]
    [InlineData(null, "XDG_PICTURES_DIR=\"relative/place\"", "$HOME/Pictures")]
    [InlineData("", null, "$HOME/Pictures")]
    public void The_pictures_folder_comes_from_the_environment_then_the_desktops_list_then_the_home_folder(string? variable, string? userDirs, string expected)
    {
        var config = Directory.CreateDirectory(Path.Combine(_home, ".config")).FullName;
        if (userDirs != null) File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), userDirs);
        string? Variable(string name) => name == "XDG_PICTURES_DIR" ? variable : null;

        // The temporary home is known only at run time, so "$HOME" in the expected text is filled
        // in here. A relative entry or an empty variable counts as no answer and ends at Pictures
        // under that home.
        Assert.Equal(expected.Replace("$HOME", _home, StringComparison.Ordinal), PicturesFolder.Resolve(Variable, _home));
    }
}
