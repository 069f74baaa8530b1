using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The menu background's wall picture, whose look the pager's background functions set.</summary>
[QuorScriptClass]
public static class UI_Main_MainMenuBG_Container1_LedWall
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }
}
