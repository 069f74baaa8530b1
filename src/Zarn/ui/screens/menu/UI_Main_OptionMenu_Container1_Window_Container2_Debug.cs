using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The debug row, shown only in a world with cheats.</summary>
[QuorScriptClass]
public static class UI_Main_OptionMenu_Container1_Window_Container2_Debug
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element != null) element.Visible = Zarn.Debug.Options.CheatsAllowed;
    }
}
