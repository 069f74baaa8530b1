/*
 * Opens the profile that the card's bind gave this background; with other data bound, OpenProfile
 * receives null.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The suggested player's card opens his profile.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileToFollow_LeaderboardEntry1_BG
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        ProfileScreens.OpenProfile(element?.DataContext as ProfileModel);
}
