using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The coin icon of the widgets' price; it keeps the place the price display gives it.</summary>
[QuorScriptClass]
public static class UI_Widgets_PriceCoins_Container1_Icon
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }
}
