using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The group's count: its container writes it.</summary>
[QuorScriptClass]
public static class UI_Main_ClubAdmin_ClubJoin1_ScrollArea2_PlayerActivity_SleepingContainer_Label
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }
}
