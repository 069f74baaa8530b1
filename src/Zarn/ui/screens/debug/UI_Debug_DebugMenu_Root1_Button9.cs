using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The debug menu's unit reset: every owned unit back to level 0 with no cards; locks stay.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_Button9
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        if (User.Instance is not { } player) return;
        foreach (UnitModel unit in player.allUnits.Values.ToList())
        {
            (unit.level, unit.collected) = (0, 0);
            unit.RefreshAllElements();
        }
    }
}
