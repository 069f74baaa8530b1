namespace Zarn.App;

/// <summary>The social services' screen video through <see cref="VideoRecordingHelper"/> and the recorder
/// installed for the engine.</summary>
public sealed class RecorderScreenVideo : Zarn.Social.IScreenVideo
{
    public bool IsRecording => VideoRecordingHelper.isRecording;

    public bool HasVideo => VideoRecordingHelper.IsPreviewAvailable();

    public void Start() => VideoRecordingHelper.StartRecording();

    public void Stop() => VideoRecordingHelper.StopRecording();

    public void Share() => VideoRecordingHelper.ShareVideo();
}
