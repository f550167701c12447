using Qel.Manager;

namespace TapShot.Game.Tests.Progress;

/// <summary>A save file is read only up to 16 MiB; a longer file is damaged without being read into memory.</summary>
public sealed class SaveFileSizeTests : IDisposable
{
    private readonly string _path = Path.Combine(Path.GetTempPath(), "tapshot-size-" + Guid.NewGuid().ToString("N") + ".dat");

    [Theory]
    [InlineData(16 * 1024 * 1024, false)]
    [InlineData(16 * 1024 * 1024 + 1, true)]
    public void Files_past_sixteen_mebibytes_are_refused_by_their_length(long length, bool refused)
    {
        using (var file = File.Create(_path)) file.SetLength(length);

        var read = SaveFile.Read(_path);

        Assert.Equal(SaveFileState.Damaged, read.State);
        Assert.Equal(refused, read.Reason!.Contains("more than a save file can be", StringComparison.Ordinal));
    }

    public void Dispose() => File.Delete(_path);
}
