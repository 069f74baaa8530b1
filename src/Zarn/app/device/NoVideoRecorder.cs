using Vexel;

namespace Zarn.App;

/// <summary>The desktop stand-in: it tracks recording on and off but produces no video, so no path arrives.</summary>
public sealed class NoVideoRecorder : IScreenRecorder
{
    public bool IsRecording { get; private set; }

    public void StartRecording(Camera camera, RecordingPreset preset, Action<string> completed) => IsRecording = true;

    public void StopRecording() => IsRecording = false;
}
