/*
 * Runs joining, leaving, kicking, promoting and creating clubs through real requests to a backend
 * in this process. The constructor gives each player a rig with its own engine and builds the club
 * through the host and the group service; the tests then act through ClubModel or ClubManager, let
 * the requests finish with Settle, and read the outcome back from the service. The singletons
 * belong to the engine that is current, and Run, Settle, Download and Events each switch to their
 * player's engine, so the last helper called decides in whose world the next direct call happens.
 */
using System.Text;
using Framework.Core;
using Online;
using Zarn.Social.Clubs;
using Zarn.Social;
using Zarn.Tests.online;

namespace Zarn.Tests.social.clubs;

/// <summary>
/// Membership through the club record against the stand-in hosted in this process: a club of a leader, two
/// co-leaders and two members, and an outsider, each player a game world of its own. The record checks the
/// player's own role before it sends anything; the group service holds the same rights for a client that does not.
/// </summary>
public sealed class ClubMembershipTests : IDisposable
{
    private readonly InProcessBackend _backend = InProcessBackend.Start();
    private readonly List<OnlineRig> _rigs = new();
    /// <summary>
    /// Keyed by the role names used in the test data; the same string is the player's user name on
    /// the backend.
    /// </summary>
    private readonly Dictionary<string, Player> _players = new();
    private readonly string _club;

    public ClubMembershipTests()
    {
        foreach (string who in new[] { "leader", "coleader", "coleader2", "member", "target", "outsider" })
        {
            _players[who] = New(who);
        }
        // The creator of a group is its leader, so the leader's rig has to make it.
        _club = Make(_players["leader"], "owls", new ClubModel { name = "owls", minTrophies = 0 });
        foreach (string who in new[] { "coleader", "coleader2", "member", "target" })
        {
            // Added straight on the host, past the join checks, which have a test of their own.
            // The outsider is left out on purpose of the loop.
            AddMember(_club, _players[who].Id);
        }
        // Ranks can be given only once the players are members, hence after the loop.
        Rank(_players["leader"], _players["coleader"].Id, ClubModel.CoLeaderRank);
        Rank(_players["leader"], _players["coleader2"].Id, ClubModel.CoLeaderRank);
    }

    public void Dispose()
    {
        // The rigs are clients of the backend, so they close before it does.
        foreach (OnlineRig rig in _rigs) rig.Dispose();
        _backend.Dispose();
    }

    private sealed record Player(OnlineRig Rig, GroupService Groups, string Id, string Name);

    /// <summary>
    /// Opens a session on the backend and builds a rig signed in with it. The profile and token are
    /// set before the services are added, and the engine is made current before the updater is
    /// initialised, so that it is set up for this player's world.
    /// </summary>
    private Player New(string name)
    {
        (string profile, string token) = Task.Run(() => _backend.Host.CreateSessionAsync(username: name))
            .GetAwaiter().GetResult();
        var rig = new OnlineRig(_backend.Url);
        _rigs.Add(rig);
        (rig.Core.ProfileId, rig.Core.AuthToken) = (profile, token);
        var player = new Player(rig, rig.Add<GroupService>(), profile, name);
        rig.Add<MailService>();
        rig.Add<JournalService>();
        rig.Host.Engine.MakeCurrent();
        SystemUpdater.Initialize(null);
        rig.Host.Step(0f);
        return player;
    }

    // Blocks: the engine's thread must stay the test's.
    private void AddMember(string group, string profile) => Task.Run(() =>
        _backend.Host.AddGroupMemberAsync(group, profile)).GetAwaiter().GetResult();

    // Blocks: the engine's thread must stay the test's.
    private string NewProfile() => Task.Run(() => _backend.Host.CreateSessionAsync()).GetAwaiter().GetResult().ProfileId;

