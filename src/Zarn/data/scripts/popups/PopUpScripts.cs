namespace QuorData.Scripts;

/// <summary>The effects that the pop-up records' scripts share.</summary>
public static class PopUpScripts
{
    public static void Lock() => RecordScriptServices.GameFlow.DisablePopUp();

    public static void Register(string windowName) => RecordScriptServices.GameFlow.RegisterPopUpWindow(windowName);

    /// <summary>
    /// Whether the battle page is open; when it is not, the pop-up goes back to the head of the queue, unlocked, and
    /// shows when the page next asks for pop-ups: a reward handed out on a missing page would be lost with it.
    /// </summary>
    public static bool BattlePageOpenOrKeep(IPopUpModel? model)
    {
        if (RecordScriptServices.Screens.FindOpenWindow("MainMenu")?.FindChild("BattleScreen") != null) return true;
        RecordScriptServices.GameFlow.KeepPopUp(model);
        return false;
    }

    /// <summary>Calls a screen function of the battle page, the "BattleScreen" child of the open main menu.</summary>
    public static void CallOnBattlePage(string function)
    {
        var menu = RecordScriptServices.Screens.FindOpenWindow("MainMenu")
            ?? throw new KeyNotFoundException("MainMenu");
        var page = menu.FindChild("BattleScreen") ?? throw new KeyNotFoundException("BattleScreen");
        page.CallScreenFunction(function);
    }

    public static void Switch(string screen, int layer) => RecordScriptServices.Screens.SwitchToScreen(screen, layer);

    /// <summary>Switches to the screen and registers it as the pop-up on screen.</summary>
    public static void SwitchAndRegister(string screen, int layer, string registered)
    {
        Switch(screen, layer);
        Register(registered);
    }

    public static void SaveError(string textKey) =>
        RecordScriptServices.Screens.OpenPopupOk("MainMenu.Save.Error", textKey, null);
}
