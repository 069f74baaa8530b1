using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>Puts every owned unit back to level 0 with no cards collected.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_DebugMenu_Root1_Button6
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugPanels.Allowed || User.Instance is not { } player) return;
        foreach (UnitModel unit in player.allUnits.Values)
        {
            unit.level = 0;
            unit.collected = 0;
            unit.RefreshAllElements();
        }
    }
}
