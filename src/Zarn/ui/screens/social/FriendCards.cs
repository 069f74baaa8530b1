/*
 * Fills a card's named children from a profile, with the score passed in by the caller rather than
 * read from the profile.
 */
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>What the friend card and the suggested-player card show alike of a profile.</summary>
internal static class FriendCards
{
    public static void Show(QRWElement card, ProfileModel profile, int score)
    {
        UIUtils.SetForeignText(card.FindChild("PlayerName", true), profile.userName);
        UIUtils.SetSprite(card.FindChild("Flag", true), GameInterface.FlagsAtlas, profile.countryCode);
        // One is added for display: a profile level of 0 reads as 1.
        UIUtils.SetText(card.FindChild("PlayerLevel", true), (object)(profile.level + 1));
        UIUtils.SetText(card.FindChild("Score", true), ProfileScreens.Number(score));
        UIUtils.SetText(card.FindChild("LastConnection", true), profile.GetTimeSinceLastConnection());
        // A card without a ClubIcon child skips this binding.
        card.FindChild("ClubIcon", true)?.BindData(profile.iconDefinition);
        profile.RegisterAvatar(card.FindChild("ProfilePicture", true));
    }
}
