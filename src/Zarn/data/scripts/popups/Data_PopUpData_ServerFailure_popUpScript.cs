/*
 * Switches layer 0 to the failure screen, then registers that same name for the queue to wait on.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Says that the server failed.</summary>
[QuorScriptClass]
public static class Data_PopUpData_ServerFailure_popUpScript
{
    public static void runScript(IPopUpModel model)
    {
        PopUpScripts.SwitchAndRegister("ServerFailure", 0, "ServerFailure");
    }
}
