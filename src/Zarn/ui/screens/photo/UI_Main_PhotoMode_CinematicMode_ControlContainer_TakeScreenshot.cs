using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>Renews the cinematic's thumbnail, which a later share uses, with the controls and the editor hidden
/// from the picture.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_ControlContainer_TakeScreenshot
{
    /// <summary>What the capture must not show, found from the button's window.</summary>
    internal static readonly string[] HiddenForCapture = ["ControlContainer", "CloseButton", "PlayerContainer"];

    public static void OnClick(QRWElement sender, QRWElement? window)
    {
        ShowForCapture(window, false);
        ScriptUtils.CallNextFrame(sender, nameof(TakeScreenShot), [window]);
    }

    public static void TakeScreenShot(QRWElement sender, QRWElement? window) =>
        GameInterface.Instance.TakeCinematicThumbNail(sender);

    public static void ScreenshotWasTaken(QRWElement sender) => ShowForCapture(sender.RootWindow, true);

    internal static void ShowForCapture(QRWElement? window, bool visible)
    {
        foreach (string id in HiddenForCapture)
        {
            if (window?.FindChild(id, true) is { } element) element.Visible = visible;
        }
    }
}
