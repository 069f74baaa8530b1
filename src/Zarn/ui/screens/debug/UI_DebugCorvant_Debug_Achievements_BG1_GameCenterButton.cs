using Framework.QuorScript;
using QuorWin;
using Zarn.Platform;

namespace Zarn.Screens;

/// <summary>Opens the Game Center interface, when the device has one.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_Debug_Achievements_BG1_GameCenterButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (DebugPanels.Allowed) QRUser.GameCenter?.ShowInterface();
    }
}
