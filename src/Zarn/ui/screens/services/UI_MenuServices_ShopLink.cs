using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The missing-resources window's way to the shop: its diamond offers, centred.</summary>
[QuorScriptClass]
public static class UI_MenuServices_ShopLink
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.DisplayShopOnDiamonds();
}