    /// <summary>
    /// Starts the operation as a coroutine in the player's world and steps that world until it
    /// ends. The result is the object the caller also gave to the operation, filled by the time it
    /// is returned; operations without a useful result pass 0. Success is not checked here, so
    /// callers look at Code or Data themselves.
    /// </summary>
    private static T Run<T>(Player player, Func<GroupService, System.Collections.IEnumerator> operation, T result)
    {
        player.Rig.Host.Engine.MakeCurrent();
        // The group service only hosts the coroutine; the operation may come from another service,
        // as in Chat, which ignores the argument.
        Vexel.Coroutine running = player.Groups.StartCoroutine(operation(player.Groups));
        player.Rig.Host.StepUntil(() => running.IsFinished, "the operation's end", 200, 0.01f);
        return result;
    }

    /// <summary>The club's chat as the stand-in holds it, read by that member: the texts, oldest first.</summary>
    private static List<ChatMessageModel> Chat(Player reader, string club)
    {
        // The club's chat is the journal named after the group id with "_chat" added. A read that
        // brings no data gives an empty list.
        var page = new OperationResult<JournalSegment>();
        var query = new JournalQuery { JournalId = club + "_chat", Kind = "chat", Ascending = true };
        Run(reader, _ => reader.Rig.Online.GetComponent<JournalService>()!.QueryJournal(query, page), page);
        return page.Data?.Entries?.Select(static e => TimelinePayload.Read(e)!).ToList() ?? [];
    }

    /// <summary>The analytics events the player's world logs from now on.</summary>
    private static List<string> Events(Player player)
    {
        // Subscribes in this player's world, so it must be called before the action whose events
        // are wanted; earlier ones are not in the list.
        player.Rig.Host.Engine.MakeCurrent();
        var events = new List<string>();
        Zarn.Platform.TrackingManager.EventLogged += (name, _) => events.Add(name);
        return events;
    }

    /// <summary>
    /// Narrows the log to club events, so that unrelated events of the same world do not disturb an
    /// exact comparison.
    /// </summary>
    private static IEnumerable<string> ClubEvents(List<string> events) =>
        events.Where(static e => e.StartsWith("Club_", StringComparison.Ordinal));

    private static MailService Mailbox(Player player) => player.Rig.Online.GetComponent<MailService>()!;

    /// <summary>Steps the player's world long enough for any request it sent to be answered.</summary>
    private static void Settle(Player player)
    {
        // The club calls return before their requests are answered, so a check made without this
        // would still see the old state.
        player.Rig.Host.Engine.MakeCurrent();
        player.Rig.Run(0.5, 0.05f);
    }

    /// <summary>
    /// Three requests in a fixed order: the creation yields the id that the metadata and the name
    /// are then written to. It leaves the leader's engine current, so a test that goes on as
    /// another player has to switch back.
    /// </summary>
    private static string Make(Player leader, string name, ClubModel settings)
    {
        var created = new OperationResult<Group>();
        Run(leader, g => g.CreateGroup(created), created);
        string id = created.Data!.GroupId!;
        var metadata = new OperationResult<DummyObject>();
        Run(leader, g => g.SetMetadata(id, ClubMetadata.Write(settings), metadata), metadata);
        Run(leader, g => g.SetName(id, name, new OperationResult<DummyObject>()), 0);
        return id;
    }

    /// <summary>
    /// Sends the rank change directly to the group service, without the club record's role check,
    /// and returns the service's status code. A null rank asks for the member's removal.
    /// </summary>
    private long Rank(Player caller, string target, int? rank)
    {
        var result = new OperationResult<DummyObject>();
        return Run(caller, g => g.SetMemberRank(_club, target, rank, result), result).Code;
    }

    /// <summary>
    /// Reads the club afresh from the service as the leader, giving rank by profile id. Somebody
    /// who is no member has no key, which is how a kick shows. The leader's engine is current
    /// afterwards.
    /// </summary>
    private Dictionary<string, int> Ranks()
    {
        var batch = new BatchOperationResult<Group>();
        Group group = Run(_players["leader"], g => g.GetGroups([_club], batch), batch).Data!.Single();
        return group.Members!.ToDictionary(m => m.ProfileId!, m => m.Rank);
    }

