using Framework.UI;
using QuorWin;
using Zarn.Game;

namespace Zarn.App;

/// <summary>The chest models' screen calls, answered by the screen stack: the opening window on the default layer,
/// the information window's bound chest, and the main menu's screen functions.</summary>
public static class ChestScreenWiring
{
    public const string MainMenu = "MainMenu";
    public const string OpenChestWindow = "OpenChest";
    public const string ChestInfosWindow = "ChestInfos";
    private const int DefaultLayer = 0;

    /// <summary>Installs the answers in the current world.</summary>
    public static void Install()
    {
        ChestScreens.ShowOpening = static chest =>
            UIManager.SwitchScreen(OpenChestWindow, DefaultLayer)?.BindData(chest);
        ChestScreens.IsInfosShowing = static chest =>
            ReferenceEquals(UIManager.Get(ChestInfosWindow)?.DataContext, chest);
        ChestScreens.HideMenu = static hide => UIManager.Get(MainMenu)?.CallFunction("HideAll", [hide]);
        ChestScreens.RefreshChestData = static () => UIManager.Get(MainMenu)?.CallFunction("RefreshChestData", []);
    }
}
