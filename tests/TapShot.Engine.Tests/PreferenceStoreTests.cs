/*
 * Checks that PreferenceStore keeps values on disk and falls back to the caller's defaults when
 * the file or a value cannot be used. A restart is played by opening a second store on the same
 * path, with no save or close call on the first, so each change must already have reached the
 * disk. Every test case gets its own temporary folder, deleted afterwards.
 */
using TapShot.Engine.Platform;

namespace TapShot.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tapshot-prefs-");
    /// <summary>
    /// The config folder does not exist at first, so the store has to create it on its first write.
    /// </summary>
    private string FilePath => Path.Combine(_folder.FullName, "config", "prefs.json");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Values_survive_a_restart()
    {
        var before = new PreferenceStore(FilePath);
        before.SetInt("lang", 23);
        before.SetFloat("bgm", 0.35f);
        before.SetString("name", "총잡이");
        before.SetInt("gone", 1);
        before.DeleteKey("gone");

        var after = new PreferenceStore(FilePath);

        Assert.False(after.WasCorrupt);
        Assert.Equal(23, after.GetInt("lang"));
        Assert.Equal(0.35f, after.GetFloat("bgm"));
        Assert.Equal("총잡이", after.GetString("name"));
        Assert.False(after.HasKey("gone"));
        // The folder must hold the settings file alone, so a write may leave no helper file
        // behind.
        Assert.Equal(["prefs.json"], Directory.GetFiles(Path.GetDirectoryName(FilePath)!).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"lang\": 23")]
    [InlineData("[23]")]
    [InlineData("\"lang\"")]
    [InlineData("\u0000\u00ff garbage")]
    public void A_corrupt_file_gives_the_defaults_and_is_replaced_on_the_next_write(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, content);

        var store = new PreferenceStore(FilePath);

        Assert.True(store.WasCorrupt);
        // The default 7 differs from the 23 in some of the contents, which shows that nothing was
        // salvaged from a damaged file.
        Assert.Equal(7, store.GetInt("lang", 7));
        Assert.False(store.HasKey("lang"));

        store.SetInt("lang", 10);
        var restarted = new PreferenceStore(FilePath);
        Assert.False(restarted.WasCorrupt);
        Assert.Equal(10, restarted.GetInt("lang"));
    }

    [Theory]
    [InlineData("a link to a device that never ends")]
    [InlineData("a named pipe")]
    [InlineData("a folder")]
    [InlineData("a valid file far too large")]
    public void A_file_that_is_no_settings_file_gives_the_defaults_without_reading_it(string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        switch (kind)
        {
            // Reading this link would never reach an end, and opening a pipe for reading waits for
            // a writer, so the store has to recognise both beforehand or the test hangs.
            case "a link to a device that never ends":
                File.CreateSymbolicLink(FilePath, "/dev/zero");
                break;
            case "a named pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [FilePath])) mkfifo.WaitForExit();
                break;
            case "a folder":
                Directory.CreateDirectory(FilePath);
                break;
            default:
                // The padding alone is MaxFileSize characters, so the whole exceeds the limit
                // while staying valid JSON; getting 7 and not 23 therefore comes from the size.
                File.WriteAllText(FilePath, "{\"lang\": 23, \"pad\": \"" + new string(' ', PreferenceStore.MaxFileSize) + "\"}");
                break;
        }

        var store = new PreferenceStore(FilePath);

        Assert.True(store.WasCorrupt);
        Assert.Equal(7, store.GetInt("lang", 7));
    }

    [Fact]
    public void A_value_read_as_another_kind_gives_the_default()
    {
        var store = new PreferenceStore(FilePath);
        store.SetString("sound", "on");
        store.SetFloat("volume", 0.5f);

        Assert.Equal(-1, store.GetInt("sound", -1));
        // A stored 0.5 is neither rounded to an integer nor, below, turned into text: the kind has
        // to match.
        Assert.Equal(-1, store.GetInt("volume", -1));
        Assert.Equal("none", store.GetString("volume", "none"));
    }

    [Fact]
    public void Deleting_everything_is_kept_across_a_restart()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("a", 1);
        store.DeleteAll();

        Assert.False(new PreferenceStore(FilePath).HasKey("a"));
    }
}
