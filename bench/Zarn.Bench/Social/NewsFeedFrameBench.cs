using BenchmarkDotNet.Attributes;
using Framework.UI;
using Vexel;
using Zarn.Bench.Interface;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.app;
using Zarn.Tests.content_build;
using Zarn.Tests.desktop;

namespace Zarn.Bench.Social;

/// <summary>
/// One headless frame of the friends' feed page at rest with 30 posts (text posts in their colours and reviews
/// with their unit cards and stars), beside the UI package drawing the very same visible widgets copied onto plain
/// objects with no element, tween or script behind them. Both sides run the same booted game, backend offline.
/// Target: the feed's frame at most twice the plain widgets' frame, and 0 B allocated per frame in steady state.
/// </summary>
[MemoryDiagnoser]
public class NewsFeedFrameBench
{
    private const float Step = 1f / 60f;
    private const int Posts = 30;
    private const int SettleFrames = 180;

    private readonly string _saves = Path.Combine(Path.GetTempPath(), "zarn-feed-bench-" + Guid.NewGuid().ToString("N"));
    private ShippedContent _content = null!;
    private BootedGame _game = null!;

    [GlobalSetup(Target = nameof(FriendsFeedAtRest))]
    public void SetupFeed() => OpenFeed();

    [GlobalSetup(Target = nameof(SameWidgetsPlain))]
    public void SetupPlain()
    {
        OpenFeed();
        Vexel.Engine engine = _game.Host.Engine;
        int feedDraws = PlainWidgetCopies.DrawCount(engine);
        var plain = new PlainWidgetCopies();
        plain.CopyDrawn();
        UIManager.CloseAll();
        plain.HideOriginals();
        _game.Host.Step(Step, SettleFrames);
        int plainDraws = PlainWidgetCopies.DrawCount(engine);
        // Both sides must draw the same frame, or the comparison means nothing.
        if (plainDraws != feedDraws)
        {
            throw new InvalidOperationException($"The plain widgets draw {plainDraws} times, the feed {feedDraws}.");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        _content.Dispose();
        if (Directory.Exists(_saves)) Directory.Delete(_saves, recursive: true);
    }

    /// <summary>The feed page's frame at rest: the cards in view, the list and the bar.</summary>
    [Benchmark]
    public void FriendsFeedAtRest() => _game.Host.Step(Step);

    /// <summary>The same visible widgets as plain objects, drawn by the UI package alone.</summary>
    [Benchmark(Baseline = true)]
    public void SameWidgetsPlain() => _game.Host.Step(Step);

    private void OpenFeed()
    {
        _content = new ShippedContent();
        string data = PreparedSaves.Write(_content.OutputRoot, _saves, PreparedSaves.FivePractices);
        _game = new BootedGame(_content.OutputRoot, data, render: new NullRenderBackend(1280, 720));
        _game.Boot(traces: false, untilMenu: true);
        _game.Host.Step(Step, SettleFrames);
        SocialManager social = SocialManager.Instance;
        DateTime now = User.NowUniversal();
        for (int i = 0; i < Posts; i++) social.allNewsFeedMessages.Add(Post(i, now.AddMinutes(-10 * (i + 1))));
        UIManager.SwitchScreen("FriendNewsFeed", 0)!.BindData(null);
        _game.Host.Step(Step, SettleFrames);
        if (social.newsFeedOrdered.Count != Posts + 1)
        {
            throw new InvalidOperationException($"The feed lists {social.newsFeedOrdered.Count} rows.");
        }
    }

    private static ChatMessageModel Post(int i, DateTime at)
    {
        var post = new ChatMessageModel
        {
            id = Guid.NewGuid().ToString("D"), profileID = "p" + i, userName = "Player " + i, originDate = at,
            message = "Post number " + i, pictureURL = "UI/Portrait/rifle_portrait.png",
            type = i % 3 == 2 ? ChatMessageType.NEWS_FEED_REVIEW : ChatMessageType.NEWS_FEED_MESSAGE,
        };
        post.variables = post.type == ChatMessageType.NEWS_FEED_REVIEW
            ? new Dictionary<string, object?> { ["unitID"] = "Rifle", ["stars"] = (long)(i % 6) }
            : i % 2 == 0 ? new Dictionary<string, object?> { ["bgColor"] = "BB94FF", ["txtColor"] = "FFFFFF" } : null;
        return post;
    }
}
