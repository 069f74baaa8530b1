using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The member count's label: it shows what its layout gives it.</summary>
[QuorScriptClass]
public static class UI_Main_MemberCount_Container1_MemberLabel
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }
}
