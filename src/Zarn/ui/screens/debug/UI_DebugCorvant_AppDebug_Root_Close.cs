using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// Closes the hub; the game's debug layout is registered again, so the game's menu under it is the one that opens next.
/// </summary>
[QuorScriptClass]
public static class UI_DebugCorvant_AppDebug_Root_Close
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugPanels.Allowed) return;
        UIManager.CloseScreen(element?.RootWindow);
        DebugPanels.RegisterGameLayout();
    }
}