    /// <summary>The player's own club, downloaded into his world's manager as a login would.</summary>
    private ClubModel Download(Player player)
    {
        player.Rig.Host.Engine.MakeCurrent();
        ClubManager clubs = ClubManager.Instance;
        // The fetch works from this id, so it has to be set first. The player's engine stays
        // current on return, ready for calls on the returned club.
        clubs.playerGroupID = _club;
        Run(player, _ => clubs.FetchClub(false), 0);
        return clubs.clubModel!;
    }

    /// <summary>
    /// A leader may take each of the four steps; a co-leader may kick a plain member and promote to
    /// co-leader, but neither touch another co-leader nor name a leader; members and outsiders may
    /// do none. The last number is compared only in rows where the record sends nothing.
    /// </summary>
    public static TheoryData<string, string, bool, int> Actions => new()
    {
        // actor, action, whether the record sends it, what the group service answers when it is sent anyway
        { "leader", "kick member", true, 200 },
        { "coleader", "kick member", true, 200 },
        { "member", "kick member", false, 403 },
        { "outsider", "kick member", false, 403 },
        { "leader", "kick co-leader", true, 200 },
        { "coleader", "kick co-leader", false, 403 },
        { "member", "kick co-leader", false, 403 },
        { "outsider", "kick co-leader", false, 403 },
        { "leader", "promote to co-leader", true, 200 },
        { "coleader", "promote to co-leader", true, 200 },
        { "member", "promote to co-leader", false, 403 },
        { "outsider", "promote to co-leader", false, 403 },
        { "leader", "promote to leader", true, 200 },
        { "coleader", "promote to leader", false, 403 },
        { "member", "promote to leader", false, 403 },
        { "outsider", "promote to leader", false, 403 },
    };

    /// <summary>The club's record as the player's world reads it: his own club, or a club he only looks at.</summary>
    private ClubModel Record(Player player)
    {
        // The outsider has no club to download, so his record is put together from the group's
        // metadata plus the group itself, whose member list the role check needs.
        if (player != _players["outsider"]) return Download(player);
        var batch = new BatchOperationResult<Group>();
        Group group = Run(player, g => g.GetGroups([_club], batch), batch).Data!.Single();
        ClubModel club = ClubMetadata.Read(group.Metadata)!;
        club.playerGroup = group;
        return club;
    }

    [Theory]
    [MemberData(nameof(Actions))]
    public void AnAdminStepIsSentOnlyForARoleThatMayTakeItAndTheServiceHoldsTheSameRule(
        string actor,
        string action,
        bool sent,
        int served)
    {
        Player me = _players[actor];
        // The second co-leader is the one kicked, so that the acting co-leader is not kicking
        // himself.
        string target = _players[action == "kick co-leader" ? "coleader2" : "target"].Id;
        int before = Ranks()[target];
        // Comes after Ranks, which switched to the leader's engine: reading the record makes the
        // actor's world current again for the step below.
        ClubModel club = Record(me);
        // Null stands for removal, in the same form that Rank sends later.
        int? wanted = action switch
        {
            "kick member" or "kick co-leader" => null,
            "promote to co-leader" => ClubModel.CoLeaderRank,
            _ => ClubModel.LeaderRank,
        };

        if (wanted == null)
        {
            club.KickFromClub(new ClubMemberModel { playerGroupMember = club.GetPlayerGroupMember(target) });
        }
        else if (action == "promote to co-leader") club.PromoteUser(target);
        else club.SetAsLeader(target);
        Settle(me);

        Dictionary<string, int> ranks = Ranks();
        // A kick worked if the key is gone, a promotion if the rank is the wanted one. For a
        // co-leader naming a leader, the target keeps his member rank, so the comparison is false,
        // as is the expected value.
        Assert.Equal(sent, wanted == null ? !ranks.ContainsKey(target) : ranks[target] == wanted);
        // The refusal warning has to appear exactly when nothing was sent.
        Assert.Equal(!sent, me.Rig.Lines(Vexel.LogKind.Warning).Any(l => l.Contains("may not", StringComparison.Ordinal)));
        if (sent) return;
        // The same change sent past the record's check: the group service refuses it as well.
        Assert.Equal(served, Rank(me, target, wanted));
        // The direct request must have changed nothing either: the rank is the one read before the
        // step.
        Assert.Equal(before, Ranks()[target]);
    }

