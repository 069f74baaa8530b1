using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The earlier chest opening screen's chest spot, with its badge of loots left; the screen drives it.
/// </summary>
[QuorScriptClass]
public static class UI_Main_OpenChest_OLD_Container1_ChestOrigin
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }
}
