/*
 * Drives the download manager against a loopback server and checks queueing, cancelling, errors,
 * output files and tokens. A test puts files in the bucket, calls Download and steps the host
 * until the manager is idle. Callbacks made by Parameters log the start and finish of each named
 * request and copy the result into a snapshot. That copy is needed because the manager resets a
 * result once its finish callback returns, so assertions on outcomes read the snapshot and not the
 * returned object.
 */
using System.Text;
using Framework.Download;

namespace Zarn.Tests.content.download;

/// <summary>Requests, files and their results against a loopback bucket, frame by frame.</summary>
public sealed class DownloadManagerTests : IDisposable
{
    private readonly LoopbackBucket _bucket = new();
    private readonly DownloadManager _manager = new();
    private readonly List<string> _events = new();
    /// <summary>
    /// Holds the latest finish only; a second request overwrites the snapshot of the first.
    /// </summary>
    private Snapshot? _finished;

    public void Dispose() => _bucket.Dispose();

    [Fact]
    public void AnEmptyRequestStartsAndFinishesInsideTheCall()
    {
        DownloadResult result = _manager.Download(Array.Empty<FileRequest>(), Parameters("a"));
        // No frame has been stepped, so both callbacks ran inside Download, and the returned
        // result has already been reset.
        Assert.Equal(new[] { "a started", "a finished" }, _events);
        // With no files at all, AllFilesDownloaded is still true.
        Assert.Equal(new Snapshot(0, 0, false, null, false, true, []), _finished);
        Assert.Null(_manager.CurrentDownload);
        Assert.Empty(result.FileResults);
    }

    [Fact]
    public void AnEmptySecondUrlOfThreeFailsOnlyThatFile()
    {
        _bucket.Put("a.txt", "alpha");
        _bucket.Put("c.txt", "gamma");
        // Passing null for the outputs keeps the content in memory, where the snapshot can read
        // it.
        _manager.Download(new[] { _bucket.Url("a.txt"), "", _bucket.Url("c.txt") }, null, Parameters("r"));
        _bucket.StepUntilIdle(_manager);

        // FileDownloaded counts files that were dealt with, failed ones included, so it reaches 3
        // and AllFilesDownloaded is true beside an error. The empty address never reaches the
        // server, which sees two requests.
        Assert.Equal(new Snapshot(3, 3, true, "Url cannot be null or empty", false, true, ["alpha", "", "gamma"]),
            _finished);
        Assert.Equal(2, _bucket.Server.RequestCount);
    }

    [Fact]
    public void CancelDuringTheSecondOfThreeFilesLetsItCompleteAndNeverStartsTheThird()
    {
        foreach (string name in new[] { "a", "b", "c" }) _bucket.Put(name, name);
        DownloadResult result = _manager.Download(
            new[] { _bucket.Url("a"), _bucket.Url("b"), _bucket.Url("c") }, null, Parameters("r"));
        // Subscribing after Download has returned is early enough, because the second file starts
        // in a later step.
        result.FileDownloadStarted += file =>
        {
            if (file.Url!.EndsWith("/b", StringComparison.Ordinal)) _manager.Cancel();
        };
        _bucket.StepUntilIdle(_manager);

        // The file being fetched when Cancel is called still completes, so two of three are done,
        // Canceled is set and no error is reported.
        Assert.Equal(new Snapshot(3, 2, false, null, true, false, ["a", "b"]), _finished);
        Assert.Equal(2, _bucket.Server.RequestCount);
    }

