using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Whether Facebook is connected, in green or red.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_Debug_Social_Root_Status_Facebook_Connected
{
    public static void OnActivated(QRWElement? element, QRWContainer? window = null) =>
        SocialStatus.ShowState(element, "Facebook", static p => p.IsConnected());
}
