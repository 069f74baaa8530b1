/*
 * Runs FileCache against a uniquely named folder under the system's temporary path. FileCache is
 * static, so the constructor points it at that folder and Dispose clears the setting again before
 * the folder is deleted. Tests therefore go through relative cache names and check the disk only
 * to confirm an outcome.
 */
using Framework.IO;

namespace Zarn.Tests.core.io;

/// <summary>The file cache's names, reads, writes, deletions and sizes in a temporary persistent folder.</summary>
public sealed class FileCacheTests : IDisposable
{
    // This test's own engine, so the world state and console lines it touches are its own.
    private readonly EngineHost _host = new();
    private readonly string _persistent =
        Path.Combine(Path.GetTempPath(), "zarn-cache-" + Guid.NewGuid().ToString("N"));

    public FileCacheTests() => FileCache.Configure(_persistent);

    public void Dispose()
    {
        FileCache.Configure(null);
        // Directory.Delete throws for a missing folder, so it has to exist even after the test
        // whose writes are all refused.
        Directory.Delete(_persistent, recursive: true);
        _host.Dispose();
    }

    [Fact]
    public void ANameWithOrWithoutLeadingSlashesAddressesTheSameFile()
    {
        Assert.True(FileCache.Write("/pics/a.png", [1, 2]));

        Assert.Equal(new byte[] { 1, 2 }, FileCache.Read("pics/a.png"));
        Assert.True(FileCache.Contains("\\\\pics\\a.png"));
        Assert.Equal(Path.Combine(FileCache.CachePath, "pics", "a.png"), FileCache.GetFullPath("//pics/a.png"));
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("pics/../../outside.txt")]
    [InlineData("C:\\outside.txt")]
    public void ANameThatLeavesTheCacheIsRefused(string name)
    {
        Assert.False(FileCache.Write(name, [1]));
        Assert.Null(FileCache.Read(name));
        Assert.False(FileCache.Contains(name));
        Assert.False(File.Exists(Path.Combine(_persistent, "outside.txt")));
    }

    [Fact]
    public void DeletingTheCacheLeavesSubfoldersAndSizesCountOnlyDirectFiles()
    {
        FileCache.Write("top.bin", new byte[1_048_576]);
        FileCache.Write("sub/inner.bin", new byte[524_288]);
        FileCache.Write("empty/gone.bin", [1]);

        // Sizes are in units of 1,048,576 bytes. Counting sub/inner.bin as well would give 1.5.
        Assert.Equal(1.0, FileCache.GetSize());
        Assert.Equal(0.5, FileCache.GetSize("sub"));
        FileCache.Delete();
        FileCache.Delete("empty/gone.bin");
        FileCache.Delete("empty");
        // The folder empty could go because its file was deleted first; sub still holds inner.bin
        // and is kept.
        FileCache.Delete("sub");

        Assert.Null(FileCache.Read("top.bin"));
        Assert.NotNull(FileCache.Read("sub/inner.bin"));
        Assert.False(Directory.Exists(Path.Combine(FileCache.CachePath, "empty")));
    }
}
