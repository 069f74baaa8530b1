using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Sends the player the request to like the game's social page.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugRemoteNotification_Container1_Button9
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        MailManager.Instance.SendPleaseLikeUs();
    }
}
