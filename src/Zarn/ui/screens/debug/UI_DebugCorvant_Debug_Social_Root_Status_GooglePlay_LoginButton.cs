using Framework.QuorScript;
using QuorWin;
using Zarn.Platform;

namespace Zarn.Screens;

/// <summary>Signs in to Google Play Games; hidden when the device has none.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_Debug_Social_Root_Status_GooglePlay_LoginButton
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (DebugPanels.Allowed && element != null && QRUser.GooglePlay == null) element.Visible = false;
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (DebugPanels.Allowed) QRUser.GooglePlay?.SignIn();
    }
}
