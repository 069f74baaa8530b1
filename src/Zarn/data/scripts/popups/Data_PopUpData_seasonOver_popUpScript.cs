using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Says that the season is over.</summary>
[QuorScriptClass]
public static class Data_PopUpData_seasonOver_popUpScript
{
    public static void runScript(IPopUpModel model)
    {
        PopUpScripts.SwitchAndRegister("SeasonIsOver", 0, "SeasonIsOver");
    }
}
