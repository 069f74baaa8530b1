/*
 * Runs AddNextChest on the open battle page, or requeues the pop-up.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Adds the next chest on the battle page.</summary>
[QuorScriptClass]
public static class Data_PopUpData_AddNextChest_popUpScript
{
    public static void runScript(IPopUpModel model)
    {
        if (!PopUpScripts.BattlePageOpenOrKeep(model)) return;
        // Locks only past the check, as a kept pop-up must leave the queue unlocked.
        PopUpScripts.Lock();
        PopUpScripts.CallOnBattlePage("AddNextChest");
        PopUpScripts.Register("AddNextChest");
    }
}
