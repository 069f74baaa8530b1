/*
 * Plays club features end to end between two game worlds that share one backend running in this
 * process. The constructor opens a session and a rig for each player, has the leader create the
 * club, then writes its metadata and adds the member. Tests act through a player's game objects,
 * let that world run with Settle, and judge by the backend's stores, the pushes, the mail or the
 * other world's next download. A world's engine has to be made current before its singletons, such
 * as ClubManager.Instance, are used, so switching player means calling MakeCurrent first.
 */
using System.Text;
using Framework.Core;
using Framework.Save;
using Online;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.Tests.online;
using LeaderboardService = Online.Leaderboard.LeaderboardService;

namespace Zarn.Tests.social.clubs;

/// <summary>
/// A leader and a member, each a game world of its own, against the stand-in in this process: the member's
/// trophies reach the club's score and board, the leader's general message and call-back reach the member, and
/// the leader's kick reaches the member's next club download.
/// </summary>
public sealed class ClubReachTests : IDisposable
{
    private readonly InProcessBackend _backend = InProcessBackend.Start();
    private readonly List<OnlineRig> _rigs = new();
    private readonly List<string> _events = new();
    private readonly Player _leader;
    private readonly Player _member;
    private readonly string _club;

    public ClubReachTests()
    {
        _leader = New("leader");
        _member = New("member");
        // Keeps the names alone; the kick test later counts how often the kicked event was logged.
        Zarn.Platform.TrackingManager.EventLogged += (name, _) => _events.Add(name);
        // The id this yields is needed by both writes below, so the club has to exist before its
        // metadata is set and the member is added.
        _club = Task.Run(() => _backend.Host.Services.GroupStore.CreateAsync(_leader.Id, default, "owls"))
            .GetAwaiter().GetResult().GroupId!;
        Write(s => s.GroupStore.SetNameOrMetadataAsync(_club, _leader.Id, null,
            ClubMetadata.Write(new ClubModel { name = "owls" }), false, default));
        Write(s => s.Groups.AddAsync(_club, _member.Id, default));
    }

    public void Dispose()
    {
        // The rigs are clients of the backend's address, so they go first, while it still answers.
        foreach (OnlineRig rig in _rigs) rig.Dispose();
        _backend.Dispose();
    }

    private sealed record Player(OnlineRig Rig, string Id, User User);

    /// <summary>
    /// Builds one player's world: the session supplies the profile id and token, which go into the
    /// rig's core before any online service is added. The rig is put in _rigs as soon as it exists,
    /// so Dispose reaches it even if a later step throws.
    /// </summary>
    private Player New(string name)
    {
        (string profile, string token) = Task.Run(() => _backend.Host.CreateSessionAsync(username: name))
            .GetAwaiter().GetResult();
        var rig = new OnlineRig(_backend.Url);
        _rigs.Add(rig);
        (rig.Core.ProfileId, rig.Core.AuthToken) = (profile, token);
        rig.Add<GroupService>();
        rig.Add<MailService>();
        rig.Add<JournalService>();
        rig.Add<PushNotService>();
        rig.Add<CloudFunctionService>();
        rig.Add<LeaderboardService>();
        rig.Add<BlobStorage>();
        // SystemUpdater and GameLogicProvider.Instance are static entry points, so this world must
        // be current before they are touched; otherwise the second player's setup could land in
        // the first player's world.
        rig.Host.Engine.MakeCurrent();
        SystemUpdater.Initialize(null);
        var user = new User();
        GameLogicProvider.Instance.Install(user);
        rig.Host.Step(0f);
        return new Player(rig, profile, user);
    }

    /// <summary>
    /// Runs the work on the thread pool and blocks until it ends, so the caller stays on its thread
    /// and a failed write throws its own exception here.
    /// </summary>
    private void Write(Func<Zarn.Backend.Hosting.BackendServices, Task> work) =>
        Task.Run(() => work(_backend.Host.Services)).GetAwaiter().GetResult();

    // Blocks: the engine's thread must stay the test's.
    private T Read<T>(Func<Zarn.Backend.Hosting.BackendServices, Task<T>> work) =>
        Task.Run(() => work(_backend.Host.Services)).GetAwaiter().GetResult();

    private IReadOnlyList<Zarn.Backend.Functions.PushRecord> Pushes(Player player) =>
        Task.Run(() => _backend.Host.ReadPushesAsync(player.Id)).GetAwaiter().GetResult();

    /// <summary>
    /// Runs the world long enough for started coroutines and their requests to finish. It leaves
    /// this player's engine current, so code that goes on with the other player must switch back.
    /// </summary>
    private static void Settle(Player player)
    {
        player.Rig.Host.Engine.MakeCurrent();
        player.Rig.Run(1, 0.05f);
    }

    /// <summary>The player's club downloaded into his world's manager as a login would, its chain run.</summary>
    private ClubModel Download(Player player)
    {
        player.Rig.Host.Engine.MakeCurrent();
        ClubManager clubs = ClubManager.Instance;
        // The group id must be set before the download starts, since this world has not learned
        // its club through a login. The returned record is the manager's own object, so later
        // changes in that world show in it.
        clubs.playerGroupID = _club;
        clubs.StartDownloadClub();
        Settle(player);
        return clubs.clubModel!;
    }

