using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A chest picture's ray holder: the chest opening places its rays in it; it needs no set-up of its own.
/// </summary>
[QuorScriptClass]
public static class UI_Resources_ChestEpic_Container1_RayContainer
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }
}
