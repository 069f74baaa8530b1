/*
 * Replaces the top screen of layer 0 with the notice, then registers it to hold back the next
 * pop-up.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Says that a connection is needed.</summary>
[QuorScriptClass]
public static class Data_PopUpData_InternetRequired_popUpScript
{
    public static void runScript(IPopUpModel model)
    {
        PopUpScripts.SwitchAndRegister("InternetRequired", 0, "InternetRequired");
    }
}
