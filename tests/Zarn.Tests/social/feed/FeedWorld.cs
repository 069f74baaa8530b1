using System.Text;
using Framework.Core;
using Framework.Save;
using Online;
using Online.Leaderboard;
using Vexel;
using Zarn.App;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.core.timers;
using Zarn.Tests.online;

namespace Zarn.Tests.social.feed;

/// <summary>
/// One run of the game's social side against a stand-in hosted in this process: a headless engine whose trusted
/// clock is the stand-in's clock too (both read one <see cref="ManualTime"/> the test moves), an online object with
/// the journal and board clients, each request done inside the frame that sends it, and a fresh social manager
/// and timeline cache. A player of the stand-in is logged in.
/// </summary>
internal sealed class FeedWorld : IDisposable
{
    private readonly EngineHost _host = new(maximumDeltaSeconds: 1000f);
    private bool _disposed;

    /// <param name="session">The player of an earlier run, for a restart; a new player otherwise.</param>
    public FeedWorld(InProcessBackend backend, ManualTime clock, (string ProfileId, string Token)? session = null)
    {
        Backend = backend;
        Clock = clock;
        GameWorld.Create(_host.Engine);
        UnbiasedTime.SetInstance(null);
        UnbiasedTime trusted = UnbiasedTime.Instantiate(null, clock, null);
        trusted.DebugOnlineDisabled = true;
        _host.Step(0f);
        trusted.ClockReliability = 2;
        SystemUpdater.Initialize(null);

        WebRequestSettings.For(_host.Engine).RunInline = true;
        Assert.True(OnlineCore.Configure(new BackendSettings { Url = backend.Url }));
        OnlineCore.OnlineEnabled = true;
        (ProfileId, Token) = session
            ?? Task.Run(() => backend.Host.CreateSessionAsync(username: "Player")).GetAwaiter().GetResult();
        OnlineCore core = TestOnline.Core(ProfileId);
        core.AuthToken = Token;
        TestOnline.Add<JournalService>();
        TestOnline.Add<LeaderboardService>();
        TestOnline.Add<CloudFunctionService>();
        TestOnline.Add<PushNotService>();
        _host.Step(0f);

        Player = new User();
        GameLogicProvider.Instance.Install(Player);
        Player.Initialize();
        Player.userName = "Rowan";
        PenaltyNotifications.SystemIdentity = backend.Host.SystemIdentity;
        Social = new SocialManager(new RandomSource(1)) { cachedProfileID = ProfileId };
        SocialManager.Instance = Social;
        Cache = new CustomCacheManager();
        Cache.Initialize();
    }

    public InProcessBackend Backend { get; }

    public ManualTime Clock { get; }

    public string ProfileId { get; }

    public string Token { get; }

    public SocialManager Social { get; }

    public User Player { get; }

    public CustomCacheManager Cache { get; }

    public DateTime Now => Clock.GetUtcNow().UtcDateTime;

    public IEnumerable<string> Lines => _host.Console.Lines.Select(l => l.Message);

    /// <summary>Runs the routine on the updater until it ends; its requests end inside the frames stepped.</summary>
    public void Run(System.Collections.IEnumerator routine)
    {
        _host.Engine.MakeCurrent();
        Coroutine running = SystemUpdaterComponent.Instance!.StartCoroutine(routine);
        _host.StepUntil(() => running.IsFinished, "the routine's end", 200, 0.01f);
        Settle();
    }

    /// <summary>Steps frames of 10 ms until the condition holds, at most 200.</summary>
    public void StepUntil(Func<bool> done, string what)
    {
        _host.Engine.MakeCurrent();
        _host.StepUntil(done, what, 200, 0.01f);
    }

    /// <summary>Steps frames until no news page is still being read (each page starts the next on its own).</summary>
    public void Settle() => _host.Step(0.01f, 5);

    /// <summary>Starts a whole refresh and steps until the guard is free and the pages have ended.</summary>
    public void Refresh()
    {
        _host.Engine.MakeCurrent();
        Social.RefreshNewsFeed();
        _host.StepUntil(() => !Social.IsRefreshingNewsFeed, "the refresh's end", 200, 0.01f);
        Settle();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        UnbiasedTime.SetInstance(null);
        _host.Dispose();
    }

    /// <summary>A news post of the author in the author's journal at the time given, as the stand-in stores it.
    /// Returns the entry id.</summary>
    public static string Post(InProcessBackend backend, string author, ChatMessageModel message, DateTime at,
        string? journalOwner = null, string? writer = null)
    {
        byte[] payload = TimelinePayload.Write(message);
        string journal = (journalOwner ?? author) + SocialManager.NewsJournalSuffix;
        long ms = new DateTimeOffset(at).ToUnixTimeMilliseconds();
        return Task.Run(() => backend.Host.Services.Journals.AddAsync(journal, "news", payload, writer ?? author,
            default, ms)).GetAwaiter().GetResult().EntryId!;
    }

    /// <summary>A developers' news item written by the stand-in itself.</summary>
    public static string DevNews(InProcessBackend backend, ChatMessageModel message, DateTime at) =>
        Post(backend, SocialManager.DevNewsProfile, message, at, writer: backend.Host.SystemIdentity);

    public static ChatMessageModel Text(string author, string text) => new()
    {
        type = ChatMessageType.NEWS_FEED_MESSAGE, profileID = author, userName = author[..4], message = text,
    };

    public static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
