/*
 * Passes its fixed count to ReviewStars.Choose on a tap, and keeps no state of its own.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The star for 5 of five.</summary>
[QuorScriptClass]
public static class UI_Main_ReviewUnit_ChestAreFull1_Reward_ClickableStars_Container7
{
    public const int Stars = 5;

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) => ReviewStars.Choose(sender, Stars);
}
