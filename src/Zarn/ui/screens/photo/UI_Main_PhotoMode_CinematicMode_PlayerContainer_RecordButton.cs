using Framework.QuorScript;
using QuorWin;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// Starts a take, pulsing and hiding what must not be touched while it runs, or stops the running one. The rig
/// presses it by itself when a take would carry the cinematic past its cap.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_PlayerContainer_RecordButton
{
    /// <summary>A cinematic this long (ms) or longer takes no new take.</summary>
    public const float MaxStartMs = 59000f;
    public const string MaxSizeText = "Max size reached";
    public const float PulseSeconds = 0.5f;

    /// <summary>What recording hides, found from the window.</summary>
    internal static readonly string[] HiddenWhileRecording =
        ["PlayButton", "EraseAll", "CloseButton", "TimeLine", "Cursor"];

    public static void OnClick(QRWElement sender, QRWElement? window)
    {
        if (GameInterface.Instance.photoRig is not PhotoModeRig rig) return;
        // The finished takes do not change while one runs, so a running take is never refused its stop.
        if (rig.currentCinematic.GetTotalLengthInMs() >= MaxStartMs)
        {
            GameInterface.Instance.DisplayQuickTextOnElement(sender, MaxSizeText, 0f, 0f);
            return;
        }
        QRWElement? root = window ?? sender.RootWindow;
        if (!rig.isRecording)
        {
            rig.StartRecording();
            GameInterface.Instance.PulseToColor(sender, PulseSeconds, 255, 255, 0, 0f);
            Show(root, false);
            return;
        }
        GameInterface.Instance.StopPulseToColor(sender);
        rig.StopRecording();
        rig.StopMotion(root);
        Show(root, true);
    }

    private static void Show(QRWElement? window, bool visible)
    {
        foreach (string id in HiddenWhileRecording)
        {
            if (window?.FindChild(id, true) is { } element) element.Visible = visible;
        }
    }
}
