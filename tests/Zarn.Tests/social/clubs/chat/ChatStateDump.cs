using System.Text;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Tests.social.clubs.chat;

/// <summary>
/// Everything the recompute pass derives, written out line by line in list order: each message with its
/// hidden flag and likers, every request with its count, collection and givers, the boosters with their counts
/// and contributors, the challenges with every field and which is active, the rooms, what the player was paid,
/// the challenge restriction, and the rows the chat would show.
/// </summary>
internal static class ChatStateDump
{
    public static string Of(ClubModel club)
    {
        var text = new StringBuilder();
        foreach (ChatMessageModel m in club.allChatMessages)
        {
            text.Append($"{m.id} {(int)m.type} {m.originDate:O} hidden={m.isHidden} likes={string.Join(",", m.allLikes)}");
            if (m.donationModel is { } d)
            {
                text.Append($" request {d.refID} {d.currentProgress} collected={d.collected} {Pairs(d.contributors)}");
            }
            if (m.privateRoomModel is { } r) text.Append($" room closed={r.isClosed} expired={r.hasExpired}");
            text.AppendLine();
        }
        // The saved maps are walked by key: they copy out no pairs.
        foreach (string key in club.allClubBoosters!.Keys.Order(StringComparer.Ordinal).ToList())
        {
            ClubBoosterModel b = club.allClubBoosters[key];
            text.AppendLine($"booster {key} {b.currentDonation} {Pairs(b.contributors)} last={b.lastActivation:O}");
        }
        foreach (ClubChallengeModel c in club.allChallengeModel!)
        {
            text.AppendLine($"challenge {c.uniqueChallengeID} {c.refID} {c.startDate:O} {c.currentProgress}/" +
                $"{c.targetValue} group={c.playerGroupID} finished={c.isFinished} handled=" +
                $"{c.hasProcessRewardDistribution} {Pairs(c.contributors)}" +
                (ReferenceEquals(club.activeChallengeModel, c) ? " active" : ""));
        }
        ClubManager manager = ClubManager.Instance;
        if (manager.timerRestrictStartNewChallenge is { } wait)
        {
            text.AppendLine($"restricted {wait.startDate:O} {wait.totalLengthInSeconds}");
        }
        var donations = manager.allDonationModel ?? new();
        foreach (string id in donations.Keys.Order(StringComparer.Ordinal).ToList())
        {
            DonationModel paid = donations[id];
            text.AppendLine($"paid {id} {paid.currentProgress} {paid.initialDate:O}");
        }
        var units = User.Instance!.allUnits;
        foreach (string unit in units.Keys.Order(StringComparer.Ordinal).ToList())
        {
            UnitModel model = units[unit];
            text.AppendLine($"unit {unit} {model.collected}");
        }
        club.BuildRows();
        foreach (ChatMessageModel row in club.visibleMessages)
        {
            text.AppendLine($"row {row.id} {(int)row.type} first={row.isFirstOfSeries} last={row.isLastOfSeries} " +
                $"{row.overrideType}");
        }
        return text.ToString();
    }

    private static string Pairs(Dictionary<string, int> map) => string.Join(",", map.Select(static p => p.Key + ":" + p.Value));
}