    [Fact]
    public void AKickRemovesTheMemberPostsTheTextAndMailsOnlyAMemberWithADownloadedProfile()
    {
        Player leader = _players["leader"];
        ClubModel club = Download(leader);
        // This profile has a name but no version, the other has version "1"; that is the only
        // difference in kind between the two, and it decides who gets the mail.
        var placeholder = new ClubMemberModel
        {
            profile = new Zarn.Game.ProfileModel { profileID = _players["member"].Id, userName = "member" },
            playerGroupMember = club.GetPlayerGroupMember(_players["member"].Id),
        };
        var known = new ClubMemberModel
        {
            profile = new Zarn.Game.ProfileModel { profileID = _players["target"].Id, userName = "target", version = "1" },
            playerGroupMember = club.GetPlayerGroupMember(_players["target"].Id),
        };

        // Both kicks are started before the world is stepped, and the texts are still expected in
        // the order of the calls.
        club.KickFromClub(placeholder);
        club.KickFromClub(known);
        Settle(leader);

        Assert.False(Ranks().ContainsKey(_players["member"].Id));
        Assert.False(Ranks().ContainsKey(_players["target"].Id));
        List<ChatMessageModel> posts = Chat(leader, _club);
        Assert.Equal(["member was kick from the Club", "target was kick from the Club"],
            posts.Select(p => p.message));
        Assert.All(posts, p => Assert.Equal(ChatMessageType.USER_LEAVING, p.type));
        // Only the downloaded member gets the kick mail.
        var mail = new OperationResult<MailPack>();
        // Each mailbox is read by its owner in his own world.
        var targetMail = Run(_players["target"], _ => Mailbox(_players["target"]).DoPopUnread(mail), mail);
        var memberMail = new OperationResult<MailPack>();
        Run(_players["member"], _ => Mailbox(_players["member"]).DoPopUnread(memberMail), memberMail);
        Assert.Single(targetMail.Data!.Mails!);
        Assert.Empty(memberMail.Data!.Mails!);
        Assert.Contains("kicked out of the club", Encoding.UTF8.GetString(targetMail.Data.Mails![0].Payload!));
    }

    /// <summary>
    /// Each refused row breaks one condition only: 499 trophies against a floor of 500, a club that
    /// is not public, or 49 extra members who with the leader make 50.
    /// </summary>
    public static TheoryData<string, int, int, int, bool> Joins => new()
    {
        // why, the club's required trophies, the player's trophies, extra members, whether it is public
        { "open", 0, 0, 0, true },
        { "below the floor", 500, 499, 0, true },
        { "private without an invitation", 0, 0, 0, false },
        { "full", 0, 0, 49, true },
    };

