using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Whether GameCenter is connected, in green or red.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_Debug_Social_Root_Status_GameCenter_Connected
{
    public static void OnActivated(QRWElement? element, QRWContainer? window = null) =>
        SocialStatus.ShowState(element, "GameCenter", static p => p.IsConnected());
}
