/*
 * Switches layer 0 to the confirmation without registering a window for the queue to wait on.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Confirms a purchase.</summary>
[QuorScriptClass]
public static class Data_PopUpData_PurchaseSuccess_popUpScript
{
    public static void runScript(IPopUpModel model)
    {
        PopUpScripts.Switch("PurchaseSuccess", 0);
    }
}
