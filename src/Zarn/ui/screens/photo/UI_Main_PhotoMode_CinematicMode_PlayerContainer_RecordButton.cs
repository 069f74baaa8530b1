using Framework.QuorScript;
using QuorWin;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The photo-mode record button: starts a take or stops the one being recorded.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_PlayerContainer_RecordButton
{
    /// <summary>A cinematic this long (ms) or longer takes no new take: the next would start at the cap.</summary>
    public const float MaxStartMs = 59000f;
    public const string MaxSizeText = "Max size reached";

    /// <summary>Stops the take being recorded (the sticks recentre), or starts one unless the cinematic is full.
    /// </summary>
    public static void OnClick(QRWElement? element, QRWElement? window)
    {
        if (GameInterface.Instance.photoRig is not PhotoModeRig rig) return;
        if (rig.isRecording)
        {
            rig.StopRecording();
            rig.StopMotion(window ?? rig.window);
            return;
        }
        if (rig.currentCinematic.GetTotalLengthInMs() >= MaxStartMs)
        {
            if (GameInterface.Instance.DisplayQuickTextOnElement(element, "Photo", 0f, 0f) is QRWLabel label)
                label.Text = MaxSizeText;
            return;
        }
        rig.StartRecording();
    }
}
