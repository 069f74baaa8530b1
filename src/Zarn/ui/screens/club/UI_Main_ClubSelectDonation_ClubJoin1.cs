using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The card-request choice: the cards the player may ask the club for.</summary>
[QuorScriptClass]
public static class UI_Main_ClubSelectDonation_ClubJoin1
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) { }
}
