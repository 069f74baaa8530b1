using System.Collections;
using System.Text;
using System.Text.Json;
using Framework.Core;
using Online;
using QuorWin;
using Zarn.Game;
using Zarn.Platform;
using Zarn.UI;

namespace Zarn.Social.Clubs;

// Joining, leaving, kicking and promoting: each a rank request on the club's group, then the local change, the
// chat post and the analytics event. Failures end in a trace line only. The group service holds the rights; each
// step also checks the player's own role first, so a screen that offers too much sends nothing it would refuse.
public sealed partial class ClubModel
{
    public const string JoinedText = " joined the Club";
    public const string LeftText = " left the Club";
    public const string KickedText = " was kick from the Club";
    public const string CoLeaderText = " was promoted co-leader";
    public const string LeaderText = " was promoted leader";
    public const string LeaveFirstText = "Leave your club before";
    public const string KickMailText = "Sorry you've been kicked out of the club, you didn't meet the requirement";
    public const string JoinEvent = "Club_JOIN";
    public const string LeaveEvent = "Club_LEAVE";
    public const string DebugClubName = "DebugClub";
    public const string JoinedTutorial = "HasJoinedAClub";
    public const int MaxMembers = 50;
    public const int KickMailValiditySeconds = 3600;

    /// <summary>
    /// The player joins this club when the details screen's rules still hold: not in a club (else the quick text
    /// on the element), another club than his, room for him, his trophies reaching the floor, and the club public
    /// or an invitation from it.
    /// </summary>
    public void JoinClub(QRWElement? element)
    {
        ClubManager clubs = ClubManager.Instance;
        if (clubs.playerGroupID != null)
        {
            if (element != null) GameInterface.Instance.DisplayQuickTextOnElement(element, LeaveFirstText, 0f, 0f);
            return;
        }
        if (RefusesJoin(clubs) is { } rule)
        {
            Log.Trace("Join refused: " + rule);
            return;
        }
        Begin(JoinStep());
    }

    private string? RefusesJoin(ClubManager clubs)
    {
        string? group = playerGroup?.GroupId;
        if (group == null) return "no group";
        if ((playerGroup!.Members?.Count ?? 0) >= MaxMembers) return "the club is full";
        if ((User.Instance?.trophies ?? 0) < minTrophies) return "too few trophies";
        if (!isPublic && !clubs.IsInvitedToClubByFriend(group)) return "a private club without an invitation";
        return null;
    }

    private IEnumerator JoinStep()
    {
        string group = playerGroup!.GroupId!;
        string? me = ClubManager.OwnProfileId();
        Log.Trace("Joining Group " + group);
        int rank = Debug.Options.CheatsAllowed && QRUserData.Instance?.GetPlayerName() == DebugClubName
            ? LeaderRank
            : MemberRank;
        if (me == null || GroupService.Instance is not { } groups) yield break;
        byte[] card = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(SocialManager.Instance.GeneratePlayerProfile(),
            Utils.jsonSettings));
        var metadata = new OperationResult<DummyObject>();
        yield return groups.SetMemberMetadata(group, me, card, metadata);
        if (metadata.Successful) Log.Trace("MemberMEta uploaded okay");
        var result = new OperationResult<DummyObject>();
        yield return groups.SetMemberRank(group, me, rank, result);
        if (!result.Successful)
        {
            Log.Trace("Join Club Fail " + result.Code);
            yield break;
        }
        Joined(group);
    }

    private void Joined(string group)
    {
        ClubManager clubs = ClubManager.Instance;
        clubs.playerGroupID = group;
        clubs.clubModel = this;
        clubs.AssignClubIconDefinition(this);
        clubs.dateOfJoiningClub = User.Now();
        TutorialManager.Instance?.FinishTutorial(JoinedTutorial);
        MailManager.Instance.RemoveInvitation();
        SendClubMessage(User.Instance?.userName + JoinedText, ChatMessageType.USER_JOINING);
        Log.Trace("Joined Club");
        clubs.RefreshClubWindow();
        clubs.StartDownloadClub();
        SocialManager.Instance.PostScore(User.Instance?.trophies ?? 0, ClubManager.ClubBoard(), group, false);
        TrackingManager.LogEvent(JoinEvent);
        clubs.timerRestrictStartNewChallenge?.StopTimer();
        clubs.timerRestrictStartNewChallenge = null;
        clubs.RefreshClubIconSlots();
    }

    /// <summary>The player leaves this club; always allowed.</summary>
    public void LeaveClub() => Begin(LeaveStep());

    private IEnumerator LeaveStep()
    {
        string? group = playerGroup?.GroupId;
        // The club's journal takes posts from its members only, so the leave is announced while the player still
        // is one; posted after the leave, the text would be refused and no member would ever read it. No chat
        // read follows this post: the chat being left is not to be cached again.
        ChatMessageModel farewell = NewOwnMessage(ChatMessageType.USER_LEAVING);
        farewell.message = User.Instance?.userName + LeftText;
        if (JournalService.Instance is { } journals)
        {
            var entry = new JournalEntry
            {
                JournalId = ChatJournalId, Kind = ChatKind, Payload = TimelinePayload.Write(farewell),
            };
            yield return journals.AddEntry(entry, new OperationResult<JournalEntry>());
        }
        var result = new OperationResult<DummyObject>();
        yield return SetRank(ClubManager.OwnProfileId(), null, result);
        if (!result.Successful)
        {
            Log.Trace("Cannot leave Club");
            yield break;
        }
        ClubModel? left = ClubManager.Instance.RemoveFromClub();
        TrackingManager.LogEvent(LeaveEvent);
        Log.Trace("Leave Club");
        SocialManager.Instance.PostScore(left?.ComputeClubScore() ?? 0, ClubManager.ClubBoard(), group, false);
    }

    // The rank request on this club's group; without a group, an id or the service it stays unfinished (failed).
    private IEnumerator SetRank(string? profileID, int? rank, OperationResult<DummyObject> result)
    {
        if (playerGroup?.GroupId is not { } group || profileID == null || GroupService.Instance is not { } groups)
        {
            yield break;
        }
        yield return groups.SetMemberRank(group, profileID, rank, result);
    }

    private static void Begin(IEnumerator step) => SystemUpdaterComponent.Instance?.StartCoroutine(step);
}
