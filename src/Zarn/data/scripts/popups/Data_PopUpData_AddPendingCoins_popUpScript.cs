/*
 * Credits through the battle page's own function, or requeues the pop-up without it.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Credits the pending coins on the battle page.</summary>
[QuorScriptClass]
public static class Data_PopUpData_AddPendingCoins_popUpScript
{
    public static void runScript(IPopUpModel model)
    {
        if (!PopUpScripts.BattlePageOpenOrKeep(model)) return;
        PopUpScripts.Lock();
        // Registers the page itself, so the next pop-up waits while it is open.
        PopUpScripts.Register("BattleScreen");
        PopUpScripts.CallOnBattlePage("AddPendingCoins");
    }
}
