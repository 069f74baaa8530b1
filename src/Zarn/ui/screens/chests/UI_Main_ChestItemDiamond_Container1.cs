using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A loot card's diamond face: the diamonds won, flying to the diamond bar.</summary>
[QuorScriptClass]
public static class UI_Main_ChestItemDiamond_Container1
{
    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) =>
        ChestItemCurrencyFace.Bind(element, window, data);

    public static void Collect(QRWElement? element) => ChestItemCurrencyFace.Collect(element);
}
