using Framework.Core;
using Zarn.Game;
using Zarn.Platform;
using Zarn.Social.Clubs;

namespace Zarn.Social;

// Club invitations to a friend, and the test push.
public sealed partial class FriendModel
{
    public const int ClubInvitationValiditySeconds = 172800;

    /// <summary>In a club the friend is not in, and no invitation went to him in the last 24 hours.</summary>
    public bool CanSendInvitationToClub()
    {
        ClubManager clubs = ClubManager.Instance;
        if (clubs.playerGroupID == null) return false;
        if (profileModel != null && profileModel.playerGroupID == clubs.playerGroupID) return false;
        if (lastInvitationSent == default) return true;
        return (User.Now() - lastInvitationSent).TotalHours > 24;
    }

    /// <summary>Mails the friend an invitation to the player's club, valid two days.</summary>
    public void SendInvitationToClub()
    {
        lastInvitationSent = User.Now();
        ClubManager clubs = ClubManager.Instance;
        QRUserData? account = QRUserData.Instance;
        SocialManager.Instance.SendMailTo(profileID ?? string.Empty, account?.GetPlayerName(), MailType.CLUB_INVITE,
            "CLUB INVITATION", "Join my Club :" + clubs.clubModel?.name, clubs.playerGroupID, account?.PictureUrl,
            ClubInvitationValiditySeconds);
    }

    /// <summary>Pushes "Hi, Let's play !" to the friend; nothing calls it.</summary>
    public void TestPushNot()
    {
        if (profileID == null) return;
        SystemUpdaterComponent.Instance?.StartCoroutine(
            SocialManager.Instance.SendNotification(profileID, "", "Hi, Let's play !", null, null, null, null));
    }
}
