/*
 * Forwards binding and clicks to InstantCheckOut, which the diamond counterpart of this button
 * also calls, so a change there affects both.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The missing coins, exactly, for their price in diamonds.</summary>
[QuorScriptClass]
public static class UI_Resources_NotEnoughResources_Container1_Main_InstantCheckOutCoins
{
    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) =>
        InstantCheckOut.Bind(element, data);

    public static void OnClick(QRWElement? element, QRWContainer? window = null) => InstantCheckOut.Buy(element);
}
