using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The diamond row, where the missing-resources pop-up's way to the shop lands.</summary>
[QuorScriptClass]
public static class UI_Main_ShopScreen_Container1_ScrollArea_DiamondsContainer
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element != null) GameInterface.Instance.shopDiamondsArea = element;
    }
}
