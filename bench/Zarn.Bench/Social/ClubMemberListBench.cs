/*
 * Compares two redraws of a club's member list through ClubModel with two plain binds of the same
 * rows to the same scroll area. Setup starts the engine, registers a window for member rows and
 * one for the welcome row, fills the club and attaches the area to it. It then takes the finished
 * rows from the club and runs both paths once, throwing if their row counts differ. Neither
 * benchmark steps the engine, so the work of a frame stays outside the timing.
 */
using BenchmarkDotNet.Attributes;
using Framework.QuorWin;
using Online;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Bench.Social;

/// <summary>
/// The club's member list drawn twice, as one fetch chain draws it after the member download and again after the
/// score download: 50 members and a welcome row ordered by score and ranked each time, beside the toolkit's
/// scroll area clearing and binding the same 51 rows, already ordered, twice with no club logic.
/// </summary>
[MemoryDiagnoser]
public class ClubMemberListBench
{
    private const int Members = 50;
    private Vexel.Engine _engine = null!;
    private QRWScrollArea _area = null!;
    private ClubModel _club = null!;
    private List<object> _rows = new();
    private ScrollElementInfo _info = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine(new EngineSettings());
        QRWTemplates.RegisterDefaults(ResourceStore.For(_engine));
        QRWFactory.RegisterEvents();
        UIRoot root = UIRoot.Create(720);
        // The window ids come from the same ClubModel constants as the templates added below; the
        // two must agree for a row to find its window.
        var card = new QRWContainerModel { Id = ClubModel.MemberRow, Width = 700f, Height = 90f };
        card.Children.Add(new QRWLabelModel { Id = "PlayerName", Width = 300f, Height = 40f, Text = "Name" });
        var welcome = new QRWContainerModel { Id = ClubModel.WelcomeRow, Width = 700f, Height = 90f };
        welcome.Children.Add(new QRWLabelModel { Id = "Message", Width = 300f, Height = 40f, Text = "Welcome" });
        QRWWindowManager.Instantiate().RegisterWindow([card, welcome], "rows");
        var model = new QRWScrollAreaModel
        {
            Id = "MemberZone", Width = 740f, Height = 340f, ScrollMovement = QRWScrollMovement.Vertical,
        };
        _area = (QRWScrollArea)QRWFactory.Create(model);
        _area.RootWindow = _area;
        _area.UIGameObject!.transform.SetParent(root.transform, false);

        _club = new ClubModel("club") { welcomeMessage = new ChatMessageModel { message = "Welcome" } };
        // The fixed seed gives the same scores, from 0 to 4999, on each run. Members are added in
        // index order, so the table itself is not sorted by score.
        var random = new System.Random(5);
        for (int i = 0; i < Members; i++)
        {
            string id = "member-" + i;
            _club.clubMemberModels[id] = new ClubMemberModel
            {
                profile = new ProfileModel { profileID = id, userName = "Member " + i },
                playerGroupMember = new GroupMember { ProfileId = id, Rank = ClubModel.MemberRank },
                score = random.Next(0, 5000), clubModel = _club,
            };
        }
        _club.memberArea = _area;
        // The list mixes two row types, hence List<object>, and the template is chosen by the type
        // of the row.
        _info = new ScrollElementInfo();
        _info.AddTemplate(typeof(ClubMemberModel), ClubModel.MemberRow);
        _info.AddTemplate(typeof(ChatMessageModel), ClubModel.WelcomeRow);
        // Taken once, after the members and welcome message are in place, so Toolkit does not pay
        // for building or ordering rows.
        _rows = _club.MemberRows();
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
        // One operation covers two redraws. The loop in Toolkit must run the same number of times,
        // or the ratio means nothing.
        _club.RefreshMemberArea();
        _club.RefreshMemberArea();
        return Bound();
    }

    [Benchmark(Baseline = true)]
    public int Toolkit()
    {
        for (int i = 0; i < 2; i++)
        {
            // Clearing inside the loop makes the second bind start from an emptied area, too,
            // instead of updating the rows of the first.
            UIUtils.ClearContainer(_area);
            _area.BindData(_rows, _info);
            _area.Update();
            _area.ScrollToTop();
        }
        return Bound();
    }

    /// <summary>
    /// Gives 0 when the area has no data context, so a path that bound nothing is caught by the
    /// comparison in Setup if the other path did bind rows.
    /// </summary>
    private int Bound() => ((System.Collections.IList?)_area.DataContext)?.Count ?? 0;
}
