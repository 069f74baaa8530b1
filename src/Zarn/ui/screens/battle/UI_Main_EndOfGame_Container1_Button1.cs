using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The end-of-game screen's button: leaving the results takes the battle down.</summary>
[QuorScriptClass]
public static class UI_Main_EndOfGame_Container1_Button1
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) => UI_Main_GamesUp_Container1.Leave(element);
}