    [Theory]
    [MemberData(nameof(Joins))]
    public void AJoinIsCheckedAgainBeforeAnythingIsSent(string why, int floor, int trophies, int extra, bool open)
    {
        Player owner = _players["leader"], me = _players["outsider"];
        string id = Make(owner, "pond " + why, new ClubModel { name = "pond", minTrophies = floor, isPublic = open });
        for (int i = 0; i < extra; i++) AddMember(id, NewProfile());
        // Making the club ran in the leader's world; the player's record must be installed in the
        // outsider's.
        me.Rig.Host.Engine.MakeCurrent();
        var player = new Zarn.Game.User();
        // The join reads the trophies and the name from the installed user, so this has to be done
        // before it.
        Framework.Save.GameLogicProvider.Instance.Install(player);
        player.trophies = trophies;
        player.randomName = me.Name;
        var batch = new BatchOperationResult<Group>();
        Group group = Run(me, g => g.GetGroups([id], batch), batch).Data!.Single();
        ClubModel club = ClubMetadata.Read(group.Metadata)!;
        club.playerGroup = group;
        // Only the first row meets all the conditions.
        bool joins = why == "open";
        List<string> events = Events(me);

        club.JoinClub(null);
        Settle(me);

        // Asked again from the service, since the group read earlier shows the members from before
        // the join.
        var after = new BatchOperationResult<Group>();
        Group now = Run(me, g => g.GetGroups([id], after), after).Data!.Single();
        Assert.Equal(joins, now.Members!.Any(m => m.ProfileId == me.Id && m.Rank == ClubModel.MemberRank));
        // The manager takes the club's id only when the join went through.
        Assert.Equal(joins ? id : null, ClubManager.Instance.playerGroupID);
        Assert.Equal(joins ? ["outsider joined the Club"] : [], joins ? Chat(me, id).Select(p => p.message!) : []);
        Assert.Equal(joins ? [ClubModel.JoinEvent] : [], ClubEvents(events));
    }

    [Fact]
    public void ALeaveTakesThePlayerOutPostsTheTextAndLogsTheEvent()
    {
        Player member = _players["member"];
        ClubModel club = Download(member);
        // Called after the download, so only what the leave itself logs is collected.
        List<string> events = Events(member);

        club.LeaveClub();
        Settle(member);

        Assert.False(Ranks().ContainsKey(member.Id));
        Assert.Null(ClubManager.Instance.playerGroupID);
        Assert.Equal([ClubModel.LeaveEvent], ClubEvents(events));
        // The player is no member any more: the leader reads what he posted on his way out.
        ChatMessageModel post = Chat(_players["leader"], _club).Last();
        Assert.Equal((ChatMessageType.USER_LEAVING, member.Id), (post.type, post.profileID));
        // Only the ending is compared, as no named user is installed in this world.
        Assert.EndsWith(ClubModel.LeftText, post.message, StringComparison.Ordinal);
    }

    [Fact]
    public void AJoinWhileInAClubShowsTheTextAndSendsNothing()
    {
        Player member = _players["member"];
        ClubModel own = Download(member);
        var batch = new BatchOperationResult<Group>();
        string other = Make(_players["leader"], "pond", new ClubModel { name = "pond" });
        // Besides fetching the other club, this makes the member's engine current again after Make
        // used the leader's, so JoinClub finds the member's manager with its club.
        Group group = Run(member, g => g.GetGroups([other], batch), batch).Data!.Single();
        ClubModel club = ClubMetadata.Read(group.Metadata)!;
        club.playerGroup = group;

        club.JoinClub(null);
        Settle(member);

        // The manager must still hold the same object, neither replaced nor downloaded again.
        Assert.Same(own, ClubManager.Instance.clubModel);
        var after = new BatchOperationResult<Group>();
        Assert.DoesNotContain(Run(member, g => g.GetGroups([other], after), after).Data!.Single().Members!,
            m => m.ProfileId == member.Id);
    }

    /// <summary>
    /// The outsider's record in his own world, with coins; each input lock his world takes or releases is noted
    /// with whether he had a club at that moment.
    /// </summary>
    private Zarn.Game.User Creator(int coins, List<string> locks)
    {
        Player me = _players["outsider"];
        me.Rig.Host.Engine.MakeCurrent();
        var player = new Zarn.Game.User();
        Framework.Save.GameLogicProvider.Instance.Install(player);
        (player.coins, player.randomName) = (coins, me.Name);
        // Each entry reads HasClub at the moment of the call, which shows whether the lock was
        // released before or after the club became the player's.
        QuorData.ModelShell.LockControl = id => locks.Add("lock " + id + " " + ClubManager.Instance.HasClub);
        QuorData.ModelShell.UnlockControl = id => locks.Add("unlock " + id + " " + ClubManager.Instance.HasClub);
        // The draft exists only after this call, so the name and description can be set only below
        // it.
        ClubManager.Instance.InitClubInCreation();
        // Spaces at both ends and too many letters: the name must be trimmed first and then cut to
        // 24 characters, giving "Night Owls of the Northe". Cutting first would spend two of the
        // 24 on the leading spaces.
        ClubManager.Instance.clubInCreation!.name = "  Night Owls of the Northern Marshes  ";
        ClubManager.Instance.clubInCreation.description = new string('d', 200);
        return player;
    }

