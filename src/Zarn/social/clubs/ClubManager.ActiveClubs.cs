using System.Collections;
using System.Globalization;
using System.Text.Json.Serialization;
using Framework.Core;
using Online.Legacy;
using QuorWin;
using Zarn.UI;

namespace Zarn.Social.Clubs;

// The count of active clubs the club leaderboard shows, and the test of an invitation by a friend.
public sealed partial class ClubManager
{
    public const string ActiveClubsSuffix = " clubs active";
    public const string ActiveClubsFormat = "{0:###,###,###0}" + ActiveClubsSuffix;
    public const float ActiveClubsCountSeconds = 0.5f;
    private const string OldValueKey = "oldValue";

    [JsonIgnore]
    public QRWElement? activeClubNumberLabel { get; private set; }

    /// <summary>The clubs active this season, as the last count gave them; 0 until one answers.</summary>
    [JsonIgnore]
    public int numberOfActiveClubs { get; private set; }

    /// <summary>Shows the current count on the label at once, then asks for a new one.</summary>
    public void RegisterActiveClubLabel(QRWElement element)
    {
        activeClubNumberLabel = element;
        RefreshActiveClubLabel();
        Host?.StartCoroutine(GetActiveClubNumber());
    }

    /// <summary>
    /// A step routine: the rank that a score of 0 would take on the season's club board is the number of clubs
    /// that scored this season. A failure changes nothing.
    /// </summary>
    public IEnumerator GetActiveClubNumber()
    {
        if (OnlineBehaviour.Instance == null) yield break;
        var entries = new List<LeaderboardEntry> { new() { Score = 0, Rank = 0 } };
        var status = new Quorbel.Async.OperationStatus();
        yield return OnlineBehaviour.Leaderboards.FetchRanks(ClubBoard(), entries, status);
        if (!status.Successful) yield break;
        numberOfActiveClubs = (int)Math.Min(entries[0].Rank, int.MaxValue);
        RefreshActiveClubLabel();
    }

    /// <summary>
    /// The first count is written at once, later ones count from the one shown before; a count of 0 leaves the
    /// label empty and is not remembered.
    /// </summary>
    public void RefreshActiveClubLabel()
    {
        if (activeClubNumberLabel is not { IsDestroyed: false } label) return;
        if (numberOfActiveClubs == 0)
        {
            UIUtils.SetText(label, string.Empty);
            return;
        }
        if (label.Get(OldValueKey) is int old)
        {
            GameInterface.Instance.TweenLabelValue(label, old, numberOfActiveClubs, ActiveClubsCountSeconds, 0f, 0f,
                false, 0f, string.Empty, ActiveClubsSuffix);
        }
        else
        {
            UIUtils.SetText(label, ActiveClubsFormat, numberOfActiveClubs);
        }
        label.Set(OldValueKey, numberOfActiveClubs);
    }

    /// <summary>A pending club invitation names that club.</summary>
    public bool IsInvitedToClubByFriend(string? clubID) =>
        MailManager.Instance.allPendingMail?.Any(mail => mail.type == MailType.CLUB_INVITE
            && mail.clubModel?.playerGroup?.GroupId is { } id && id == clubID) == true;
}
