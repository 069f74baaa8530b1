using Framework.UI;
using Online;
using Online.Backend;
using Online.Match;
using QuorWin;
using Vexel;
using Zarn.App;
using Zarn.Backend.Wire;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.app;
using Zarn.Tests.content_build;
using Zarn.Tests.core.timers;
using Zarn.Tests.online;
using Zarn.Tests.ui.screens.shared;

namespace Zarn.Tests.ui.screens.social;

/// <summary>
/// A game booted over the shipped content to its home page, past the practices, logged in to a stand-in hosted
/// in this process and seeded with the shipped community. The stand-in's clock starts at
/// <see cref="SeedTime"/> and moves with the frames (1/60 s each); game time is the server's.
/// </summary>
internal sealed class FeedScreenRig : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    public static readonly DateTime SeedTime = new(2031, 2, 3, 12, 0, 0, DateTimeKind.Utc);

    public const string Mira = "1ea39752-4723-41f7-95f0-35316ed5d125";

    /// <summary>The seeded players, by key.</summary>
    public static readonly IReadOnlyDictionary<string, string> Seeded = new Dictionary<string, string>
    {
        ["mira"] = Mira, ["tomas"] = "f9669ccb-ed8d-44ac-bc65-145b3e5d76ce",
        ["ava"] = "2c4fcf40-eeda-4093-967d-825e501d46d7", ["lucia"] = "c2b71315-2eeb-49e9-85f4-fdb019d2800a",
        ["jonas"] = "17b46f32-b39f-452b-b5ca-7d15ded9293d", ["bruna"] = "34227402-3bd4-45d2-98d3-a929e617cb70",
        ["kenji"] = "5984b34e-46a3-400e-a409-23fa72a72131", ["nomad"] = "8cde885d-19c6-49a5-80b1-fb9969adae60",
    };

    private static readonly string Seed = Path.Combine(ShippedContent.FindRepositoryRoot(), "content", "backend");

    public FeedScreenRig(ShippedContent content)
    {
        Backend = InProcessBackend.Start(clock: Clock, seedFolder: Seed);
        Game = new BootedGame(content.OutputRoot, render: new RecordingRenderBackend());
        WebRequestSettings.For(Game.Host.Engine).RunInline = true;
        BackendStartUp.Override(Game.Host.Engine, BackendEndpoint.Parse(Backend.Url));
        BackendStartUp.UseHosting(Game.Host.Engine, new JoiningHosting());
        RelayStartUp.Override(Game.Host.Engine, new RelayEndpoint("127.0.0.1", app.RelayStartUpTests.FreePort()));
        Game.Boot(traces: true, untilMenu: true);
        Until(() => OnlineCore.LoggedIn, "the login", 600);
        Frames(10);
        Zarn.UI.GameInterface.Instance.HideTutorialHighlight();
        (User.Instance!.numberOfPratice, User.Instance.totalChestOpen) = (5, 1);
        Zarn.Screens.ScreenShell.Current = Shell;
        PenaltyNotifications.SystemIdentity = Backend.Host.SystemIdentity;
        Frames(1);
    }

    public ManualTime Clock { get; } = new(SeedTime);

    public InProcessBackend Backend { get; }

    public BootedGame Game { get; }

    public RecordingShell Shell { get; } = new();

    public static SocialManager Social => SocialManager.Instance;

    public static string OwnId => OnlineCore.Instance!.ProfileId!;

    public IEnumerable<string> Lines => Game.Host.Console.Lines.Select(l => l.Message);

    /// <summary>Steps frames, the stand-in's clock with them, so its entries keep the game's time.</summary>
    public void Frames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Game.Host.Step(FrameSeconds);
        }
    }

    public void Seconds(float seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    public void Until(Func<bool> condition, string what, int frames)
    {
        for (int i = 0; i < frames && !condition(); i++) Frames(1);
        Assert.True(condition(), "waited " + frames + " frames for " + what);
    }

    /// <summary>Follows the seeded players of those keys, as follows made earlier would leave them.</summary>
    public static void Follow(params string[] keys)
    {
        foreach (string key in keys) Social.allFriends.Add(new FriendModel(Seeded[key], null, FriendModel.OwnNetwork));
    }

    /// <summary>A whole feed refresh, stepped until its pages were read.</summary>
    public void RefreshFeed()
    {
        Social.RefreshNewsFeed();
        Until(() => !Social.IsRefreshingNewsFeed, "the feed refresh's end", 600);
        Frames(5);
    }

    /// <summary>Opens a window as a page over the menu, binds it and lets it settle.</summary>
    public QRWContainer Open(string window, object? data, int layer = 0)
    {
        QRWContainer opened = UIManager.SwitchScreen(window, layer)!;
        opened.BindData(data);
        Frames(5);
        return opened;
    }

    /// <summary>The rows the window's list shows, top to bottom (the list reuses its rows in any order).</summary>
    public static List<QRWElement> Rows(QRWElement page)
    {
        var zone = (QRWScrollArea)page.FindChild("ScoreZone", true)!;
        return Descendants(zone).Where(e => e.DataContext != null && e.Parent is { } p
                && (p == zone || p.DataContext == null) && e.Visible)
            .OrderByDescending(e => e.GetScreenPos().y).ToList();
    }

    public static List<QRWElement> Children(QRWElement container) =>
        Enumerable.Range(0, container.ChildrenCount).Select(i => container[i]!).ToList();

    public static IEnumerable<QRWElement> Descendants(QRWElement container) =>
        Enumerable.Range(0, container.ChildrenCount).Select(i => container[i]!)
            .SelectMany(static c => new[] { c }.Concat(Descendants(c)));

    public static QRWElement Find(QRWElement under, string path)
    {
        QRWElement at = under;
        foreach (string id in path.Split('/')) at = at.FindChild(id, true) ?? throw new KeyNotFoundException(path);
        return at;
    }

    public static string? Text(QRWElement element) => element switch
    {
        QRWLabel label => label.Text,
        QRWButton button => button.Label?.Text,
        _ => null,
    };

    /// <summary>The colour the element's widget draws, as six hexadecimal digits.</summary>
    public static string Drawn(QRWElement element)
    {
        Color32 c = element.Widget!.color;
        return $"{c.r:X2}{c.g:X2}{c.b:X2}";
    }

    /// <summary>The label's drawn colour.</summary>
    public static string DrawnText(QRWElement element)
    {
        Color32 c = ((QRWLabel)element).labelsComponent[0].color;
        return $"{c.r:X2}{c.g:X2}{c.b:X2}";
    }

    /// <summary>Taps the element as the pointer pass does.</summary>
    public void Tap(QRWElement element)
    {
        element.OnClick();
        Frames(1);
    }

    /// <summary>The entries of a journal of the stand-in, oldest first.</summary>
    public IReadOnlyList<JournalEntryWire> Journal(string journal) => Task.Run(() =>
        Backend.Host.Services.Journals.QueryAsync(new JournalQueryWire { JournalId = journal, Ascending = true },
            100, default)).GetAwaiter().GetResult();

    public void Dispose()
    {
        Game.Dispose();
        Backend.Dispose();
    }

    private sealed class JoiningHosting : IBackendHosting
    {
        public Task<BackendHostingOutcome> HostOrJoinAsync(BackendHostingRequest request, CancellationToken cancel) =>
            Task.FromResult(new BackendHostingOutcome(BackendHostingRole.Joining, "Joining the test's stand-in", null));
    }
}
