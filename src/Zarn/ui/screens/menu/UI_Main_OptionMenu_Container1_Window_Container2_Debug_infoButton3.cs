using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The debug row's button: the game's debug layout registered, then the options give way to its menu.
/// </summary>
[QuorScriptClass]
public static class UI_Main_OptionMenu_Container1_Window_Container2_Debug_infoButton3
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        // The row is hidden without cheats; a tap that reaches the button anyway opens nothing.
        if (!Zarn.Debug.Options.CheatsAllowed) return;
        DebugScreens.RegisterLayout();
        UIManager.CloseScreen(element?.RootWindow?.Id ?? UI_Main_OptionMenu_Container1.Window);
        UIManager.SwitchScreen(DebugScreens.Menu, DebugScreens.Layer);
    }
}
