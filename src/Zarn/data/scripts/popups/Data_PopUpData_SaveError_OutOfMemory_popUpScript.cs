using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Says that the save failed for lack of room.</summary>
[QuorScriptClass]
public static class Data_PopUpData_SaveError_OutOfMemory_popUpScript
{
    public static void runScript(IPopUpModel model)
    {
        PopUpScripts.SaveError("MainMenu.Save.OutOfMemory");
    }
}
