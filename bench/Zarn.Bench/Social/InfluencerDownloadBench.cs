using System.Collections;
using System.Text;
using BenchmarkDotNet.Attributes;
using Framework.Core;
using Framework.Save;
using Online;
using Online.Leaderboard;
using Vexel;
using Vexel.Tests.Support;
using Zarn.App;
using Zarn.Backend.Hosting;
using Zarn.Backend.Leaderboards;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests;
using Zarn.Tests.online;

namespace Zarn.Bench.Social;

/// <summary>
/// The influencer download of a player of France who follows nobody, against the backend stand-in over SQLite:
/// the social board (15 players of Japan) and its French variant (10 players) read, 20 players followed, then
/// their stored profiles and season scores fetched, the frame loop stepping until every followed player has both.
/// The social manager's download, which refreshes the friends' profiles and scores once after the follows, beside
/// the same download following each player with <see cref="SocialManager.AddFriendByProfile"/>, which refreshes
/// them after each follow (the baseline). Both follow the same 20 players. Target: at most 0.5 of the baseline's
/// time.
/// </summary>
[MedianColumn]
public class InfluencerDownloadBench
{
    public const int French = 10;
    public const int Others = 15;
    private const int Follows = 2 * SocialManager.InfluencersPerList;

    private readonly string _folder =
        Path.Combine(Path.GetTempPath(), "zarn-influencer-bench-" + Guid.NewGuid().ToString("N"));
    private BackendHost _backend = null!;
    private EngineHost _host = null!;
    private User _player = null!;

    [GlobalSetup]
    public void Setup()
    {
        SetupAsync().GetAwaiter().GetResult();
        if (Ours() != Follows || PerFollowRefresh() != Follows) throw new InvalidOperationException("Follows missed");
    }

    private async Task SetupAsync()
    {
        Directory.CreateDirectory(_folder);
        _backend = await BackendHost.StartAsync(new BackendHostOptions
        {
            Settings = new BackendServerSettings { Database = "Data Source=" + Path.Combine(_folder, "bench.db") },
        });
        (string profile, string token) = await _backend.CreateSessionAsync(username: "Rowan");
        _host = new EngineHost();
        GameWorld.Create(_host.Engine);
        SystemUpdater.Initialize(null);
        OnlineCore.Configure(new BackendSettings { Url = _backend.Url.AbsoluteUri });
        OnlineCore.OnlineEnabled = true;
        TestOnline.Core(profile).AuthToken = token;
        TestOnline.Add<LeaderboardService>();
        TestOnline.Add<BlobStorage>();
        // The services start with the first frame: before it the storage answers as absent.
        _host.Step(0f);
        _player = new User();
        GameLogicProvider.Instance.Install(_player);
        _player.Initialize();
        _player.customFlag = "fr";
        string board = User.GetSocialLeaderboardName();
        string season = User.GetActiveSeasonTrophyPointsLeaderboardName();
        for (int i = 0; i < French + Others; i++)
        {
            string id = Guid.NewGuid().ToString("D");
            string country = i < French ? "fr" : "jp";
            byte[] meta = Encoding.UTF8.GetBytes($$"""{"u":"P{{i}}","l":5,"c":"{{country}}","a":"u1"}""");
            // Each player on one board only, so that no draw falls on a player already followed.
            string name = i < French ? board + "-" + country : board;
            await _backend.Services.Leaderboards.PostAsync(name, id, ScoreMode.LATEST, 1000 + i, false, meta, default);
            await _backend.Services.Leaderboards.PostAsync(season, id, ScoreMode.LATEST, 2000 + i, false, meta,
                default);
            byte[] stored = ProfileJson.Write(new ProfileModel { profileID = id, userName = "P" + i, level = 5 });
            await _backend.PutSharedFileAsync(id + SocialManager.ProfileBlobSuffix, "application/json", stored);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _backend.StopAsync().GetAwaiter().GetResult();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int Ours() => Download(static social => social.IDownloadInfluencers());

    [Benchmark(Baseline = true)]
    public int PerFollowRefresh() => Download(RefreshingEachFollow);

    private int Download(Func<SocialManager, IEnumerator> routine)
    {
        _host.Engine.MakeCurrent();
        var social = new SocialManager(new RandomSource(1)) { cachedProfileID = OnlineCore.Instance!.ProfileId };
        SocialManager.Instance = social;
        SystemUpdaterComponent.Instance!.StartCoroutine(routine(social));
        // Done once every followed player has his stored profile and his season score: the last refresh has
        // answered. Frames cost nothing beside the requests, so the bound is in time.
        var bound = System.Diagnostics.Stopwatch.StartNew();
        while (Refreshed(social) < Follows)
        {
            if (bound.Elapsed > TimeSpan.FromMinutes(1)) throw new InvalidOperationException("Never refreshed");
            _host.Engine.Step(1, 1f / 60f);
        }
        return Refreshed(social);
    }

    private static int Refreshed(SocialManager social) =>
        social.allFriends.Count(static f => f.score != 0 && f.profileModel is { needToDownloadProfile: false });

    // The download as first written: the same boards and draws, and a refresh of the friends' profiles inside
    // each follow.
    private static IEnumerator RefreshingEachFollow(SocialManager social)
    {
        string board = User.GetSocialLeaderboardName();
        string country = User.Instance!.GetCountryIsoCode();
        var rows = new List<LeaderboardScore>();
        foreach (string name in new[] { board, board + "-" + country })
        {
            var result = new OperationResult<LeaderboardScorePack>();
            yield return LeaderboardService.Instance!.Query(
                new LeaderboardQuery { Name = name, Count = SocialManager.InfluencerRows }, result);
            if (result.Successful && result.Data?.Scores is { } scores) rows.AddRange(scores);
        }
        var local = new List<ProfileModel>();
        var world = new List<ProfileModel>();
        foreach (LeaderboardScore row in rows)
        {
            if (SocialManager.InfluencerProfile(row) is not { } profile) yield break;
            social.CacheProfile(profile);
            (profile.countryCode == country ? local : world).Add(profile);
        }
        var random = new RandomSource(1);
        foreach (List<ProfileModel> candidates in new[] { local, world })
        {
            for (int i = 0; i < SocialManager.InfluencersPerList && candidates.Count > 0; i++)
            {
                int drawn = random.Range(0, candidates.Count);
                social.AddFriendByProfile(candidates[drawn], true);
                candidates.RemoveAt(drawn);
            }
        }
    }
}
