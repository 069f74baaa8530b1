using Framework.QuorScript;
using QuorWin;
using Zarn.Battle;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>Unlocks every owned unit whose class the battle knows, and marks the training as played.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_DebugMenu_Root1_Button1
{
    public const int PracticeDone = 10;

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugPanels.Allowed || User.Instance is not { } player) return;
        foreach (string id in GameplayManager.classes.Keys)
        {
            if (!player.allUnits.TryGetValue(id, out UnitModel? unit)) continue;
            unit.unlocked = true;
            unit.RefreshAllElements();
        }
        player.numberOfPratice = PracticeDone;
    }
}
