using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Sends the player the mission mail of the three-purchases objective, valid a day.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugRemoteNotification_Container1_Button7
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        MailManager.Instance.SendMissionMail("3Purchases", 86400);
    }
}