    /// <summary>The member's stored profile: seen that many hours ago.</summary>
    private void Seen(Player player, double hoursAgo)
    {
        // The timestamp comes from the game clock, so the profile is built here on the test's
        // thread with an engine current, and handed to the pool only for writing.
        player.Rig.Host.Engine.MakeCurrent();
        var profile = new ProfileModel
        {
            userName = "Member", version = "1", lasConnectionTime = User.NowUniversal().AddHours(-hoursAgo),
        };
        Write(s => s.Files.PutAsync(player.Id + "/profile", player.Id, "application/json", ProfileJson.Write(profile),
            default));
    }

    /// <summary>
    /// Traces one score through both worlds. The member's download sees 1,000 and posts half, 500,
    /// to the club board; his 200 extra trophies raise his season score to 1,200; the leader's
    /// download then computes 600. The member's earlier record shows 1,200 too, without a second
    /// download.
    /// </summary>
    [Fact]
    public void AMembersTrophiesReachTheClubsScoreAndItsBoardUnderTheGroupId()
    {
        _member.Rig.Host.Engine.MakeCurrent();
        string season = User.GetActiveSeasonTrophyPointsLeaderboardName();
        string board = ClubManager.ClubBoard();
        // The local count must match the season score posted next, so that adding 200 gives 1,200.
        _member.User.trophies = 1000;
        Write(s => s.Leaderboards.PostAsync(season, _member.Id, Zarn.Backend.Leaderboards.ScoreMode.LATEST, 1000,
            false, null, default));
        ClubModel mine = Download(_member);
        Assert.Equal([1000.0], mine.individualScore);

        _member.User.AddTrophies(200, 0f);
        Settle(_member);
        ClubModel led = Download(_leader);

        // Half of the member's 1,200: the leader has no season score.
        Assert.Equal(600, led.groupScore);
        // The member's post, from his download before the change: half of his 1,000, under the club's id.
        var entry = Assert.Single(Read(s => s.Leaderboards.FindAsync(board, [_club], default)));
        Assert.Equal((_club, 500L), (entry.UserId, entry.Score));
        Assert.Equal(1200, mine.clubMemberModels[_member.Id].score);
    }

    /// <summary>
    /// The member's stored profile is 30 hours old, which lets the call-back be used. After one use
    /// the same club record refuses another. The message is checked as a push to the member and not
    /// to its sender, the call-back as a mail in the member's box.
    /// </summary>
    [Fact]
    public void TheLeadersGeneralMessageAndCallBackReachTheSleepingMemberOnce()
    {
        Seen(_member, 30);
        ClubModel club = Download(_leader);
        _leader.Rig.Host.Engine.MakeCurrent();
        Assert.True(club.CanSendGeneralMessage());
        Assert.True(club.CanUseCallBack());

        club.SendGeneralClubMessage("Training tonight", true, 0);
        club.SendCallBack();
        Settle(_leader);
        Assert.False(club.CanUseCallBack());

        Assert.Equal(_leader.Id, Assert.Single(Pushes(_member), p => p.Text == "Training tonight").Sender);
        Assert.Empty(Pushes(_leader));
        _member.Rig.Host.Engine.MakeCurrent();
        var mail = new OperationResult<MailPack>();
        Vexel.Coroutine pop = _member.Rig.Online.GetComponent<MailService>()!.StartCoroutine(
            _member.Rig.Online.GetComponent<MailService>()!.DoPopUnread(mail));
        // The result holder is filled by the coroutine, so mail.Data is read only after it has
        // finished.
        _member.Rig.Host.StepUntil(() => pop.IsFinished, "the mailbox poll", 200, 0.01f);
        MailModel callBack = Assert.Single(mail.Data!.Mails!.Select(m => MailJson.Read(m.Payload!, m.Issuer)),
            m => m.type == MailType.OBJECTIVE);
        Assert.Equal(("MISSION", "6NewRaces"), (callBack.title, callBack.objective?.refID));
    }

    /// <summary>
    /// Both worlds download while the member still belongs to the club, so his record lists him.
    /// The leader's kick changes the group on the backend; the member's own refresh then finds him
    /// missing, logs it once, clears his club id and removes him from the record he already held.
    /// </summary>
    [Fact]
    public void AKickedMembersNextClubDownloadTellsHimAndLeavesHimWithoutAClub()
    {
        Seen(_member, 1);
        ClubModel mine = Download(_member);
        ClubModel led = Download(_leader);
        _leader.Rig.Host.Engine.MakeCurrent();

        led.KickFromClub(led.clubMemberModels[_member.Id]);
        Settle(_leader);
        _member.Rig.Host.Engine.MakeCurrent();
        ClubManager.Instance.RefreshClub();
        Settle(_member);

        Assert.Contains(_member.Rig.Lines(Vexel.LogKind.Log), static l => l.EndsWith(ClubModel.YouWereKickedTrace,
            StringComparison.Ordinal));
        Assert.Single(_events, static e => e == ClubModel.WasKickedEvent);
        Assert.Null(ClubManager.Instance.playerGroupID);
        Assert.DoesNotContain(_member.Id, mine.clubMemberModels.Keys);
    }
}
