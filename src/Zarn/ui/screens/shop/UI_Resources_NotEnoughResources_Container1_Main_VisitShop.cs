using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The way to the shop: the pop-ups close and the shop centres its diamond row.</summary>
[QuorScriptClass]
public static class UI_Resources_NotEnoughResources_Container1_Main_VisitShop
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.DisplayShopOnDiamonds();

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) { }
}
