/*
 * Steps the engine by hand and counts Searching events to see when the detection loop opens an
 * update. The constructor initialises an enabled configuration and subscribes, but no search
 * happens until a test sets Enabled and a frame passes. Tests then change the switch, report the
 * network or pause the updater, and step up to the refresh delay and just past it to pin down the
 * moment of the next search.
 */
using Framework.AssetManagement.Patch;
using Framework.Download;
using Vexel.Tests.Support;

namespace Zarn.Tests.content.patch;

/// <summary>The detection loop on a driven clock: when updates open, and how switches and restarts act on it.</summary>
public sealed class PatchManagerDetectionTests : IDisposable
{
    /// <summary>
    /// The limit is above one second, so steps of a second are not shortened and 120 of them make
    /// up the delay.
    /// </summary>
    private readonly PatchManagerFixture _fixture = new(maximumDeltaSeconds: 10f);
    private int _searches;

    public PatchManagerDetectionTests()
    {
        _fixture.Configure(PatchManagerFixture.EnabledConfig);
        _fixture.Init();
        Manager.Searching += () => _searches++;
    }

    public void Dispose() => _fixture.Dispose();

    private PatchManager Manager => _fixture.Manager;

    private void Step(float seconds, int frames = 1) => _fixture.Folders.Host.Step(seconds, frames);

    [Fact]
    public void TheFirstUpdateOpensAtTheFramesEndAndTheNextOneTheRefreshDelayLater()
    {
        Manager.Enabled = true;
        Manager.SetRefreshDelay(120);
        Assert.Equal(0, _searches);

        Step(1f / 60f);
        Assert.Equal(1, _searches);
        Assert.False(Manager.IsPatching); // nothing to ask the storage yet: the update closed at once
        // After 119 of the 120 seconds nothing may happen; the next second brings the second
        // search.
        Step(1f, 119);
        Assert.Equal(1, _searches);
        Step(1f);
        Assert.Equal(2, _searches);
    }

    [Fact]
    public void EnablingTwiceOrStartingAgainKeepsOneLoop()
    {
        Manager.SetRefreshDelay(120);
        Manager.Enabled = true;
        Manager.Enabled = true;
        Manager.OnNetworkReachable(null, EventArgs.Empty);
        Step(1f / 60f);
        Assert.Equal(1, _searches);
        Step(1f, 120);
        Assert.Equal(2, _searches);
        // Three requests to start log this line only twice, and the search counts above show that
        // a single loop is left running.
        Assert.Equal(2, _fixture.Folders.PatchLines().Count(l => l == "Initialize version detection..."));
    }

    [Fact]
    public void DisablingStopsTheLoopAndCancelsTheRunningDownload()
    {
        using var server = new LoopbackHttpServer(maxRequests: 4);
        server.Add("/a", "a"u8.ToArray());
        server.Add("/b", "b"u8.ToArray());
        Manager.Enabled = true;
        (int Files, bool Canceled)? finished = null;
        Manager.DownloadManager.Download(new[] { server.Url("/a"), server.Url("/b") }, null, new DownloadParameters
        {
            DownloadFinished = r => finished = (r.FileDownloaded, r.Canceled),
        });

        // No frame has ended since enabling, so the loop's first search is still to come and must
        // be dropped too.
        Manager.Enabled = false;
        Assert.False(Manager.IsDetectionRunning);
        _fixture.Folders.Host.StepUntil(() => finished != null, "the cancelled download to end");
        // One of the two files was fetched before the cancellation. The finish callback still
        // comes, marked as cancelled.
        Assert.Equal((1, true), finished);
        Step(1f, 60);
        Assert.Equal(0, _searches);
    }

    [Fact]
    public void ResumingRestartsDetectionWithAnUpdateAtTheFramesEnd()
    {
        Manager.Enabled = true;
        Manager.SetRefreshDelay(120);
        Step(1f / 60f);
        Step(1f, 10);
        // The pause falls 10 seconds into the wait of 120.
        Manager.UpdaterSystem!.OnPause(true);
        Step(1f / 60f);
        Assert.Equal(1, _searches);

        Manager.UpdaterSystem.OnPause(false);
        Assert.Equal(1, _searches);
        Step(1f / 60f);
        Assert.Equal(2, _searches);
        // Resuming starts the delay afresh: the next search takes the full 120 seconds, not the
        // 110 that were left at the pause.
        Step(1f, 119);
        Assert.Equal(2, _searches);
        Step(1f);
        Assert.Equal(3, _searches);
    }
}
