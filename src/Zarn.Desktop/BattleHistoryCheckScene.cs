using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.App;
using Zarn.Game;
using Zarn.Screens;

namespace Zarn.Desktop;

/// <summary>
/// The battle history over the main menu, until the profile screens lay it out: once the menu has opened, one tile
/// per battle of the data folder's history, newest first, in a grid; a tap on a tile opens its analysis
/// (--scene BattleHistoryCheck). BattleAnalysisCheck first files three finished battles into the history (a 180 s
/// ranked battle won, with its whole timeline, one lost and a practice battle drawn); BattleAnalysisUnitsCheck,
/// BattleAnalysisTimelineCheck and BattleAnalysisScoreCheck then open the won battle's analysis on that page. A
/// counted run (--frames) steps 1/60 s a frame and ends itself 1.5 s after the tiles or the page showed.
/// </summary>
public static class BattleHistoryCheckScene
{
    public const string HistoryName = "BattleHistoryCheck";
    public const string FixtureName = "BattleAnalysisCheck";
    public const string UnitsName = "BattleAnalysisUnitsCheck";
    public const string TimelineName = "BattleAnalysisTimelineCheck";
    public const string ScoreName = "BattleAnalysisScoreCheck";

    /// <summary>The window the tiles are laid out in, and its grid.</summary>
    public const string Window = "BattleHistoryCheck";
    public const string Grid = "Grid";

    private const int ShownFrames = 90;

    public static IReadOnlyList<string> Names { get; } = [HistoryName, FixtureName, UnitsName, TimelineName, ScoreName];

    public static void Register(bool counted)
    {
        SceneManager.RegisterScene(HistoryName, _ => Build(counted, fixtures: false, page: null));
        SceneManager.RegisterScene(FixtureName, _ => Build(counted, fixtures: true, page: null));
        SceneManager.RegisterScene(UnitsName, _ => Build(counted, true, UI_Main_BattleAnalysis_Container1.Units));
        SceneManager.RegisterScene(TimelineName, _ => Build(counted, true, UI_Main_BattleAnalysis_Container1.Timeline));
        SceneManager.RegisterScene(ScoreName, _ => Build(counted, true, UI_Main_BattleAnalysis_Container1.Score));
    }

    private static void Build(bool counted, bool fixtures, string? page)
    {
        MainMenuCheckScene.Build(null);
        var entry = new GameObject("BattleHistoryEntry").AddComponent<Entry>();
        (entry.Counted, entry.Fixtures, entry.Page) = (counted, fixtures, page);
    }

    /// <summary>A full-screen window with the grid the tiles go in: five to a column, two columns.</summary>
    private static QRWContainerModel HostWindow() => new()
    {
        Id = Window, Width = 1024f, Height = 760f,
        Children =
        {
            new QRWContainerModel
            {
                Id = "Container1", Width = 1024f, Height = 760f,
                Children =
                {
                    new QRWSpriteModel
                    {
                        Id = "Shade", Width = 3000f, Height = 1200f, Color = "000000", Opacity = 0.6f,
                        spriteName = "White", AtlasName = "UI/Atlases/Common",
                    },
                    new QRWContainerModel { Id = Grid, Width = 860f, Height = 500f, Y = -30f },
                },
            },
        },
    };

    private sealed class Entry : Behaviour
    {
        private int _frames = -1;

        public bool Counted { get; set; }

        public bool Fixtures { get; set; }

        public string? Page { get; set; }

        protected override void Update()
        {
            if (_frames >= 0)
            {
                if (Counted && ++_frames == ShownFrames) FindObjectOfType<StartUpWatch>()?.Finish?.Invoke();
                return;
            }
            if (FindObjectOfType<Main>() is not { HasGameStarted: true } || BattleHistoryManager.Instance is not { } history)
            {
                return;
            }
            _frames = 0;
            if (Fixtures)
            {
                foreach (BattleModel battle in AnalysisFixtureBattles.All()) history.RegisterBattleHistory(battle);
            }
            List<QRWElement> tiles = LayOut(history);
            if (Page == null || tiles.Count == 0) return;
            tiles[0].OnClick();
            UIManager.Get(UI_Main_BattleAnalysis_Container1.Window)?.FindChild(Page, true)?.OnClick();
        }

        private static List<QRWElement> LayOut(BattleHistoryManager history)
        {
            QRWWindowManager windows = QRWWindowManager.Instance!;
            if (!windows.HasModel(Window)) windows.RegisterWindow([HostWindow()], nameof(BattleHistoryCheckScene));
            QRWContainer? host = UIManager.AddScreen(Window, 1);
            QRWElement? grid = host?.FindChild(Grid, true);
            var tiles = new List<QRWElement>();
            IReadOnlyList<BattleModel> battles = history.battleHistory ?? [];
            for (int i = battles.Count - 1; i >= 0; i--)
            {
                int index = battles.Count - 1 - i;
                if (UIUtils.CreateElement(grid, UI_Main_BattleHistoryBar_Container1.Window, battles[i], index)
                    is not { } tile)
                {
                    continue;
                }
                tile.CallFunction(UI_Main_BattleHistoryBar_Container1.SetDataCall, [index]);
                tiles.Add(tile);
            }
            return tiles;
        }
    }
}