    /// <summary>
    /// The price is 1500 coins and having exactly that is enough: 1500 leaves 0, while 1499 is
    /// refused and stays 1499.
    /// </summary>
    [Theory]
    [InlineData(1_499, false)]
    [InlineData(1_500, true)]
    public void ACreationPaysItsPriceAndMakesTheCreatorLeaderOfTheNewClub(int coins, bool creates)
    {
        Player me = _players["outsider"];
        var locks = new List<string>();
        Zarn.Game.User player = Creator(coins, locks);
        ClubManager clubs = ClubManager.Instance;
        List<string> events = Events(me);

        // Tells only whether the price was paid; the group's requests are still to be answered,
        // which is why Settle follows.
        bool paid = clubs.TryToCreateNewClub(null);
        Settle(me);

        Assert.Equal(creates, paid);
        // The input is locked from before the creation's requests until the club is the player's.
        Assert.Equal(creates ? ["lock ClubCreation False", "unlock ClubCreation True"] : [],
            locks.Where(l => l.Contains(ClubManager.CreationLock, StringComparison.Ordinal)));
        Assert.False(clubs.IsCreatingClub);
        Assert.Equal(creates ? 0 : 1_499, player.coins);
        Assert.Equal(creates ? [ClubManager.CreateEvent] : [], ClubEvents(events));
        if (!creates)
        {
            Assert.Null(clubs.playerGroupID);
            return;
        }
        var batch = new BatchOperationResult<Group>();
        Group group = Run(me, g => g.GetGroups([clubs.playerGroupID!], batch), batch).Data!.Single();
        ClubModel read = ClubMetadata.Read(group.Metadata)!;
        Assert.Equal((me.Id, ClubModel.LeaderRank), (group.Members!.Single().ProfileId, group.Members![0].Rank));
        // The cut name has to be both the group's own name and the one in its metadata.
        Assert.Equal(("Night Owls of the Northe", "Night Owls of the Northe"), (group.Name, read.name));
        // The 200 letters given are more than the limit, so the stored description is exactly as
        // long as the limit.
        Assert.Equal(ClubModel.MaxDescriptionLength, read.description!.Length);
        Assert.Equal(["outsider joined the Club"], Chat(me, clubs.playerGroupID!).Select(p => p.message!));
        Assert.Equal("Night Owls of the Northe", clubs.iconDefinition!.clubName);
    }

    [Fact]
    public void AFailedCreationAfterThePaymentGivesTheCoinsBack()
    {
        Player me = _players["outsider"];
        var locks = new List<string>();
        Zarn.Game.User player = Creator(2_000, locks);
        // Set after the constructor, whose own club creation uses the same route and has to
        // succeed.
        _backend.Host.Faults.Answer("/api/group/create", 500);

        // True although the creation fails later: the payment itself went through.
        Assert.True(ClubManager.Instance.TryToCreateNewClub(null));
        Settle(me);

        Assert.Equal(2_000, player.coins);
        Assert.Null(ClubManager.Instance.playerGroupID);
        // The input is released after a failure too, this time with no club at that moment.
        Assert.Equal(["lock ClubCreation False", "unlock ClubCreation False"],
            locks.Where(l => l.Contains(ClubManager.CreationLock, StringComparison.Ordinal)));
        Assert.Contains(me.Rig.Lines(Vexel.LogKind.Log), l => l.StartsWith("Group creation failed 500",
            StringComparison.Ordinal));
    }
}
