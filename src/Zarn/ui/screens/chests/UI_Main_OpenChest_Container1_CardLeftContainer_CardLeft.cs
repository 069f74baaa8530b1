using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The count of loots still in the chest; the screen writes it.</summary>
[QuorScriptClass]
public static class UI_Main_OpenChest_Container1_CardLeftContainer_CardLeft
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }
}
