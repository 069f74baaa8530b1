/*
 * Adds the orange "flyUpSlow" particles to the element at set-up; binding data does nothing, so a
 * rebind adds no further particles.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>Orange particles rising slowly behind the unit deals.</summary>
[QuorScriptClass]
public static class UI_Main_ShopScreen_Container1_ScrollArea_UnitContainerBG
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.AddParticles(element, "FF8800", "flyUpSlow", null, null, null);

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) { }
}
