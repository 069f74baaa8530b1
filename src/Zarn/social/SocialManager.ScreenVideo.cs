using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Social;

// The device's screen video for photo mode and the battle screen.
public sealed partial class SocialManager
{
    /// <summary>How long a stopped recording may take to show its file before it is dropped.</summary>
    public const float PreviewTimeoutSeconds = 10f;

    public const string PreviewTimeoutText = "Preview was not available before timeout (10s)";

    private static readonly WorldLocal<IScreenVideo> _screenVideo = new();

    /// <summary>The screen video of the current world; none until the application installs one.</summary>
    [ScriptHidden]
    public static IScreenVideo? ScreenVideo
    {
        get => _screenVideo.Current;
        set => _screenVideo.Current = value;
    }

    /// <summary>Starts recording the screen; without a screen video it only says so.</summary>
    public void StartVideoRecording()
    {
        if (ScreenVideo is { } video) video.Start();
        else Log.Warning("Video recording is not available on the desktop");
    }

    /// <summary>
    /// Stops recording. With sharing asked, the wait overlay shows while the recorder finishes its file, tested
    /// once a frame for up to <see cref="PreviewTimeoutSeconds"/> of game time: the file is then shared, or the
    /// recording dropped with <see cref="PreviewTimeoutText"/>. The overlay closes either way.
    /// </summary>
    public void StopVideoRecording(bool displaySharing)
    {
        if (ScreenVideo is not { } video)
        {
            Log.Warning("Video recording is not available on the desktop: no video was made");
            if (displaySharing) GameInterface.Instance.DisplayWait(false);
            return;
        }
        video.Stop();
        if (!displaySharing) return;
        GameInterface.Instance.DisplayWait(true);
        ScriptUtils.WaitWithTimeout(PreviewTimeoutSeconds, () => video.HasVideo,
            () =>
            {
                GameInterface.Instance.DisplayWait(false);
                ShareVideo();
            },
            () =>
            {
                GameInterface.Instance.DisplayWait(false);
                Log.TraceCategory(logId, PreviewTimeoutText);
            });
    }

    /// <summary>Whether the screen is being recorded.</summary>
    public bool IsRecordingVideo() => ScreenVideo?.IsRecording == true;

    /// <summary>Plays the last recording full screen, through the device.</summary>
    public void ShareVideo() => ScreenVideo?.Share();
}
