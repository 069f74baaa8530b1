/*
 * Runs the stop, wait and share sequence of a screen recording against a fake recorder whose file
 * arrives when the test chooses. The constructor builds the UI with the wait overlay registered,
 * installs the fake in the recording helper and points the social manager at it. Outcomes are read
 * from the console, where a share and a time-out each leave a line, and from whether the overlay
 * is open. Time passes only through Seconds, which steps the host in fixed frames.
 */
using Framework.Core;
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.App;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Tests.social;

/// <summary>
/// The screen video behind photo mode and the battle's record button, through the device helper and a recorder
/// the test drives: frames of 0.25 s of game time, the wait overlay as the one window.
/// </summary>
public sealed class ScreenVideoTests : IDisposable
{
    private const float FrameSeconds = 0.25f;

    private readonly GameHost _game = new(new EngineSettings { Render = new RecordingRenderBackend(640, 360) });
    private readonly DrivenRecorder _recorder = new();

    public ScreenVideoTests()
    {
        QRWTemplates.RegisterDefaults(ResourceStore.For(_game.Engine));
        UIRoot root = UIRoot.Create(720);
        new GameObject("Updater").AddComponent<SystemUpdaterComponent>();
        QRWWindowManager windows = QRWWindowManager.Instantiate();
        windows.UIRoot = root.gameObject;
        windows.RegisterWindow([new QRWContainerModel { Id = GameInterface.TransactionInProgressWindow }], "test");
        VideoRecordingHelper.Install(_game.Engine, _recorder);
        SocialManager.ScreenVideo = new RecorderScreenVideo();
    }

    public void Dispose() => _game.Dispose();

    private SocialManager Social => SocialManager.Instance;

    private bool IsWaitShown => UIManager.IsOpened(GameInterface.TransactionInProgressWindow);

    /// <summary>
    /// Counts lines over the whole test, so a second share would show up as 2 and fail the equality
    /// checks.
    /// </summary>
    private int Shares => _game.Console.Lines.Count(static l => l.Message.Contains("ShareVideo()"));

    private int TimeOuts => _game.Console.Lines.Count(static l => l.Message.Contains(SocialManager.PreviewTimeoutText));

    /// <summary>
    /// Turns seconds into whole frames: 9.5 s is 38 steps of 0.25 s. A length that is no multiple
    /// of the frame is rounded to the nearest one.
    /// </summary>
    private void Seconds(float seconds) => _game.Step(FrameSeconds, (int)MathF.Round(seconds / FrameSeconds));

    [Theory]
    // The recorder's file arrives that many seconds after the stop (none: never): shared or dropped.
    [InlineData(0f, true)]
    [InlineData(4f, true)]
    [InlineData(9.5f, true)]
    [InlineData(10.5f, false)]
    [InlineData(null, false)]
    public void AStoppedRecordingIsSharedWhenItsFileComesWithinTenSecondsAndDroppedAfter(float? fileAfter,
        bool shared)
    {
        Social.StartVideoRecording();
        Assert.True(Social.IsRecordingVideo());
        // For 0 the file arrives inside the stop call, and the loop delivers it once more at its
        // first pass; the share count must still be one.
        if (fileAfter == 0f) _recorder.FinishOnStop = true;

        Social.StopVideoRecording(true);
        Assert.False(Social.IsRecordingVideo());
        // Twelve seconds go past the ten-second limit, so the late file at 10.5 s arrives after
        // the time-out and must not be shared.
        for (float waited = 0f; waited < 12f; waited += FrameSeconds)
        {
            // The half-frame tolerance selects a single pass of the loop: 9.5 matches after 38
            // steps and neither neighbour does.
            if (fileAfter is { } at && MathF.Abs(waited - at) < FrameSeconds / 2) _recorder.Finish("/tmp/clip.mp4");
            // Until a share or a time-out is logged the overlay must stay open. After that the
            // loop stops checking it, and the final assertion requires it closed.
            if (Shares + TimeOuts == 0) Assert.True(IsWaitShown, "the overlay shows while waiting at " + waited);
            Seconds(FrameSeconds);
        }

        Assert.Equal((shared ? 1 : 0, shared ? 0 : 1), (Shares, TimeOuts));
        Assert.False(IsWaitShown);
    }

    [Fact]
    public void TheTimeOutIsSaidOnlyOnceTenSecondsOfGameTimeHavePassed()
    {
        Social.StartVideoRecording();
        Social.StopVideoRecording(true);

        // The two waits bracket the limit: nothing is said at 9.5 s, and the line is there at 10.5
        // s.
        Seconds(9.5f);
        Assert.Equal((0, true), (TimeOuts, IsWaitShown));
        Seconds(1f);

        Assert.Equal((1, false), (TimeOuts, IsWaitShown));
        string line = _game.Console.Lines
            .Single(static l => l.Message.Contains(SocialManager.PreviewTimeoutText)).Message;
        Assert.Contains("[" + SocialManager.logId + "]", line);
    }

    [Fact]
    public void StoppingWithoutSharingNeitherWaitsNorPlays()
    {
        _recorder.FinishOnStop = true;
        Social.StartVideoRecording();

        Social.StopVideoRecording(false);
        // Longer than the limit, so a wait started by mistake would have logged its time-out by
        // now.
        Seconds(11f);

        Assert.Equal((0, 0, false), (Shares, TimeOuts, IsWaitShown));
        // The file did arrive and stays available as a preview, although it was not shared.
        Assert.True(VideoRecordingHelper.IsPreviewAvailable());
    }

    /// <summary>A recorder whose file arrives when the test says, or at once on the stop.</summary>
    private sealed class DrivenRecorder : IScreenRecorder
    {
        /// <summary>
        /// Kept after the stop, because the file may be delivered many frames later. Before the
        /// first start it is null and Finish does nothing.
        /// </summary>
        private Action<string>? _completed;

        public bool FinishOnStop { get; set; }

        public bool IsRecording { get; private set; }

        public void StartRecording(Camera camera, RecordingPreset preset, Action<string> completed) =>
            (_completed, IsRecording) = (completed, true);

        public void StopRecording()
        {
            // Cleared before the file is delivered, so the callback already sees a stopped
            // recorder.
            IsRecording = false;
            if (FinishOnStop) Finish("/tmp/clip.mp4");
        }

        public void Finish(string path) => _completed?.Invoke(path);
    }
}
