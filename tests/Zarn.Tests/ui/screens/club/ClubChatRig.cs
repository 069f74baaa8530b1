using Framework.UI;
using Online;
using QuorWin;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.Tests.content_build;
using Zarn.Tests.social.clubs.chat;

namespace Zarn.Tests.ui.screens.club;

/// <summary>
/// The club page of a booted game with the player in the club "G" of the chat fixture: the player ("me", a
/// member), its leader "leader", the co-leader "bob", and "ann" and "cat"; every member seen days ago. The
/// fixture's entries (the chat journal's and the screen's own, forged ones included) are in the device cache at
/// their times before now and read as the club's download reads them.
/// </summary>
internal sealed class ClubChatRig : IDisposable
{
    public const string Me = ClubRig.OwnId;
    public const string Group = "G";

    public ClubChatRig(ShippedContent content, Vexel.IInputBackend? input = null)
    {
        Rig = new ClubRig(content, input);
        Rig.OpenClubPage();
        // The login keeps the player's backend id for the social records, as it keeps it for the clubs.
        SocialManager.Instance.cachedProfileID = Me;
        Own("Rifle", 5);
        Own("Medic", 2);
        Club = new ClubModel(Group) { name = "owls" };
        Club.playerGroup!.Members = new List<GroupMember>();
        AddMember(Me, ClubModel.MemberRank);
        AddMember("leader", ClubModel.LeaderRank);
        AddMember("bob", ClubModel.CoLeaderRank);
        AddMember("ann", ClubModel.MemberRank);
        AddMember("cat", ClubModel.MemberRank);
        ClubRig.Clubs.playerGroupID = Group;
        ClubRig.Clubs.clubModel = Club;
    }

    public ClubRig Rig { get; }

    public ClubModel Club { get; }

    public static User Player => ClubRig.Player;

    /// <summary>Adds a member seen two days ago with a known identity.</summary>
    public ClubMemberModel AddMember(string id, int rank)
    {
        var member = new GroupMember { ProfileId = id, GroupId = Group, Rank = rank };
        Club.playerGroup!.Members!.Add(member);
        var model = new ClubMemberModel
        {
            playerGroupMember = member, clubModel = Club,
            profile = new ProfileModel
            {
                profileID = id, userName = id + "-name", lasConnectionTime = User.NowUniversal().AddDays(-2),
            },
        };
        Club.clubMemberModels[id] = model;
        return model;
    }

    /// <summary>Reads the entries from the device cache, as the club's download does.</summary>
    public void Read(IEnumerable<ChatFixture.Entry> entries)
    {
        DateTime now = User.NowUniversal();
        var cache = CustomCacheManager.Instance;
        cache.allTimeLineEventCaches ??= new();
        if (!cache.allTimeLineEventCaches.TryGetValue(Club.ChatJournalId, out var list) || list == null)
        {
            list = new Framework.Core.ObservableList<TimeLineEventCache>();
            cache.allTimeLineEventCaches[Club.ChatJournalId] = list;
        }
        foreach (ChatFixture.Entry entry in entries)
        {
            list.Add(new TimeLineEventCache
            {
                ID = entry.Id, payloadAsString = entry.Payload, date = now.AddSeconds(-entry.SecondsAgo),
            });
        }
        Club.ProcessCachedMessage();
    }

    /// <summary>The whole fixture: the journal's entries and the screen's.</summary>
    public void ReadFixture() => Read(ChatFixture.Entries.Concat(ChatFixture.ScreenEntries));

    public static UnitModel Own(string unit, int collected)
    {
        UnitModel model = Player.allUnits[unit];
        (model.unlocked, model.collected) = (true, collected);
        return model;
    }

    /// <summary>The hub shows the chat of the player's club; its window.</summary>
    public QRWElement ShowChat()
    {
        ClubRig.Hub.CallFunction("DisplayCategory", ["chat", Club]);
        Rig.Frames(2);
        return ClubRig.Holder[0]!;
    }

    public static QRWScrollArea Zone => (QRWScrollArea)ClubRig.Find(ClubRig.Holder, "ChatZone");

    /// <summary>The rows the chat area holds, in order: each message's id (or its type) and its row window.</summary>
    public static List<(string Message, string? Window)> Rows() => Zone.Content.Items
        .Select(static i => (i.Data is ChatMessageModel m ? m.id ?? m.type.ToString() : "?", i.Window)).ToList();

    /// <summary>Scrolls the area until the message's row (by id, or by type without one) has an element.</summary>
    public QRWElement Row(string id) =>
        RowOf(Zone.Content.Items.First(i => i.Data is ChatMessageModel m && (m.id ?? m.type.ToString()) == id).Data!);

    /// <summary>Scrolls the area until the row of that datum has an element, and gives the row.</summary>
    public QRWElement RowOf(object data)
    {
        for (int step = 0; step <= 40; step++)
        {
            // A rebuild of the list makes new items: the datum's item is found again each time.
            QRWScrollItem item = Zone.Content.Items.First(i => ReferenceEquals(i.Data, data));
            if (item.Element != null) return item.Element;
            Zone.ScrollToRatioV(step / 40f);
            Zone.Content.UpdateContent();
            Rig.Frames(1);
        }
        throw new InvalidOperationException("No row element for " + data);
    }

    public static ChatMessageModel Message(string id) =>
        ClubRig.Clubs.clubModel!.allChatMessages.First(m => m.id == id);

    public void Dispose() => Rig.Dispose();
}
