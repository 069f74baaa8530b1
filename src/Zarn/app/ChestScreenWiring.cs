using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;

namespace Zarn.App;

/// <summary>The chest models' screen calls, answered by the screen stack: the opening window on the default layer
/// with its opening sequence, the information window's bound chest, and the main menu's screen functions.</summary>
public static class ChestScreenWiring
{
    public const string MainMenu = "MainMenu";
    public const string HomePage = "BattleScreen";
    public const string OpenChestWindow = "OpenChest";
    public const string ChestInfosWindow = "ChestInfos";
    private const int DefaultLayer = 0;

    /// <summary>Installs the answers in the current world.</summary>
    public static void Install()
    {
        ChestScreens.ShowOpening = static chest => ShowOpening(chest);
        ChestScreens.IsInfosShowing = static chest =>
            ReferenceEquals(UIManager.Get(ChestInfosWindow)?.DataContext, chest);
        ChestScreens.HideMenu = static hide => Pager()?.CallFunction("HideAll", [hide]);
        ChestScreens.RefreshChestData = static () =>
            UIManager.Get(MainMenu)?.FindChild(HomePage, true)?.CallFunction("RefreshChestData", []);
    }

    // The menu's functions live on its first element, the pager.
    private static QRWElement? Pager() => UIManager.Get(MainMenu) is { ChildrenCount: > 0 } menu ? menu[0] : null;

    /// <summary>Opens that opening window (the chest opening screen unless told) on the default layer over the
    /// chest, with a new opening sequence. The sequence is made here, never by a script: only an opening the chest
    /// model or the host started can credit.</summary>
    public static void ShowOpening(ChestModel chest, string windowName = OpenChestWindow)
    {
        ArgumentNullException.ThrowIfNull(chest);
        if (UIManager.SwitchScreen(windowName, DefaultLayer) is not { } window) return;
        var sequence = new ChestOpeningSequence(chest);
        window.Set(UI_Main_OpenChest_Container1.SequenceKey, sequence);
        // Whatever the window's scripts do, its end gives the menu back and takes up the next opening.
        window.BeforeDestroy += _ => sequence.Close();
        window.BindData(chest);
    }
}
