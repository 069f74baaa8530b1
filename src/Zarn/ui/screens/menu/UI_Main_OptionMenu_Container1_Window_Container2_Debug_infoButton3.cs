using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The debug row's button: the options give way to the debug screen.</summary>
[QuorScriptClass]
public static class UI_Main_OptionMenu_Container1_Window_Container2_Debug_infoButton3
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        // The row is hidden without cheats; a tap that reaches the button anyway opens nothing.
        if (!Zarn.Debug.Options.CheatsAllowed) return;
        UIManager.CloseScreen(element?.RootWindow?.Id ?? UI_Main_OptionMenu_Container1.Window);
        UIManager.SwitchScreen(Zarn.Debug.DebugMenu.Window, Zarn.Debug.DebugMenu.Layer);
    }
}
