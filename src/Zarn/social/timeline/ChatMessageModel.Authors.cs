using System.Globalization;
using Framework.Core;
using Framework.UI;
using Online;
using QuorWin;
using Vexel.UI;
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Zarn.Social;

// The message's author and the club journal it lives in.
public sealed partial class ChatMessageModel
{
    public const string ProfileWindow = "ProfileInfos";

    /// <summary>The journal kind of the club chat.</summary>
    public const string ClubChatKind = "chat";

    private const string SharedByColor = "62CBFF";

    /// <summary>
    /// Opens the author's profile on the default layer: the cached profile when there is one, else a record of
    /// the author's id and name that the screen downloads.
    /// </summary>
    public void ViewProfile()
    {
        ProfileModel profile = profileID != null && SocialManager.ProfileCache.TryGet(profileID, out ProfileModel? held)
            && held != null
            ? held
            : new ProfileModel { profileID = profileID, userName = userName, needToDownloadProfile = true };
        UIManager.SwitchScreen(ProfileWindow, (int)UILayer.Default)?.BindData(profile);
    }

    /// <summary>The author's club stars; 0 when the author is not a member of the player's club.</summary>
    public int GetNumberOfStars()
    {
        if (profileID == null || ClubManager.Instance.clubModel is not { } club) return 0;
        if (!club.clubMemberModels.TryGetValue(profileID, out ClubMemberModel? member)) return 0;
        return member.profile is { } profile
            ? profile.GetNumberOfClubStars(profile.nbOfDayInsideClub, profile.clubDonation)
            : 0;
    }

    /// <summary>
    /// Writes this club message again over its own entry of the player's club chat, keeping the entry's id and
    /// first date. Without a club, an id or the journal service nothing is sent.
    /// </summary>
    public void UpdateOnTimeline()
    {
        string? group = ClubManager.Instance.playerGroupID;
        if (string.IsNullOrEmpty(group) || id == null || JournalService.Instance is not { } journals)
        {
            Log.Trace("UpdateOnTimeline: no club entry to rewrite");
            return;
        }
        // A rewrite names no kind: the journal keeps the entry's own, with its first time.
        var entry = new JournalEntry
        {
            EntryId = id, JournalId = group + "_" + ClubChatKind, Time = originDate, Payload = TypedPayload(),
        };
        journals.StartCoroutine(journals.AddEntry(entry));
    }

    /// <summary>The display name of the player who reposted this post, from "rtUser"; none when not a repost.
    /// </summary>
    public string? GetFriendWhoShare() =>
        variables != null && variables.TryGetValue("rtUser", out object? name) ? name as string : null;

    /// <summary>
    /// Writes who shared the post into the kept shared-by label: "shared by" and the reposter's name in the
    /// game's colour, then how many others shared it; the label is hidden for a post nobody reposted.
    /// </summary>
    public void RefreshSharedByLabel()
    {
        if (sharedByLabel is not { IsDestroyed: false } label || !ReferenceEquals(label.DataContext, this)) return;
        if (GetFriendWhoShare() is not { } name)
        {
            label.Visible = false;
            return;
        }
        label.Visible = true;
        // The name is the reposter's own text: escaped before the game's colour goes around it.
        string text = "shared by [" + SharedByColor + "]" + UIMarkup.Escape(name) + "[-]";
        if (repost > 0) text += " and " + repost.ToString(CultureInfo.InvariantCulture) + " others";
        UIUtils.SetForeignMarkup(label, text);
    }

    // The shown text of a scanned message is the game's mark-up: the entry keeps what the author typed.
    private byte[] TypedPayload()
    {
        string? shown = message;
        message = TypedMessage;
        try
        {
            return TimelinePayload.Write(this);
        }
        finally
        {
            message = shown;
        }
    }
}
