using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The results' "VS" between the cards; the screen itself shows and hides it.</summary>
[QuorScriptClass]
public static class UI_Main_GamesUp_Container1_VSLabel
{
    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
    }
}
