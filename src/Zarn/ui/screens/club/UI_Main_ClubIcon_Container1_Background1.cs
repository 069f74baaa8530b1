using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The emblem's first shape: the emblem's binding draws it.</summary>
[QuorScriptClass]
public static class UI_Main_ClubIcon_Container1_Background1
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }
}
