using Framework.Core;
using Vexel;

namespace Zarn.App;

/// <summary>
/// Records the screen for sharing through the recorder installed for the engine (on a desktop one that makes no
/// video), with an overlay camera made on first use. Main thread.
/// </summary>
public static class VideoRecordingHelper
{
    public const string logId = "VideoRecordingHelper";
    private const int FrameRate = 30;
    private const int BitRate = 5_000_000;
    private const int KeyFrameInterval = 2;

    private static readonly EngineLocal<State> _states = new();

    /// <summary>The file of the last finished recording; null while one runs and before the first.</summary>
    public static string? lastRecordedVideoPath
    {
        get => Current.LastPath;
        private set => Current.LastPath = value;
    }

    public static bool isRecording => Current.Recorder.IsRecording;

    /// <summary>Sets the recorder of engine; a <see cref="NoVideoRecorder"/> until then.</summary>
    public static void Install(Engine engine, IScreenRecorder recorder) => For(engine).Recorder = recorder;

    public static void StartRecording()
    {
        Log.TraceCategory(logId, "StartVideoRecording()");
        var preset = new RecordingPreset(Screen.width, Screen.height, FrameRate, BitRate, KeyFrameInterval);
        Current.Recorder.StartRecording(OverlayCamera(), preset, OnVideoRecorded);
        lastRecordedVideoPath = null;
    }

    public static void StopRecording()
    {
        Log.TraceCategory(logId, "StopRecording()");
        Current.Recorder.StopRecording();
    }

    public static bool IsPreviewAvailable() => !string.IsNullOrEmpty(lastRecordedVideoPath);

    /// <summary>Plays the last recording full screen; the desktop has no movie player, so it is only traced.</summary>
    public static void ShareVideo() => Log.TraceCategory(logId, "ShareVideo()");

    /// <summary>The recorder's completion: the file of the finished recording.</summary>
    public static void OnVideoRecorded(string path)
    {
        Log.TraceCategory(logId, "OnVideoRecorded(): path=" + path);
        lastRecordedVideoPath = path;
    }

    private static State Current => For(Engine.Current ?? throw new InvalidOperationException("No engine is current."));

    private static State For(Engine engine) => _states.GetOrAdd(engine, static () => new State());

    // Comes after every other camera and draws nothing of its own: the recorder captures the finished frame.
    private static Camera OverlayCamera()
    {
        State state = Current;
        if (state.Camera) return state.Camera!;
        var host = new GameObject("overlayRecordingCamera");
        Camera camera = host.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.Nothing;
        camera.cullingMask = 0;
        camera.depth = 10000f;
        state.Camera = camera;
        return camera;
    }

    private sealed class State
    {
        public IScreenRecorder Recorder { get; set; } = new NoVideoRecorder();
        public string? LastPath { get; set; }
        public Camera? Camera { get; set; }
    }
}
