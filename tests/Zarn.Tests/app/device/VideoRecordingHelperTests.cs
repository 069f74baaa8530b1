/*
 * Drives the recording helper once with its default recorder and once with a fake installed for
 * the engine. The fake keeps the arguments of the latest start, which lets the test hand over a
 * finished path itself and inspect the camera and preset it was given. A preview depends on that
 * delivered path, and a new start withdraws it.
 */
using Vexel;
using Zarn.App;

namespace Zarn.Tests.app.device;

/// <summary>Screen recording: the overlay camera, the preview, and the desktop recorder that makes no video.</summary>
public sealed class VideoRecordingHelperTests : IDisposable
{
    private readonly EngineHost _host = new(new EngineSettings { Render = new RecordingRenderBackend(640, 360) });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheDesktopRecorderRecordsButNeverOffersAPreview()
    {
        VideoRecordingHelper.StartRecording();
        Assert.True(VideoRecordingHelper.isRecording);

        VideoRecordingHelper.StopRecording();
        // The extra frames give a late completion time to arrive before the preview is checked.
        _host.Step(frames: 3);

        Assert.False(VideoRecordingHelper.isRecording);
        Assert.False(VideoRecordingHelper.IsPreviewAvailable());
    }

    [Fact]
    public void APreviewIsAvailableFromTheDeliveredPathUntilTheNextRecordingStarts()
    {
        var recorder = new CapturingRecorder();
        VideoRecordingHelper.Install(_host.Engine, recorder);

        VideoRecordingHelper.StartRecording();
        Assert.False(VideoRecordingHelper.IsPreviewAvailable());
        // The path arrives without a stop, so it is the delivery that makes the preview available.
        recorder.Completed!("/tmp/battle.mp4");
        Assert.True(VideoRecordingHelper.IsPreviewAvailable());
        VideoRecordingHelper.StartRecording();

        Assert.False(VideoRecordingHelper.IsPreviewAvailable());
        // The first two numbers follow the 640 by 360 screen that the host was created with.
        Assert.Equal(new RecordingPreset(640, 360, 30, 5_000_000, 2), recorder.Preset);
        Camera camera = recorder.Camera!;
        // An empty culling mask and no clearing mean the camera adds nothing to the picture, and
        // its high depth places it after cameras of lower depth.
        Assert.Equal(("overlayRecordingCamera", 0, 10000f, CameraClearFlags.Nothing),
            (camera.gameObject.name, camera.cullingMask, camera.depth, camera.clearFlags));
        // Two recordings were started, so a camera added per start would be found here as a second
        // one.
        Assert.Single(EngineObject.FindObjectsOfType<Camera>());
    }

    private sealed class CapturingRecorder : IScreenRecorder
    {
        public Camera? Camera { get; private set; }
        public RecordingPreset Preset { get; private set; }
        public Action<string>? Completed { get; private set; }
        public bool IsRecording { get; private set; }

        public void StartRecording(Camera camera, RecordingPreset preset, Action<string> completed) =>
            (Camera, Preset, Completed, IsRecording) = (camera, preset, completed, true);

        public void StopRecording() => IsRecording = false;
    }
}
