using Framework.Data;
using Online;
using QuorData;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Tests.social.clubs.chat;

/// <summary>
/// A busy club's chat journal from a fixed seed, for the recompute pass at scale: 100 card requests, 800 gifts,
/// 300 booster gifts, 200 likes, 2 challenge starts by the leader with 40 point posts, 4 duel rooms and their
/// closes, and talk for the rest, spread over the last 7 hours at distinct times. Authors are the club's 50
/// members (the player's share of the requests is paid to him) and, now and then, someone who left; a few
/// booster and point amounts are 0 or less, and some gifts come from the requester himself.
/// </summary>
internal static class SyntheticChat
{
    public const int Requests = 100;
    public const int Gifts = 800;
    public const int BoosterGifts = 300;
    public const int Likes = 200;
    public const int Contributions = 40;
    public const int Rooms = 4;
    public const string Outsider = "gone";

    private static readonly TimeSpan Span = TimeSpan.FromHours(7);
    private static readonly string[] RequestUnits = ["Rifle", "Rifle", "Rifle", "Medic", "Medic", "Tank"];
    private static readonly string[] BoosterIds = ["B1", "B2", "B3"];

    /// <summary>The members of the club beside the player: its leader and 48 others.</summary>
    public static string[] Members { get; } =
        Enumerable.Range(1, 48).Select(static i => "m" + i.ToString("00")).Prepend("leader").ToArray();

    private enum Kind
    {
        Talk,
        Request,
        Gift,
        BoosterGift,
        Like,
        Start,
        Points,
        Room,
        Close,
    }

    /// <summary>The journal's entries, oldest first, ending just before <paramref name="now"/>.</summary>
    public static List<JournalEntry> Entries(int count, int seed, DateTime now)
    {
        var random = new Random(seed);
        Kind[] kinds = Layout(count, random);
        var entries = new List<JournalEntry>(count);
        var requests = new List<(string Id, string Author)>();
        var starts = new List<string>();
        var rooms = new List<string>();
        DateTime first = now - Span;
        for (int i = 0; i < count; i++)
        {
            string id = "e" + i.ToString("00000");
            var message = new ChatMessageModel { type = ChatMessageType.USER_TALKING, profileID = Member(random) };
            switch (kinds[i])
            {
                case Kind.Request:
                    // Every tenth request is the player's, so his device pays him.
                    message.profileID = requests.Count % 10 == 3 ? ChatWorld.Me : Member(random);
                    message.type = ChatMessageType.REQUEST_DONATION;
                    message.donationModel = new DonationModel { refID = RequestUnits[random.Next(RequestUnits.Length)] };
                    requests.Add((id, message.profileID));
                    break;
                case Kind.Gift:
                    // Mostly to recent requests, as gifts come soon after a request.
                    (string target, string requester) = requests[Math.Max(0, requests.Count - 1 - random.Next(12))];
                    message.type = ChatMessageType.SEND_DONATION;
                    message.donateToMessageID = target;
                    message.profileID = random.Next(40) == 0 ? requester : Author(random);
                    break;
                case Kind.BoosterGift:
                    message.type = ChatMessageType.SEND_BOOSTER_DONATION;
                    message.donateToMessageID = BoosterIds[random.Next(BoosterIds.Length)];
                    message.itmDonated = Amount(random, 12);
                    message.profileID = Author(random);
                    break;
                case Kind.Like:
                    message.type = ChatMessageType.LIKE_MESSAGE;
                    message.donateToMessageID = entries[random.Next(entries.Count)].EntryId;
                    message.message = string.Empty;
                    message.profileID = Author(random);
                    break;
                case Kind.Start:
                    message.type = ChatMessageType.START_CHALLENGE;
                    message.profileID = "leader";
                    message.message = "rush," + (starts.Count == 0 ? 300 : 150) + "," + ChatWorld.Group;
                    starts.Add(id);
                    break;
                case Kind.Points:
                    message.type = ChatMessageType.TROPHY_CONTRIBUTION;
                    message.donateToMessageID = message.message = starts[random.Next(starts.Count)];
                    message.itmDonated = Amount(random, 30);
                    message.profileID = Author(random);
                    break;
                case Kind.Room:
                    message.type = ChatMessageType.PRIVATE_ROOM_INVITE;
                    message.privateRoomModel = new PrivateRoomInvitationModel { roomID = "G_" + id };
                    rooms.Add(id);
                    break;
                case Kind.Close when rooms.Count > 0:
                    message.type = ChatMessageType.PRIVATE_ROOM_CLOSE;
                    message.donateToMessageID = rooms[0];
                    rooms.RemoveAt(0);
                    break;
                default:
                    message.message = "line " + i + (random.Next(20) == 0 ? " see https://example.org/v/" + i : "");
                    break;
            }
            message.userName = message.profileID + "-name";
            entries.Add(new JournalEntry
            {
                EntryId = id, JournalId = ChatWorld.ChatJournal, Kind = ClubModel.ChatKind,
                Time = first.AddTicks(Span.Ticks / count * i), Payload = TimelinePayload.Write(message),
            });
        }
        return entries;
    }

