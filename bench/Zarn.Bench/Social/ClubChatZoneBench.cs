/*
 * Compares redrawing a club's chat through ClubModel with binding the same rows straight to the
 * scroll area. Setup starts the engine, registers the row windows, creates one scroll area and
 * feeds the messages to the club before taking its finished rows. Both benchmarks work on that one
 * area, step the engine by a frame and return the bound row count. Cleanup releases the window
 * manager before it disposes the engine.
 */
using BenchmarkDotNet.Attributes;
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Bench.Social;

/// <summary>
/// The club chat drawn again, as a new message draws it: 500 messages of mixed types ordered, cut into runs and
/// bound to the recycled chat area with each message choosing its row window, beside the toolkit's recycled
/// scroll area binding the same 500 rows, already ordered, to the same windows with no club logic; each followed
/// by a frame.
/// </summary>
[MemoryDiagnoser]
public class ClubChatZoneBench
{
    private const int Messages = 500;
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Setup uses this table twice: it registers the window names and draws the message types at
    /// random.
    /// </summary>
    private static readonly (ChatMessageType Type, string Window)[] Kinds =
    [
        (ChatMessageType.USER_TALKING, "ChatMessage"), (ChatMessageType.CLUB_INFORMATION, "ChatClubInformation"),
        (ChatMessageType.USER_LEAVING, "ChatClubInformationLeave"), (ChatMessageType.DUEL_RESULT, "ChatClubDuelResult"),
        (ChatMessageType.SHARE_DECK, "ChatShareDeck"), (ChatMessageType.SHARE_CINEMATIC, "ChatMessageShareCinematic"),
        (ChatMessageType.NEW_LEAGUE_REACHED, "ChatClubNewLeagueReached"),
    ];

    private static readonly string[] OtherWindows =
    [
        "ChatMessageSimple", "ChatMessageYou", "ChatMessageYouSimple", "ClubChatStartConversationBlock",
        "ClubChatMessageBar",
    ];

    private Vexel.Engine _engine = null!;
    private QRWScrollArea _area = null!;
    private ClubModel _club = null!;
    private List<ChatMessageModel> _rows = new();
    private ScrollElementInfo _info = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine(new EngineSettings());
        QRWTemplates.RegisterDefaults(ResourceStore.For(_engine));
        QRWFactory.RegisterEvents();
        UIRoot root = UIRoot.Create(720);
        // Twelve windows, seven from Kinds and five from OtherWindows, share one size and hold a
        // single label, so the window a row picks does not change how much there is to lay out.
        var windows = Kinds.Select(static k => k.Window).Concat(OtherWindows).Select(static id =>
        {
            var row = new QRWContainerModel { Id = id, Width = 720f, Height = 90f };
            row.Children.Add(new QRWLabelModel { Id = "Message", Width = 600f, Height = 40f, Text = "Message" });
            return row;
        }).ToList();
        QRWWindowManager.Instantiate().RegisterWindow(windows, "rows");
        var model = new QRWScrollAreaModel
        {
            Id = "ChatZone", Width = 740f, Height = 330f, ScrollMovement = QRWScrollMovement.Vertical,
            UseOptimisation = true,
        };
        _area = (QRWScrollArea)QRWFactory.Create(model);
        _area.RootWindow = _area;
        _area.UIGameObject!.transform.SetParent(root.transform, false);
        _area.Content.DisplayDelay = 0f;

        _club = new ClubModel("club");
        // The fixed seed repeats the same mix of types and senders on each run. The dates lie one
        // second apart, so no two messages tie when ordered by date; the last is 499 seconds after
        // the first.
        var random = new System.Random(7);
        var start = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        for (int i = 0; i < Messages; i++)
        {
            (ChatMessageType type, _) = Kinds[random.Next(Kinds.Length)];
            _club.ProcessChatMessage(new ChatMessageModel
            {
                id = "m" + i, type = type, profileID = "member-" + random.Next(6), message = "line " + i,
                originDate = start.AddSeconds(i),
            });
        }
        _club.chatArea = _area;
        _club.BuildRows();
        // A list of its own, taken after BuildRows, so the toolkit's side gets finished rows and
        // does not follow later changes to the club's list.
        _rows = new List<ChatMessageModel>(_club.visibleMessages);
        // The first delegate asks a message for its UI reference under ChatFilter.ALL and gives
        // null for an item of another type; the second returns the item itself.
        _info = new ScrollElementInfo(
            static item => (item as ChatMessageModel)?.GetUIReference(ChatFilter.ALL), static item => item);
        // Runs both paths once before timing. The check compares the number of bound rows, not
        // their content or order.
        if (Ours() != Toolkit()) throw new InvalidOperationException("The two paths bind different rows");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        QRWWindowManager.Release();
        _engine.Dispose();
    }

    [Benchmark]
    public int Ours()
    {
        _club.RefreshChatZone();
        _engine.Step(Frame);
        return Bound();
    }

    [Benchmark(Baseline = true)]
    public int Toolkit()
    {
        _area.BindData(_rows, _info);
        _area.ScrollToBottom();
        _area.Update();
        _engine.Step(Frame);
        return Bound();
    }

    /// <summary>
    /// Gives 0 when nothing is bound; a context that is not a list would throw on the cast.
    /// </summary>
    private int Bound() => ((System.Collections.IList?)_area.DataContext)?.Count ?? 0;
}
