using Vexel;

namespace Zarn.App;

/// <summary>The screen-recording service: records through a camera and hands back the file path. Main thread.</summary>
public interface IScreenRecorder
{
    bool IsRecording { get; }

    /// <summary>Starts recording through camera; completed(path) runs on the main thread once a file exists.</summary>
    void StartRecording(Camera camera, RecordingPreset preset, Action<string> completed);

    void StopRecording();
}
