using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Leaves the framework menu for the remote-notification test screen of the game's debug layout.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_DebugMenu_Root1_Button2
{
    public const string Screen = "DebugRemoteNotification";

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugPanels.Allowed) return;
        UIManager.CloseScreen(element?.RootWindow?.Id ?? "DebugMenu");
        UIManager.OpenScreen(Screen, 0);
    }
}
