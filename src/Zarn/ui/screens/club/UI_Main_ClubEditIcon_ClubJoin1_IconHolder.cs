using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The editor's preview holder: the editor fills it.</summary>
[QuorScriptClass]
public static class UI_Main_ClubEditIcon_ClubJoin1_IconHolder
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }
}
