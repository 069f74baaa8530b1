using System.Globalization;
using Framework.Localization;
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Zarn.Social;

// A like in the club chat: a chat entry the club reads back, and a word to an author who is away.
public sealed partial class ChatMessageModel
{
    /// <summary>How long an author must have been away for a like to reach him as a notice.</summary>
    public const double LikeNoticeAbsenceMinutes = 15;

    /// <summary>
    /// The player likes this club message: a like entry naming it goes to the club chat, and its author, when
    /// he is another member who has been away more than 15 minutes, gets a notice at the first likes, at 5 and
    /// at 10. The like counts once the chat reads the entry back.
    /// </summary>
    public void LikeMessage()
    {
        ClubManager clubs = ClubManager.Instance;
        if (clubs.clubModel is not { } club) return;
        if (profileID != null && profileID != ClubManager.OwnProfileId()
            && club.clubMemberModels.TryGetValue(profileID, out ClubMemberModel? member)
            && member.profile is { } author
            && (User.NowUniversal() - author.lasConnectionTime).TotalMinutes > LikeNoticeAbsenceMinutes)
        {
            int likesSoFar = club.GetChatMessageById(id)?.allLikes.Count ?? 0;
            if (LikePush(likesSoFar) is { } push)
            {
                string text = string.Format(CultureInfo.InvariantCulture,
                    LocalizationManager.Instance.Get("MainMenu." + push), User.Instance?.userName);
                Launch(SocialManager.Instance.SendNotification(profileID, null, text, null, "club", "like", push));
            }
        }
        club.SendClubMessage(string.Empty, ChatMessageType.LIKE_MESSAGE, donateToMessageID: id);
    }
}
