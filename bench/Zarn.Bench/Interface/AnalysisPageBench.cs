using System.Globalization;
using BenchmarkDotNet.Attributes;
using Framework.AssetManagement;
using Framework.Core;
using Framework.QuorWin;
using Framework.UI;
using QuorData;
using QuorData.Scripts;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.App;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.content_build;

namespace Zarn.Bench.Interface;

/// <summary>
/// Switching the shipped battle analysis from page to page for a 180 s battle (122 score bars and crowns, 61 battery
/// bars, the view, kill and fire marks, the kill map and five unit bars with portraits and debrief icons): each
/// operation shows the timeline, the units and the score page in turn, beside creating as many plain copies of one
/// mark template into an empty container. Target: within 1.5 times the plain copies' time and under 16 ms per switch;
/// allocations are reported.
/// </summary>
[MemoryDiagnoser]
public class AnalysisPageBench
{
    private const float Step = 1f / 60f;
    private static readonly string[] Pages =
    [
        UI_Main_BattleAnalysis_Container1.Timeline, UI_Main_BattleAnalysis_Container1.Units,
        UI_Main_BattleAnalysis_Container1.Score,
    ];

    private readonly string _data = Path.Combine(Path.GetTempPath(), "zarn-analysis-bench-" + Guid.NewGuid().ToString("N"));
    private ShippedContent _content = null!;
    private Vexel.Engine _engine = null!;
    private QRWElement _screen = null!;
    private QRWElement _plain = null!;
    private int _copies;

    [GlobalSetup]
    public void Setup()
    {
        _content = new ShippedContent();
        _engine = new Vexel.Engine(new EngineSettings
        {
            Render = new NullRenderBackend(1280, 720),
            Application = new ApplicationSettings { StreamingAssetsPath = _content.OutputRoot, PersistentDataPath = _data },
        });
        QRWTemplates.RegisterDefaults(ResourceStore.For(_engine));
        QRWFactory.RegisterEvents();
        QRWWindowManager windows = QRWWindowManager.Instantiate();
        windows.UIRoot = UIRoot.Create(720).gameObject;
        windows.ProjectLayoutSize = new Vector2(1024f, 760f);
        AssetManager.Configure(_content.OutputRoot, _data);
        WebRequestSettings.For(_engine).RunInline = true;
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        bool loaded = false;
        UIManager.LoadQRWs([.. Main.LayoutFiles], () => loaded = true);
        for (int frame = 0; frame < 200 && !loaded; frame++) _engine.Step(Step);
        if (!loaded) throw new InvalidOperationException("The layouts did not load.");
        QRWContainer analysis = UIManager.SwitchScreen(UI_Main_BattleAnalysis_Container1.Window, 502)!;
        analysis.BindData(Battle());
        _screen = analysis.FindChild(0);
        QRWElement holder = analysis.FindChild(UI_Main_BattleAnalysis_Container1.Holder, true)!;
        foreach (string page in Pages)
        {
            Show(page);
            _copies += Count(holder);
        }
        // A container without a script beside the page holder, in the same open window.
        _plain = QRWFactory.Create(new QRWContainerModel { Id = "Plain", Width = 900f, Height = 600f });
        analysis.AddChild(_plain);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        _content.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    /// <summary>Three switches: the timeline, the units and the score page, each drawn from the battle.</summary>
    [Benchmark]
    public void ThreePageSwitches()
    {
        foreach (string page in Pages) Show(page);
    }

    /// <summary>As many plain copies of the mark window as the three pages hold, into a cleared container.</summary>
    [Benchmark(Baseline = true)]
    public void SamePlainCopies()
    {
        UIUtils.ClearContainer(_plain);
        for (int i = 0; i < _copies; i++) UIUtils.CreateElement(_plain, "BattleAnalysisColorBar", null, i);
        _engine.Step(Step);
    }

    private void Show(string page)
    {
        _screen.CallFunction(UI_Main_BattleAnalysis_Container1.SelectCategoryCall, [page]);
        _engine.Step(Step);
    }

    private static int Count(QRWElement element) =>
        element is QRWContainer box ? box.Children.Sum(child => 1 + Count(child)) : 0;

    // The battle flow's record of a 180 s battle: both sides' points and the battery every 3 s, the views, six
    // deaths, 24 hits and five units a side that spawn, die and come back.
    private static BattleModel Battle()
    {
        var line = new List<BattleTimeLineEvent>();
        void Add(float t, string category, string? name, string? position = null, string? unit = null) =>
            line.Add(new BattleTimeLineEvent
            {
                timeStamp = t * 1000f, category = category, eventName = name, position = position, unitID = unit,
            });
        string Text(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        for (int step = 0; step <= 60; step++)
        {
            Add(step * 3f, "score", "player", Text(1160 - step * (step < 20 ? 9 : 2)));
            Add(step * 3f, "score", "opponent", Text(1080 - step * (step < 20 ? 2 : 8)));
            Add(step * 3f, "batteryLevel", Text(0.92f - step * 0.002f));
        }
        foreach ((float t, string view) in new[] { (0f, "INTRO"), (3f, "FP_VIEW"), (40f, "TRANSITION"), (42f, "FP_VIEW"),
                     (95f, "DEATH_CAM"), (106f, "FP_VIEW"), (180f, "NONE") })
        {
            Add(t, "gameView", view);
        }
        for (int i = 0; i < 6; i++) Add(20f + i * 25f, "death", i == 3 ? "player" : "opponent", $"({i * 3 - 8}.0, 0.0, {i * 10 - 25}.0)");
        for (int i = 0; i < 24; i++) Add(8f + i * 7f, "underFire", i % 3 == 0 ? "player" : "opponent", "(0.0, 0.0, 0.0)");
        string[] deck = ["Rifle", "IceMan", "Medic", "Sniper", "Tank"];
        for (int u = 0; u < deck.Length; u++)
        {
            Add(0f, "PlayerUnitStatus", "spawn", unit: deck[u]);
            Add(30f + u * 11f, "PlayerUnitStatus", "death", unit: deck[u]);
            Add(40f + u * 11f, "PlayerUnitStatus", "spawn", unit: deck[u]);
        }
        line.Sort((a, b) => a.timeStamp.CompareTo(b.timeStamp));
        var own = new OpponentModel
        {
            cards = new ObservableList<CardData>(deck.Select(id => new CardData { unit = new GameDataReference<UnitData>(id) })),
            endStats = new ObservableList<EndBattleStat>(deck.Select((id, i) => new EndBattleStat { cardID = id, hiddenScore = 100 * i })),
        };
        return new BattleModel
        {
            battleResult = GameResult.VICTORY, timeLine = new ObservableList<BattleTimeLineEvent>(line),
            localPlayerOpponentModel = own, opponent = new OpponentModel(),
        };
    }
}
