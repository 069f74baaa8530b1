using Online.Tracking;
using LiveEvent = Online.Events.Event;
using LiveEventsPack = Online.Events.EventsPack;
using TrackingEvent = Online.Tracking.Event;

namespace Online;

/// <summary>
/// The chain's fourth source: the collections the messages use, then every message, each with the formatter the
/// build writes for it (<c>ScoreUpdateFormatter</c> for <see cref="ScoreUpdate"/>). The enumeration's entry is
/// numeric, but the first source answers for every enumeration before this one is asked.
/// </summary>
[MessageTable(
    typeof(List<string>),
    typeof(List<LiveEvent>),
    typeof(List<JournalEntry>),
    typeof(List<KeyringEntry>),
    typeof(List<LeaderboardScore>),
    typeof(List<long>),
    typeof(List<MailEntry>),
    typeof(List<GroupQueryFilter>),
    typeof(List<GroupMember>),
    typeof(List<Group>),
    typeof(List<Profile>),
    typeof(List<TrackingEvent>),
    typeof(Dictionary<string, byte[]>),
    typeof(Dictionary<string, IdentityBundle>),
    typeof(Dictionary<string, long>),
    typeof(Dictionary<string, string>),
    typeof(LeaderboardScoreMode),
    typeof(FilePack),
    typeof(PresenceEntry),
    typeof(StatsEntry),
    typeof(DummyResult),
    typeof(NamesList),
    typeof(LiveEvent),
    typeof(LiveEventsPack),
    typeof(Cheater),
    typeof(IdentityBundle),
    typeof(AuthInfo),
    typeof(IdentitiesSave),
    typeof(TextEntry),
    typeof(JournalEntry),
    typeof(JournalSegment),
    typeof(JournalPack),
    typeof(JournalQuery),
    typeof(BattleEvent),
    typeof(KeyringEntry),
    typeof(KeyringAuth),
    typeof(KeyringOperation),
    typeof(KeyringPack),
    typeof(ScoreUpdate),
    typeof(LeaderboardScore),
    typeof(LeaderboardScorePack),
    typeof(LeaderboardQuery),
    typeof(LeaderboardScoreRanks),
    typeof(MailEntry),
    typeof(MailPack),
    typeof(DummyObject),
    typeof(GroupQueryFilter),
    typeof(GroupQuery),
    typeof(MemberRankUpdate),
    typeof(GroupNameUpdate),
    typeof(GroupMember),
    typeof(Group),
    typeof(GroupPack),
    typeof(Profile),
    typeof(ProfilePack),
    typeof(MetadataUpdate),
    typeof(UsernameUpdate),
    typeof(PushPost),
    typeof(EventsPushResponse),
    typeof(TrackingEvent),
    typeof(EventsPush),
    typeof(Translation),
    typeof(SaveRequest))]
public sealed partial class GeneratedResolver;
