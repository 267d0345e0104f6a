/*
 * Checks that a failed replacement leaves the old content readable and that a later one still
 * succeeds, in a temporary folder of the test's own.
 */
using Parkway.Platform.Tests.Core;
using Xunit;

namespace Parkway.Platform.Tests.Store;

public sealed class DurableFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public DurableFileTests() => EngineFixture.Blank();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AWriteThatFailsPartWayKeepsTheOldFileAndSetsNothingAsideOnTheRetries()
    {
        var path = _folder.File("kept.json");
        DurableFile.ReplaceBytes(path, "test", "old"u8.ToArray());

        // A full disk fails each frame's retry; our own half-written temp file is not a stranger's.
        for (var i = 0; i < 3; i++)
        {
            // The exception comes after two of the three bytes of "new", so each try stops with
            // its temp file part written.
            Assert.Throws<IOException>(() => DurableFile.Replace(path, "test", fs =>
            {
                fs.Write("ne"u8);
                throw new IOException("disk full");
            }));
        }

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path, "*.stale-*"));
        DurableFile.ReplaceBytes(path, "test", "new"u8.ToArray());
        Assert.Equal("new", File.ReadAllText(path));
        // The target is the one entry left, so no temp file from the failed tries remains.
        Assert.Equal([path], Directory.GetFileSystemEntries(_folder.Path));
    }
}
