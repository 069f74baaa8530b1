/*
 * A share runs in steps: the click stops the rig and hides the controls, TakeScreenShot asks for
 * the thumbnail a frame later, and ScreenshotWasTaken shows the controls again before it switches
 * screens.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>Captures the cinematic's thumbnail with the camera stopped and the controls hidden, then opens the
/// share screen.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_ControlContainer_ShareButton
{
    public const string ShareScreen = "PhotoModeShareOn";

    public static void OnClick(QRWElement sender, QRWElement? window)
    {
        if (GameInterface.Instance.photoRig is PhotoModeRig rig) rig.StopMotion(window);
        UI_Main_PhotoMode_CinematicMode_ControlContainer_TakeScreenshot.ShowForCapture(window, false);
        // The capture waits a frame so that the elements hidden above are no longer drawn; it is
        // called by name, with the window as its argument.
        ScriptUtils.CallNextFrame(sender, nameof(TakeScreenShot), [window]);
    }

    public static void TakeScreenShot(QRWElement sender, QRWElement? window) =>
        GameInterface.Instance.TakeCinematicThumbNail(sender);

    public static void ScreenshotWasTaken(QRWElement sender)
    {
        UI_Main_PhotoMode_CinematicMode_ControlContainer_TakeScreenshot.ShowForCapture(sender.RootWindow, true);
        UIManager.SwitchScreen(ShareScreen, 0);
    }
}
