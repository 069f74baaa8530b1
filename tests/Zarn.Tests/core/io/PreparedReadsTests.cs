/*
 * Covers handing over a file's content that was read ahead of time: Prepare runs a reader for a
 * path, and Take gives the result to the first caller asking for it. The readers are lambdas, so
 * no file is ever created at the path.
 */
using Framework.IO;

namespace Zarn.Tests.core.io;

/// <summary>A preparation hands its reader what the reader's own read would give, once, errors included.</summary>
public sealed class PreparedReadsTests
{
    private readonly string _path = Path.Combine(Path.GetTempPath(), "zarn-prepared-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void APreparedFileIsTakenOnceAndReadOnce()
    {
        int reads = 0;
        PreparedReads.Prepare(_path, p => new List<string> { p, (++reads).ToString() });

        // The list carries the read count at the time of reading, so "1" together with the later
        // count shows that Take did not read again.
        var taken = PreparedReads.Take<List<string>>(_path);

        Assert.Equal(new[] { Path.GetFullPath(_path), "1" }, taken);
        Assert.Null(PreparedReads.Take<List<string>>(_path));
        Assert.Equal(1, reads);
    }

    [Fact]
    public void APreparationIsKeptByKindAndFullPath()
    {
        PreparedReads.Prepare(_path, _ => "text");

        // Asking for another type finds nothing and must not use up the prepared text, which the
        // next call still gets through an unnormalised path.
        Assert.Null(PreparedReads.Take<List<string>>(_path));
        Assert.Equal("text", PreparedReads.Take<string>(Path.Combine(Path.GetDirectoryName(_path)!, ".",
            Path.GetFileName(_path))));
    }

    [Fact]
    public void TheErrorOfAPreparationReachesItsReader()
    {
        PreparedReads.Prepare<string>(_path, _ => throw new InvalidDataException("broken"));

        // Assert.Throws wants the exact type, so the error may not arrive wrapped in another
        // exception.
        var error = Assert.Throws<InvalidDataException>(() => PreparedReads.Take<string>(_path));
        Assert.Equal("broken", error.Message);
    }

    [Fact]
    public void AFileNeverPreparedIsLeftToItsReader() => Assert.Null(PreparedReads.Take<string>(_path));
}
