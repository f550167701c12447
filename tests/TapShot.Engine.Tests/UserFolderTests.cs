/*
 * Pins down the order in which a user's folder is looked up: the environment variable, then the
 * list in .config/user-dirs.dirs, then a default name under the home folder. xUnit builds a new
 * instance for each case, so a case writes its list into its own temporary home, which Dispose
 * deletes afterwards.
 */
using TapShot.Engine.Platform;

namespace TapShot.Engine.Tests;

public sealed class UserFolderTests : IDisposable
{
    private readonly string _home = Directory.CreateTempSubdirectory("tapshot-home-").FullName;

    public void Dispose() => Directory.Delete(_home, recursive: true);

    [Theory]
    [InlineData("XDG_PICTURES_DIR", "/srv/shots", null, "/srv/shots")]
    [InlineData("XDG_PICTURES_DIR", null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "$HOME/Bilder")]
    [InlineData("XDG_PICTURES_DIR", null, "# written by the desktop\nXDG_MUSIC_DIR=\"$HOME/Music\"\nXDG_PICTURES_DIR=\"/data/pictures\"", "/data/pictures")]
    [InlineData("XDG_PICTURES_DIR", null, "XDG_PICTURES_DIR=\"relative/place\"", "$HOME/Pictures")]
    [InlineData("XDG_PICTURES_DIR", "", null, "$HOME/Pictures")]
    [InlineData("XDG_DOCUMENTS_DIR", "/srv/papers", null, "/srv/papers")]
    [InlineData("XDG_DOCUMENTS_DIR", null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"\nXDG_DOCUMENTS_DIR=\"$HOME/Dokumente\"", "$HOME/Dokumente")]
    [InlineData("XDG_DOCUMENTS_DIR", null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "$HOME/Documents")]
    public void A_users_folder_comes_from_the_environment_then_the_desktops_list_then_the_home_folder(string key, string? variable, string? userDirs, string expected)
    {
        var config = Directory.CreateDirectory(Path.Combine(_home, ".config")).FullName;
        if (userDirs != null) File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), userDirs);
        var folder = key == "XDG_PICTURES_DIR" ? UserFolder.Pictures : UserFolder.Documents;
        // Answers only for the key under test, so the machine's real environment cannot sway the
        // result. An empty variable counts as unset: that case expects $HOME/Pictures.
        string? Variable(string name) => name == key ? variable : null;

        // The temporary home is known only at run time, hence the $HOME mark in the expected
        // paths.
        Assert.Equal(expected.Replace("$HOME", _home, StringComparison.Ordinal), folder.Resolve(Variable, _home));
    }
}
