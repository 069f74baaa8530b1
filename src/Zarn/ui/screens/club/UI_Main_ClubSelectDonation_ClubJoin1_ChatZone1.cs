/*
 * Hands its own scroll area to the player's club at init; with no club, or on another kind of
 * element, it does nothing.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The choice list, filled by the club.</summary>
[QuorScriptClass]
public static class UI_Main_ClubSelectDonation_ClubJoin1_ChatZone1
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender is QRWScrollArea area) ClubManager.Instance.clubModel?.FillSelectDonation(area);
    }
}
