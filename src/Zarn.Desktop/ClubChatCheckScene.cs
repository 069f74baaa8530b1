using System.Text.Json.Nodes;
using Framework.Core;
using Online;
using Vexel;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Desktop;

/// <summary>
/// The club chat over the main menu without a backend (--scene ClubChatCheck): once the menu is open the player
/// is "me", a member of the club "G" with four others, and the club's chat holds every row type from
/// fixtures/club-chat.json, read as the club's download reads its device cache. The club page then shows the
/// chat, as its chat button does.
/// </summary>
public static class ClubChatCheckScene
{
    public const string Name = "ClubChatCheck";
    public const string Me = "me";
    public const string Group = "G";

    public static void Register() => Vexel.SceneManager.RegisterScene(Name, _ => MainMenuCheckScene.Build(Give));

    private static void Give(User player)
    {
        JsonNode fixture = JsonNode.Parse(File.ReadAllText(
            Path.Combine(AppContext.BaseDirectory, "fixtures", "club-chat.json")))!;
        foreach (string unit in (string[])["Rifle", "Medic"])
        {
            if (player.allUnits.TryGetValue(unit, out UnitModel? model)) (model.unlocked, model.collected) = (true, 4);
        }
        // Offline there is no login: the player's backend id is given, as the login would.
        if (OnlineCore.Instance is { } online) online.ProfileId ??= Me;
        SocialManager.Instance.cachedProfileID = ClubManager.OwnProfileId();
        ClubModel club = Club(fixture);
        Seed(club, fixture);
        club.ProcessCachedMessage();
    }

    private static ClubModel Club(JsonNode fixture)
    {
        var club = new ClubModel(Group) { name = "Night Owls", description = "We play after dark." };
        club.playerGroup!.Members = new List<GroupMember>();
        string own = ClubManager.OwnProfileId() ?? Me;
        foreach ((string id, JsonNode? rank) in fixture["members"]!.AsObject())
        {
            string member = id == Me ? own : id;
            var entry = new GroupMember { ProfileId = member, GroupId = Group, Rank = rank!.GetValue<int>() };
            club.playerGroup.Members.Add(entry);
            club.clubMemberModels[member] = new ClubMemberModel
            {
                playerGroupMember = entry, clubModel = club,
                profile = new ProfileModel
                {
                    profileID = member, userName = fixture["names"]![id]!.GetValue<string>(),
                    lasConnectionTime = User.NowUniversal().AddDays(-1),
                },
            };
        }
        ClubManager manager = ClubManager.Instance;
        (manager.playerGroupID, manager.clubModel) = (Group, club);
        return club;
    }

    // The player's own entries name the player's backend id, whatever the login gave.
    private static void Seed(ClubModel club, JsonNode fixture)
    {
        var cache = CustomCacheManager.Instance;
        cache.allTimeLineEventCaches ??= new();
        var entries = new ObservableList<TimeLineEventCache>();
        DateTime now = User.NowUniversal();
        string own = ClubManager.OwnProfileId() ?? Me;
        foreach (JsonNode? entry in fixture["entries"]!.AsArray())
        {
            JsonNode payload = entry!["payload"]!.DeepClone();
            if (payload["profileID"]?.GetValue<string>() == Me) payload["profileID"] = own;
            entries.Add(new TimeLineEventCache
            {
                ID = entry["id"]!.GetValue<string>(), payloadAsString = payload.ToJsonString(),
                date = now.AddSeconds(-entry["secondsAgo"]!.GetValue<int>()),
            });
        }
        cache.allTimeLineEventCaches[club.ChatJournalId] = entries;
    }
}
