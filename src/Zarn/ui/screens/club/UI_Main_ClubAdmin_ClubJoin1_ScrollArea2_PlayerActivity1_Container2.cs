using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The club goal block: its button and timer do the work.</summary>
[QuorScriptClass]
public static class UI_Main_ClubAdmin_ClubJoin1_ScrollArea2_PlayerActivity1_Container2
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }
}
