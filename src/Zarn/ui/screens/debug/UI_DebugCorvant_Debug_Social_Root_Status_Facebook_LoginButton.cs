/*
 * Hides the button at init when QRUser.Facebook is null, and on a tap calls LogIn only if that
 * object is a SocialInterfaceFacebook; both steps need DebugPanels.Allowed.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Platform;

namespace Zarn.Screens;

/// <summary>Logs in to Facebook; hidden when the device has none.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_Debug_Social_Root_Status_Facebook_LoginButton
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (DebugPanels.Allowed && element != null && QRUser.Facebook == null) element.Visible = false;
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (DebugPanels.Allowed) (QRUser.Facebook as SocialInterfaceFacebook)?.LogIn();
    }
}
