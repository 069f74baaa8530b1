/*
 * Compares two ways of reading stored profiles and sorting them into the member tables of their
 * clubs. Setup creates the clubs with their group members and, for each member, a blob holding the
 * profile as JSON. Ours goes through SocialManager and ClubManager and fills the clubs' own
 * tables; Reference deserializes to PlainProfile and fills local dictionaries. Both return the
 * number of members bound, which Setup checks against clubs times members before timing begins.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using BenchmarkDotNet.Attributes;
using Online;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Bench.Social;

/// <summary>
/// The club search's member previews: 900 stored public profiles (30 clubs of 30 members) read and each bound to
/// its club's member table. The club manager's path beside System.Text.Json reading the same blobs into a plain
/// record through a source-generated context and keying them by club the same way.
/// </summary>
[MemoryDiagnoser]
public class ClubPreviewBench
{
    private const int Clubs = 30;
    private const int Members = 30;
    private Blob[] _blobs = [];
    private List<ClubModel> _clubs = new();
    private ClubManager _manager = null!;
    private Vexel.Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine();
        _manager = ClubManager.Instance;
        var blobs = new List<Blob>();
        for (int c = 0; c < Clubs; c++)
        {
            var group = new Group { GroupId = "club-" + c, Name = "Club " + c, Members = new List<GroupMember>() };
            for (int m = 0; m < Members; m++)
            {
                string id = "profile-" + c + "-" + m;
                // The first member of each club gets rank 0 and the others 10. The profile id
                // given here must equal the one in the blob's name, because that is how Reference
                // finds the member's club.
                group.Members.Add(new GroupMember { ProfileId = id, GroupId = group.GroupId, Rank = m == 0 ? 0 : 10 });
                blobs.Add(new Blob { Name = id + SocialManager.ProfileBlobSuffix, Content = ProfileJson.Write(Profile(
                    id, c, m)) });
            }
            _clubs.Add(new ClubModel { name = group.Name, playerGroup = group, isPreviewClub = true });
        }
        _blobs = blobs.ToArray();
        // The expected count is 30 * 30 = 900. A profile that cannot be matched to a club lowers
        // the sum, so it stops the run here instead of making one path look faster.
        if (Ours() != Clubs * Members || Reference() != Clubs * Members)
        {
            throw new InvalidOperationException("The two paths bind different members");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public int Ours()
    {
        // The clubs live on between runs. Without clearing, the members of the last run would
        // remain and the count would be right even if nothing were bound.
        foreach (ClubModel club in _clubs) club.clubMemberModels.Clear();
        // The clubs must be assigned before MapPreviewMembers, and the mapping done before the
        // first AddPreviewMember call of the run.
        _manager.previewClubs = _clubs;
        _manager.MapPreviewMembers();
        foreach (Blob blob in _blobs)
        {
            // A blob that yields no profile is passed over and so is missing from the returned
            // sum.
            if (SocialManager.ReadProfile(blob) is { } profile) _manager.AddPreviewMember(profile);
        }
        return _clubs.Sum(static c => c.clubMemberModels.Count);
    }

    [Benchmark(Baseline = true)]
    public int Reference()
    {
        // Maps each profile id to the table of its club: 900 keys leading to 30 shared
        // dictionaries. One lookup then finds the right table without searching the clubs.
        var clubOf = new Dictionary<string, Dictionary<string, PlainProfile>>();
        var tables = new List<Dictionary<string, PlainProfile>>();
        foreach (ClubModel club in _clubs)
        {
            // New tables are made on each run, so their allocation is part of this side's figures,
            // while Ours clears and refills the existing ones.
            var table = new Dictionary<string, PlainProfile>();
            tables.Add(table);
            foreach (GroupMember member in club.playerGroup!.Members!) clubOf[member.ProfileId!] = table;
        }
        foreach (Blob blob in _blobs)
        {
            // The generated context supplies the type's metadata, so it is not built by reflection
            // at run time. The result is null for a JSON null; malformed JSON throws.
            PlainProfile? profile = JsonSerializer.Deserialize(blob.Content, PlainProfileContext.Default.PlainProfile);
            // Cuts the suffix off the blob name to get the id back: "profile-2-7" plus the suffix
            // becomes "profile-2-7". The name must be at least as long as the suffix, or the range
            // throws.
            string id = blob.Name[..^SocialManager.ProfileBlobSuffix.Length];
            // An id that belongs to no club is skipped. A repeated id would replace the earlier
            // entry and count once.
            if (profile != null && clubOf.TryGetValue(id, out var table)) table[id] = profile;
        }
        return tables.Sum(static t => t.Count);
    }

    /// <summary>
    /// Values follow from the two indexes. Club 2, member 7 gets "avatar7", level 12, country "GB",
    /// 1200 + 37 * 7 = 1459 highest trophy points and 1000 + 29 * 7 = 1203 trophies. The member
    /// index is also used as the minute of the last connection, so more than 60 members per club
    /// would make the DateTime constructor throw.
    /// </summary>
    private static ProfileModel Profile(string id, int club, int member) => new()
    {
        profileID = id, avatarID = "avatar" + member % 12, bio = "Playing every evening, club " + club,
        userName = "Player " + club + "-" + member, level = 5 + member % 20, totalChestOpen = 40 + member,
        countryCode = member % 2 == 0 ? "FR" : "GB", dailyBattle = 7.5f, playTime = 3600f * member,
        highestTrophyPoints = 1200 + 37 * member, highestRank = 300 + member, lastSeasonRank = 900 - member,
        followers = member, trophy = 1000 + 29 * member, clubDonation = member * 3, totalVictories = 100 + member,
        cardFound = 30 + member, playerGroupID = "club-" + club,
        iconDefinition = new ProfileClubIcon
        {
            animalIndex = 3, bg1Index = 1, bg2Index = 4, bg1Color = "ff9600", bg2Color = "000000",
            clubName = "Club " + club,
        },
        version = "1.4.2", lasConnectionTime = new DateTime(2026, 3, 1, 12, member, 0, DateTimeKind.Utc),
        joinClubDate = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), nbOfDayInsideClub = 20 + member,
    };

    /// <summary>The same members as a plain record.</summary>
    public sealed class PlainProfile
    {
        /// <summary>
        /// Property names must match the JSON names exactly, including case and odd spellings,
        /// since matching is case-sensitive by default. A renamed property would silently keep its
        /// default, and the member count in Setup would not reveal it.
        /// </summary>
        public string? profileID { get; set; }
        public string? avatarID { get; set; }
        public string? bio { get; set; }
        public string? videoChannel { get; set; }
        public string? userName { get; set; }
        public int level { get; set; }
        public int dollarSpent { get; set; }
        public int totalChestOpen { get; set; }
        public string? countryCode { get; set; }
        public float dailyBattle { get; set; }
        public float playTime { get; set; }
        public int highestTrophyPoints { get; set; }
        public int highestRank { get; set; }
        public int dailyRankVariation { get; set; }
        public int lastSeasonRank { get; set; }
        public int legendaryTrophy { get; set; }
        public int followers { get; set; }
        public int trophy { get; set; }
        public int clubDonation { get; set; }
        public int totalVictories { get; set; }
        public int cardFound { get; set; }
        public string? playerGroupID { get; set; }
        public PlainIcon? iconDefinition { get; set; }
        /// <summary>
        /// Profile assigns nothing to this member, nor to videoChannel, dollarSpent,
        /// dailyRankVariation and legendaryTrophy.
        /// </summary>
        public List<string>? allSharedVideo { get; set; }
        public string? version { get; set; }
        public DateTime lasConnectionTime { get; set; }
        public DateTime joinClubDate { get; set; }
        public int nbOfDayInsideClub { get; set; }
    }

    public sealed class PlainIcon
    {
        /// <summary>
        /// This type needs no JsonSerializable attribute of its own: the generator reaches it
        /// through PlainProfile.iconDefinition. The exact-name rule holds here as well.
        /// </summary>
        public int animalIndex { get; set; }
        public int bg1Index { get; set; }
        public int bg2Index { get; set; }
        public string? bg1Color { get; set; }
        public string? bg2Color { get; set; }
        public string? clubName { get; set; }
    }
}

[JsonSerializable(typeof(ClubPreviewBench.PlainProfile))]
internal sealed partial class PlainProfileContext : JsonSerializerContext;