    /// <summary>The entries read as the walk reads them, in journal order.</summary>
    public static List<ChatMessageModel> Messages(IEnumerable<JournalEntry> entries) =>
        entries.Select(static e => TimelinePayload.Read(e)!).ToList();

    /// <summary>
    /// Makes "G" the player's club for these entries: its members, three boosters (one no longer available)
    /// with the first activated 5 hours ago, and the messages taken in.
    /// </summary>
    public static ClubModel Join(ChatWorld world, IEnumerable<JournalEntry> entries)
    {
        world.Boosters.UpdateData(BoosterIds.Select(static id => new ClubBoosterData
        {
            ID = id, name = id, isAvailable = id != "B2",
            modificator = new GameDataReference<GameModificatorData>("xpBoost"),
            donationData = new DonationData
            {
                costToDonate = new CostData { currency = CurrencyType.COINS, value = 10 }, maxDonation = 50,
            },
        }).ToList());
        world.Challenges.UpdateData(new List<ClubChallengeData>
        {
            new() { ID = "rush", type = ClubChallengeType.TROPHY_RUSH, name = "Rush",
                duration = new TimeLength { unit = TimeUnit.HOURS, length = 2 },
                reward = new RewardData(CurrencyType.COINS, 100) },
        });
        world.Own("Rifle", collected: 0);
        world.Own("Medic", collected: 0);
        ClubModel club = world.JoinClub(Members);
        club.GetBooster("B1")!.lastActivation = world.Now.AddHours(-5);
        foreach (ChatMessageModel message in Messages(entries))
        {
            if (message.privateRoomModel is { } room)
            {
                room.message = message;
                room.InitTimer(message.originDate);
            }
            club.ProcessChatMessage(message);
        }
        return club;
    }

    private static Kind[] Layout(int count, Random random)
    {
        int fixedCount = Requests + Gifts + BoosterGifts + Likes + 2 + Contributions + 2 * Rooms;
        if (count < fixedCount + 10) throw new ArgumentOutOfRangeException(nameof(count));
        var kinds = new List<Kind>(count);
        kinds.AddRange(Enumerable.Repeat(Kind.Request, Requests - 1));
        kinds.AddRange(Enumerable.Repeat(Kind.Gift, Gifts));
        kinds.AddRange(Enumerable.Repeat(Kind.BoosterGift, BoosterGifts));
        kinds.AddRange(Enumerable.Repeat(Kind.Like, Likes));
        kinds.AddRange(Enumerable.Repeat(Kind.Room, Rooms));
        kinds.AddRange(Enumerable.Repeat(Kind.Close, Rooms));
        kinds.AddRange(Enumerable.Repeat(Kind.Talk, count - fixedCount + 2 + Contributions));
        random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(kinds));
        kinds.Insert(0, Kind.Request);
        // Both starts in the challenge's last 2 hours, the points after the first of them.
        int firstStart = count * 6 / 7, secondStart = count * 13 / 14;
        firstStart = NextTalk(kinds, firstStart);
        kinds[firstStart] = Kind.Start;
        kinds[NextTalk(kinds, secondStart)] = Kind.Start;
        for (int placed = 0; placed < Contributions;)
        {
            int at = firstStart + 1 + random.Next(count - firstStart - 1);
            if (kinds[at] != Kind.Talk) continue;
            kinds[at] = Kind.Points;
            placed++;
        }
        return kinds.ToArray();
    }

    private static int NextTalk(List<Kind> kinds, int at)
    {
        while (kinds[at] != Kind.Talk) at++;
        return at;
    }

    private static string Member(Random random) => random.Next(50) switch
    {
        0 => ChatWorld.Me,
        int i => Members[i - 1],
    };

    // An author of counted activity: now and then one who has left the club.
    private static string Author(Random random) => random.Next(30) == 0 ? Outsider : Member(random);

    private static int Amount(Random random, int most) => random.Next(25) == 0 ? -random.Next(3) : 1 + random.Next(most);
}
