using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A diamond reward on the debriefing: its amount in the currency's price widget.</summary>
[QuorScriptClass]
public static class UI_Main_MiniChestItemDiamond_Container1
{
    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) =>
        MiniChestItemCurrency.Show(element, window, data);
}
