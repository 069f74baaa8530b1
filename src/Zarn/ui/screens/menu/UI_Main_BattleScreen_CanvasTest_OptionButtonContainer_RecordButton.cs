/*
 * Toggles video recording on each tap, with a flag stored on the element itself deciding whether
 * the tap starts or stops it.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The screen-recording button: it pulses yellow while the recorder runs.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_OptionButtonContainer_RecordButton
{
    public const float PulseSeconds = 0.5f;
    public const string RecordingKey = "recording";

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        // A button never tapped has no flag, which fails this test just as false does, so the
        // first tap starts a recording.
        if (element.Get(RecordingKey) is true)
        {
            element.Set(RecordingKey, false);
            GameInterface.Instance.StopPulseToColor(element);
            SocialManager.Instance.StopVideoRecording(true);
            return;
        }
        element.Set(RecordingKey, true);
        SocialManager.Instance.StartVideoRecording();
        // The pulse has to be ended by StopPulseToColor in the branch above.
        GameInterface.Instance.PulseToColor(element, PulseSeconds, 255, 255, 0, -1f);
    }

    public static void CheckForStatus(QRWElement? element) { }
}
