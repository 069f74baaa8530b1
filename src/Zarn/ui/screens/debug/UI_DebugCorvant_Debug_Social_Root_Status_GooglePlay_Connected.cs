using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Whether GooglePlay is connected, in green or red.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_Debug_Social_Root_Status_GooglePlay_Connected
{
    public static void OnActivated(QRWElement? element, QRWContainer? window = null) =>
        SocialStatus.ShowState(element, "GooglePlay", static p => p.IsConnected());
}
