using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>Shows the most important active special offer.</summary>
[QuorScriptClass]
public static class Data_PopUpData_DisplaySecondSessionSpecialOffer_popUpScript
{
    public static void runScript(IPopUpModel model)
    {
        RecordScriptServices.GameFlow.DisplayMostImportantActiveOffer();
    }
}
