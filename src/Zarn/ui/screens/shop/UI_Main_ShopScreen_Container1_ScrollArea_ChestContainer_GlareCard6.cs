/*
 * Starts the shared endless sway, 5 degrees over 3 s, when the glare is set up.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

[QuorScriptClass]
public static class UI_Main_ShopScreen_Container1_ScrollArea_ChestContainer_GlareCard6
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        ShopGlare.Sway(element, ShopGlare.SwayDegrees, additive: true);
}
