using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Sends the player the request to rate the game.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugRemoteNotification_Container1_Button8
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        MailManager.Instance.SendPleaseRateUs();
    }
}
