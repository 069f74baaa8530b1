/*
 * Opens the screen on layer 502, then registers it so the next pop-up waits while it is open.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Shows the new arena.</summary>
[QuorScriptClass]
public static class Data_PopUpData_ArenaUp_popUpScript
{
    public static void runScript(IPopUpModel model)
    {
        PopUpScripts.SwitchAndRegister("ArenaUp", 502, "ArenaUp");
    }
}
