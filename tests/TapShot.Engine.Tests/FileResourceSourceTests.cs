/*
 * Checks that files read for decoding come back with exactly their own bytes, and that a path
 * which is no file fails. Each test works in a temporary folder and deletes it in a finally block,
 * even when an assertion fails.
 */
using TapShot.Engine.Resources;

namespace TapShot.Engine.Tests;

public sealed class FileResourceSourceTests
{
    /// <summary>
    /// In the second case the 24-byte file follows one of 300,000, so a span as long as a reused
    /// buffer would carry old bytes and fail. An empty file gives an empty span, not an error.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 7 })]
    [InlineData(new[] { 300_000, 24 })]
    [InlineData(new[] { 2_500_000, 200_000, 2_500_001 })]
    public void Files_read_for_decoding_are_whole_and_end_where_the_file_ends(int[] sizes)
    {
        var root = Directory.CreateTempSubdirectory("tapshot-resources-");
        try
        {
            var source = new FileResourceSource(root.FullName);
            // One after another, so a buffer handed back by a larger file serves a smaller one.
            for (var i = 0; i < sizes.Length; i++)
            {
                var bytes = new byte[sizes[i]];
                // Seeding with the index keeps the contents the same on every run but different
                // between files.
                new Random(i).NextBytes(bytes);
                var key = Path.Combine(root.FullName, $"file{i}.png");
                File.WriteAllBytes(key, bytes);

                // Disposed at the end of each round, before the next file is read.
                using var read = source.ReadForDecoding(key);

                Assert.True(read.Span.SequenceEqual(bytes), $"file {i} of {sizes[i]} bytes");
            }
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_folder_read_for_decoding_is_unreadable_not_empty()
    {
        var root = Directory.CreateTempSubdirectory("tapshot-resources-");
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(root.FullName, "picture.png"));

            Assert.Throws<ResourceUnreadableException>(() => new FileResourceSource(root.FullName).ReadForDecoding(folder.FullName));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
