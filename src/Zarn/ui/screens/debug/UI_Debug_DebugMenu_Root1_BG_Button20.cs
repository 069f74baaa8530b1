/*
 * Advances the player's day count by one per tap, redraws the deals and traces how many there are.
 */
using Framework.Core;
using Framework.QuorScript;
using Kruv;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The debug menu's extra play day, with the day's deals drawn again.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugMenu_Root1_BG_Button20
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        if (User.Instance is not { } player) return;
        // Raised before InitDailyDeals, so the draw runs with the new day count already in place.
        player.numberOfDifferentPlayDay++;
        SpecialOfferManager offers = SpecialOfferManager.Instance;
        offers.InitDailyDeals();
        // A missing deal list is traced as 0.
        int deals = offers.allDailyDeals?.Count ?? 0;
        Log.Trace("Number of dailyDeals " + deals.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
