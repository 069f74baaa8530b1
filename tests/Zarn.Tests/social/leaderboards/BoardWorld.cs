using System.Text;
using Framework.Core;
using Framework.Save;
using Online;
using Zarn.Backend.Leaderboards;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.game;
using Zarn.Tests.online;
using LeaderboardService = Online.Leaderboard.LeaderboardService;

namespace Zarn.Tests.social.leaderboards;

/// <summary>
/// A driven world beside the backend stand-in in the test process: the player "me" logged in with the country
/// "fr", the leaderboard, group and file services on the online object, and the stand-in's boards and groups
/// written directly as its seed would. Frames are 0.1 s.
/// </summary>
internal sealed class BoardWorld : IDisposable
{
    public const string Me = "me";

    private readonly ProgressionWorld _world = new();

    public BoardWorld()
    {
        Files = new StandInFiles();
        Files.LogIn(Me);
        Files.Add<LeaderboardService>();
        Files.Add<GroupService>();
        SystemUpdater.Initialize(null);
        GameLogicProvider.Instance.Install(Player);
        Player.customFlag = "fr";
        SocialManager.Instance.cachedProfileID = Me;
        LeaderBoardInterface._instance = null;
    }

    public StandInFiles Files { get; }

    public User Player { get; } = new();

    public ProgressionWorld World => _world;

    /// <summary>
    /// How many board queries reached the stand-in, less the two of the login's own reads once they are done: "me"
    /// follows nobody, so the login reads the social board and its country variant for players to follow.
    /// </summary>
    public int Queries
    {
        get
        {
            int all = Files.Backend.Calls.Count(c => c.EndsWith("/leaderboard/query", StringComparison.Ordinal));
            bool loginRead = _world.Driven.Console.Lines.Any(static l =>
                l.Message.StartsWith(SocialManager.InfluencersDoneLog, StringComparison.Ordinal));
            return loginRead ? all - 2 : all;
        }
    }

    /// <summary>Puts an entry on a board with its score metadata as JSON text (none without).</summary>
    public void Post(string board, string entry, long score, string? metadata = null) =>
        Run(() => Files.Backend.Host.Services.Leaderboards.PostAsync(board, entry, ScoreMode.LATEST, score, false,
            metadata == null ? null : Encoding.UTF8.GetBytes(metadata), default));

    /// <summary>Makes a club group with its metadata JSON, led by a new player.</summary>
    public void Club(string id, string metadata)
    {
        var services = Files.Backend.Host.Services;
        string leader = "lead-" + id;
        Run(() => services.Profiles.EnsureAsync(leader, leader, default));
        Run(() => services.GroupStore.CreateAsync(leader, default, id));
        Run(() => services.GroupStore.SetNameOrMetadataAsync(id, leader, null, Encoding.UTF8.GetBytes(metadata),
            false, default));
    }

    public void Run(double seconds) => _world.Run(seconds);

    public void Dispose()
    {
        Files.Dispose();
        _world.Dispose();
    }

    private static void Run(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
