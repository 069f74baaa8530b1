using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The goal's restriction timer, in the short form.</summary>
[QuorScriptClass]
public static class UI_Main_ClubAdmin_ClubJoin1_ScrollArea2_PlayerActivity1_Container2_Label
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender != null) sender.Tag = "short";
    }
}
