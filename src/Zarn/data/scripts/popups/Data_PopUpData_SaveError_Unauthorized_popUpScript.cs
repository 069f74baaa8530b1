using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Says that the save was refused.</summary>
[QuorScriptClass]
public static class Data_PopUpData_SaveError_Unauthorized_popUpScript
{
    public static void runScript(IPopUpModel model)
    {
        PopUpScripts.SaveError("MainMenu.Save.Unauthorized");
    }
}
