/*
 * Sets the flag sprite once, when the element is made, from the current user's country code;
 * without a user the code is null.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The player's flag on the country button.</summary>
[QuorScriptClass]
public static class UI_Main_LeaderboardRankingZone_Reward1_infoBarContainer1_Country_Flag1
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        UIUtils.SetSprite(element, GameInterface.FlagsAtlas, User.Instance?.GetCountryIsoCode());
}