    [Fact]
    public void ASecondRequestStartsOnlyAfterTheFirstHasFinished()
    {
        _bucket.Put("a", "a");
        _manager.Download(_bucket.Url("a"), null, Parameters("first"));
        _manager.Download(_bucket.Url("a"), null, Parameters("second"));
        Assert.Equal(new[] { "first started" }, _events);
        // The running request stays in this count until it finishes, so one running and one
        // waiting make 2.
        Assert.Equal(2, _manager.QueuedCount);

        _bucket.StepUntilIdle(_manager);
        Assert.Equal(new[] { "first started", "first finished", "second started", "second finished" }, _events);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void AnErrorAnswerFailsTheFileAndWritesNothing(int status)
    {
        // The file exists in the bucket, so the failure comes from the status the server is told
        // to answer with.
        _bucket.Put("pkg/a.qrd", "real content");
        _bucket.Server.Fail("/pkg/a.qrd", status);
        // One output is new and one already has content: an error must neither create the first
        // nor touch the second.
        string existing = _bucket.Output("kept/a.qrd");
        Directory.CreateDirectory(Path.GetDirectoryName(existing)!);
        File.WriteAllText(existing, "old");

        _manager.Download(new[] { _bucket.Url("pkg/a.qrd"), _bucket.Url("pkg/a.qrd") },
            new[] { _bucket.Output("new/a.qrd"), existing }, Parameters("r"));
        _bucket.StepUntilIdle(_manager);

        Assert.Equal(new Snapshot(2, 2, true, $"HTTP {status}", false, true, ["", ""]), _finished);
        Assert.Equal(new[] { existing }, _bucket.OutputFiles);
        Assert.Equal("old", File.ReadAllText(existing));
    }

    [Fact]
    public void AStalledTransferWritesNothingWhileOpenNorWhenItBreaks()
    {
        // An inline request would have to end inside the call that makes it, which a stalled
        // transfer can't do.
        _bucket.RunInline = false;
        _bucket.Server.Stall("/big.bin");
        DownloadResult result = _manager.Download(_bucket.Url("big.bin"), _bucket.Output("big.bin"), Parameters("r"));
        _bucket.Host.Step(frames: 5);
        Assert.Null(_finished);
        // A status object exists while the transfer is open, even though no progress has been
        // made.
        Assert.Equal(0f, _manager.GetStatus("big.bin")!.Progress);
        Assert.Empty(_bucket.OutputFiles);

        // Releasing the stall breaks the transfer. Poll waits for the request itself to end, for
        // up to 20 seconds, and the steps after it let the manager notice and finish.
        _bucket.Server.ReleaseStalls();
        Assert.True(result.FileResults[0].Request!.Poll(TimeSpan.FromSeconds(20)), "the broken transfer to end");
        _bucket.StepUntilIdle(_manager);
        Assert.True(_finished!.HasError);
        Assert.Empty(_bucket.OutputFiles);
    }

    [Fact]
    public void AnOutputInANewFolderIsWrittenWholeAndKeepsNothingInMemory()
    {
        _bucket.Put("pkg/ui/a.protqrw", "layout");
        _manager.Download(_bucket.Url("pkg/ui/a.protqrw"), _bucket.Output("patch/ui/a.protqrw"), Parameters("r"));
        _bucket.StepUntilIdle(_manager);

        // The single content is empty because bytes written to an output file aren't kept in the
        // result as well.
        Assert.Equal(new Snapshot(1, 1, false, null, false, true, [""]), _finished);
        // OutputFiles also lists temporary files, so this equality shows that none was left
        // behind.
        Assert.Equal(new[] { _bucket.Output("patch/ui/a.protqrw") }, _bucket.OutputFiles);
        Assert.Equal("layout", File.ReadAllText(_bucket.Output("patch/ui/a.protqrw")));
    }

    [Fact]
    public void AFailedWriteFailsTheFileAndTheQueueMovesOn()
    {
        _bucket.Put("a", "a");
        string blocked = _bucket.Output("blocked");
        // A folder already stands at the output path, so the download succeeds and the write is
        // what fails.
        Directory.CreateDirectory(blocked);
        _manager.Download(_bucket.Url("a"), blocked, Parameters("first"));
        _manager.Download(_bucket.Url("a"), null, Parameters("second"));
        _bucket.StepUntilIdle(_manager);

        Assert.Equal(new[] { "first started", "first finished", "second started", "second finished" }, _events);
        Assert.Empty(_bucket.OutputFiles);
        // This is the snapshot of the second request, which shows that the first failure left no
        // trace in it.
        Assert.Equal(new Snapshot(1, 1, false, null, false, true, ["a"]), _finished);
    }

    [Fact]
    public void AnAnswerEndingOnTheUnsupportedBrowserPageFails()
    {
        _bucket.Server.Add("/file", "login page"u8.ToArray());
        // The request goes to /redirect and is answered from /file. That answer has a body and
        // would otherwise succeed; it fails because the address it ended on is the configured
        // page.
        _manager.UnsupportedBrowserPage = _bucket.Server.Url("/file");
        _manager.Download(_bucket.Server.Url("/redirect"), _bucket.Output("picture"), Parameters("r"));
        _bucket.StepUntilIdle(_manager);

        Assert.Equal("Facebook-UnsupportedBrowser", _finished!.Error);
        Assert.Empty(_bucket.OutputFiles);
    }

    [Fact]
    public void AResultReadAfterItsFinishCallbackIsReset()
    {
        _bucket.Put("a", "a");
        DownloadResult result = _manager.Download(_bucket.Url("a"), null, Parameters("r"));
        // The token is there while the request is queued or running, and the reset clears it with
        // the counts and file results.
        Assert.NotNull(result.Token);
        _bucket.StepUntilIdle(_manager);

        Assert.Equal(1, _finished!.FileDownloaded);
        Assert.Equal((null, 0, 0, false), (result.Token, result.FileDownloaded, result.FileResults.Count,
            result.HasError));
    }

    [Fact]
    public void StatusIsNoneWhileIdleAndMatchesAnyPartOfARunningFilesUrl()
    {
        _bucket.Put("pkg/long-name.bin", "x");
        Assert.Null(_manager.GetStatus("pkg"));
        _manager.Download(_bucket.Url("pkg/long-name.bin"), null, Parameters("r"));
        // The match is by substring, so "long" finds the address ending in pkg/long-name.bin.
        Assert.Equal(_bucket.Url("pkg/long-name.bin"), _manager.GetStatus("long")!.Url);
        Assert.Null(_manager.GetStatus("other"));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void ATokenIsDrawnAtMostFiveTimes(int collisions, bool queued)
    {
        var taken = Guid.NewGuid();
        int draw = 0;
        // The first draw gives the running request its token; the next ones collide with it.
        var manager = new DownloadManager(() => ++draw <= 1 + collisions ? taken : Guid.NewGuid());
        _bucket.Put("a", "a");
        // No step follows, so this request keeps its token in use while the second one draws.
        manager.Download(_bucket.Url("a"), null, default);

        if (queued)
        {
            manager.Download(_bucket.Url("a"), null, default);
            Assert.Equal(2, manager.QueuedCount);
            return;
        }
        var error = Assert.Throws<InvalidOperationException>(() => manager.Download(_bucket.Url("a"), null, default));
        Assert.Equal("Failed to generate a unique GUID", error.Message);
        // The refused request was never added, so only the first one is counted.
        Assert.Equal(1, manager.QueuedCount);
    }

    /// <summary>
    /// The snapshot has to be taken inside the finish callback, while the result still holds its
    /// values.
    /// </summary>
    private DownloadParameters Parameters(string name) => new()
    {
        DownloadStarted = _ => _events.Add(name + " started"),
        DownloadFinished = result =>
        {
            _events.Add(name + " finished");
            _finished = Snapshot.Of(result);
        },
    };

    /// <summary>What a finish callback sees; the result itself is reset once the callback returns.</summary>
    private sealed record Snapshot(
        int Requested,
        int FileDownloaded,
        bool HasError,
        string? Error,
        bool Canceled,
        bool AllFilesDownloaded,
        string[] Contents)
    {
        /// <summary>
        /// Contents are decoded into new strings here; a file that failed or went to disk gives an
        /// empty string.
        /// </summary>
        public static Snapshot Of(DownloadResult result) => new(result.Requests.Count, result.FileDownloaded,
            result.HasError, result.Error, result.Canceled, result.AllFilesDownloaded,
            result.FileResults.Select(f => Encoding.UTF8.GetString(f.Content)).ToArray());

        /// <summary>
        /// The equality generated for a record would compare Contents by reference, so two equal
        /// snapshots would differ. This one compares the arrays element by element.
        /// </summary>
        public bool Equals(Snapshot? other) => other != null
            && (Requested, FileDownloaded, HasError, Error, Canceled, AllFilesDownloaded)
            == (other.Requested, other.FileDownloaded, other.HasError, other.Error, other.Canceled,
                other.AllFilesDownloaded)
            && Contents.SequenceEqual(other.Contents);

        /// <summary>
        /// Equal snapshots have equal counts, so this agrees with Equals; different snapshots may
        /// share a hash, which is allowed.
        /// </summary>
        public override int GetHashCode() => FileDownloaded;

        /// <summary>
        /// Writes out the contents, so a failed assertion shows the texts and not just the array's
        /// type name.
        /// </summary>
        public override string ToString() =>
            $"{Requested}/{FileDownloaded} error={HasError}:{Error} canceled={Canceled} all={AllFilesDownloaded} "
            + $"[{string.Join(", ", Contents)}]";
    }
}
