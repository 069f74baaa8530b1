using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The kick-all button's caption, as its layout gives it.</summary>
[QuorScriptClass]
public static class UI_Main_ClubAdmin_ClubJoin1_ScrollArea2_PlayerActivity2_Container7_Label1
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }
}
