using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Shows the player's new level; the queue waits on the name "LevelUp".</summary>
[QuorScriptClass]
public static class Data_PopUpData_LevelUp_popUpScript
{
    public static void runScript(IPopUpModel model)
    {
        PopUpScripts.SwitchAndRegister("PlayerLevelUp", 502, "LevelUp");
    }
}
