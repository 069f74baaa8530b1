/*
 * Assembles a home page from hand-made models and opens it in a BattleWorld, so tests can drive it
 * frame by frame. The constructor registers templates, data and windows, opens "MainMenu", then
 * hooks up the light wall and the arena background; tests find elements by id and step time with
 * Seconds or Frames. ReachLobby is a separate step for tests that need the online side. HomeProbe
 * is the script on the pager and the light wall, and records the calls that reach them.
 */
using Framework.QuorWin;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.Tests.battle.flow;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// The home page in a battle world: the menu window holds a bare pager with the page and a tab bar; the page has
/// its practice and online layouts, the chest row, the missions and fan-base buttons, the notice holder and the
/// cancel button. The relay is attached only when a test asks; frames are 1/60 s.
/// </summary>
internal sealed class HomePageRig : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    private const string Page = "@UI_Main_BattleScreen_CanvasTest";

    /// <summary>
    /// The order matters: data managers and windows have to be in place before "MainMenu" opens,
    /// because the page's scripts run against them. World is already there, since property
    /// initializers run before this body.
    /// </summary>
    public HomePageRig()
    {
        QRWTemplates.RegisterDefaults(ResourceStore.For(World.Engine));
        QRWFactory.RegisterEvents();
        Windows = QRWWindowManager.Instantiate();
        Windows.UIRoot = UIRoot.Create(760).gameObject;
        // The layout is as large as the menu window, 1024 by 760, and the UI root has the same
        // height.
        Windows.ProjectLayoutSize = new Vector2(1024f, 760f);
        var battles = new BattleDataManager();
        GameDataBroker.Instance.RegisterManager(battles);
        battles.UpdateData(new List<BattleData>
        {
            new() { ID = "Normal", type = BattleType.NORMAL },
            new() { ID = "Tutorial1", type = BattleType.TUTORIAL },
            new() { ID = "Tutorial2", type = BattleType.TUTORIAL },
            new() { ID = "Tutorial3", type = BattleType.TUTORIAL },
            new() { ID = "Tutorial4", type = BattleType.TUTORIAL },
            new() { ID = "Tutorial5", type = BattleType.TUTORIAL },
        });
        var arenas = new ArenaDataManager();
        GameDataBroker.Instance.RegisterManager(arenas);
        // The only arena, reached at 0 trophies; its background is the scene counted below.
        arenas.UpdateData(new List<ArenaData> { new() { ID = "trainingCamp", trophies = 0, bgPrefab = BackgroundScene } });
        Windows.RegisterWindow(
        [
            MenuWindow(),
            Container("ChestSlot", 150f, 200f, children: [Container("Container1", 150f, 200f)]),
            Container("QuickText", 200f, 60f, children: [Container("Container1", 200f, 60f)]),
            Container("Highlight", 40f, 70f, children: [Model<QRWSpriteModel>("Streak", 40f, 70f)]),
        ], "test");
        // The list is static and outlives a rig, so calls left by an earlier test on this thread
        // are dropped. Clearing before the screen opens keeps the calls made while opening.
        HomeProbe.Calls.Clear();
        UIManager.OpenScreen("MainMenu");
        // Element searches the open menu, so this can only come after OpenScreen.
        Zarn.UI.GameInterface.Instance.RegisterLightWall(Element("LedWall"));
        // The scene's builder only counts, so a test can tell how often the background was built
        // without any scene content.
        Vexel.SceneManager.RegisterScene(BackgroundScene, _ => BackgroundsBuilt++);
        Zarn.Battle.GameplayManager.RegisterBackgroundScene(BackgroundScene);
    }

    /// <summary>How many times the arena's background scene was built.</summary>
    public int BackgroundsBuilt { get; private set; }

    public const string BackgroundScene = "Arenas/Check";

    public BattleWorld World { get; } = new();

    public QRWWindowManager Windows { get; }

    /// <summary>
    /// Searches the whole open menu and throws with the id when nothing matches, so a mistyped id
    /// fails by name.
    /// </summary>
    public QRWElement Element(string id) =>
        UIManager.Get("MainMenu")!.FindChild(id, true) ?? throw new KeyNotFoundException(id);

    public QRWContainer HomePage => (QRWContainer)Element("BattleScreen");

    /// <summary>
    /// Rounds to whole frames: 0.1 s is 6 frames, and less than half a frame steps nothing.
    /// </summary>
    public void Seconds(float seconds) => World.Step((int)Math.Round(seconds / FrameSeconds), FrameSeconds);

    public void Frames(int frames) => World.Step(frames, FrameSeconds);

    /// <summary>The battle button's polls for the lobby waiting to run.</summary>
    public int Polls => Zarn.Screens.UI_Main_BattleScreen_CanvasTest_OnlineContainer_OnlineButton.PendingPolls(
        HomePage.FindChild("OnlineButton", true));

    /// <summary>Attaches an in-memory relay and steps until the match manager is in its lobby.</summary>
    public void ReachLobby()
    {
        var relay = MatchRig.AttachPumped("home");
        World.Manager.GameState = Zarn.Battle.GAMESTATES.LEVEL_IS_LOADED;
        // Waits at most 60 frames, one second of game time, and stops once the lobby is reached;
        // the assertion then fails by name if it never was.
        for (int i = 0; i < 60 && !relay.InLobby; i++) Frames(1);
        Assert.True(relay.InLobby, "the relay's lobby");
    }

    /// <summary>
    /// Nests the page as MainMenu, Container1 (the pager), Holder, BattleScreen. Ids and script
    /// names are what scripts and tests look things up by, so renaming one here breaks the lookup.
    /// </summary>
    private static QRWContainerModel MenuWindow()
    {
        var page = Container("BattleScreen", 1024f, 760f, script: Page, children:
        [
            Container("NextChestHolder", 420f, 360f),
            Container("ChestContainer", 900f, 250f, children: [Container("ChestLine", 800f, 220f)]),
            Container("PracticeContainer", 900f, 220f, y: 30f, children:
            [
                Model<QRWSpriteModel>("XPBar", 340f, 40f),
                Model<QRWButtonModel>("PraticeButton", 360f, 100f,
                    script: "@UI_Main_BattleScreen_CanvasTest_PracticeContainer_PraticeButton", children:
                    [
                        Model<QRWProgressBarModel>("PraticeProgressBar", 320f, 24f,
                            script: "@UI_Main_BattleScreen_CanvasTest_PracticeContainer_PraticeButton_PraticeProgressBar",
                            children: [Model<QRWLabelModel>("progressLabel", 120f, 24f)]),
                    ]),
            ]),
            Container("OnlineContainer", 900f, 220f, x: 40f, y: 30f, children:
            [
                Model<QRWButtonModel>("OnlineButton", 360f, 100f,
                    script: "@UI_Main_BattleScreen_CanvasTest_OnlineContainer_OnlineButton"),
                Container("ConnectingContainer", 360f, 100f, children: [Model<QRWSpriteModel>("ConnectingBG", 360f, 100f)]),
                Model<QRWLabelModel>("OnlineDescription", 600f, 40f),
                Model<QRWLabelModel>("StatusLabel", 300f, 40f,
                    script: "@UI_Main_BattleScreen_CanvasTest_OnlineContainer_StatusLabel"),
            ]),
            Model<QRWSpriteModel>("QuestContainer", 100f, 70f, script: "@UI_Main_BattleScreen_CanvasTest_QuestContainer",
                children: [Model<QRWProgressBarModel>("ProgressBar", 80f, 10f)]),
            Model<QRWSpriteModel>("SocialContainer", 100f, 70f,
                script: "@UI_Main_BattleScreen_CanvasTest_SocialContainer",
                children: [Model<QRWLabelModel>("followersLabel", 96f, 18f)]),
            Container("OptionButtonContainer", 80f, 320f, children:
            [
                Model<QRWButtonModel>("RankingsButton", 70f, 70f),
                Model<QRWButtonModel>("RecordButton", 70f, 70f),
            ]),
            Hidden(Model<QRWButtonModel>("CancelButton", 280f, 80f, script: "@UI_Main_BattleScreen_CanvasTest_CancelButton")),
        ]);
        // The pager and the light wall carry the probe's script, so function calls made on them
        // end up in HomeProbe.Calls.
        var pager = Container("Container1", 1024f, 760f, script: HomeProbe.Script, children:
        [
            Container("Holder", 1024f, 760f, children: [page]),
            Container("SiderBar", 600f, 760f),
            Model<QRWSpriteModel>("LedWall", 100f, 100f, script: HomeProbe.Script),
        ]);
        return Container("MainMenu", 1024f, 760f, children: [pager]);
    }

    /// <summary>
    /// Changes the given model and returns it, so it can be wrapped around an entry inside a
    /// children list.
    /// </summary>
    private static T Hidden<T>(T model) where T : QRWElementModel
    {
        model.Visible = false;
        return model;
    }

    private static QRWContainerModel Container(string id, float width, float height, float x = 0f, float y = 0f,
        string? script = null, QRWElementModel[]? children = null) =>
        Model<QRWContainerModel>(id, width, height, x, y, script, children);

    /// <summary>
    /// Children are added only when the model is a QRWContainerModel; for another type the argument
    /// is ignored.
    /// </summary>
    private static T Model<T>(string id, float width, float height, float x = 0f, float y = 0f, string? script = null,
        QRWElementModel[]? children = null) where T : QRWElementModel, new()
    {
        var model = new T { Id = id, X = x, Y = y, Width = width, Height = height, Script = script };
        if (model is QRWContainerModel container && children != null) container.Children.AddRange(children);
        return model;
    }

    public void Dispose() => World.Dispose();
}

/// <summary>Notes the calls made on the pager and the light wall, as "Function:argument".</summary>
[Framework.QuorScript.QuorScriptClass]
public static class HomeProbe
{
    /// <summary>
    /// "@" followed by the full name of this class; it must follow if the class is renamed or
    /// moved.
    /// </summary>
    public const string Script = "@" + "Zarn.Tests.ui.screens.menu.HomeProbe";

    /// <summary>
    /// Each thread has its own list, so tests running in parallel do not mix their calls. A field
    /// initializer would run for one thread only, hence the creation on first use in Calls.
    /// </summary>
    [ThreadStatic] private static List<string>? t_calls;

    public static List<string> Calls => t_calls ??= new();

    public static void FlashSequence(QRWElement element, string sequence) => Calls.Add("FlashSequence:" + sequence);

    /// <summary>
    /// The flag is noted as .NET prints it: hiding gives "HideTopBar:True", with a capital.
    /// </summary>
    public static void HideTopBar(QRWElement element, bool hide) => Calls.Add("HideTopBar:" + hide);

    public static void RegisterPopUp(QRWElement element, QRWContainer pop) => Calls.Add("RegisterPopUp:" + pop.Id);

    /// <summary>
    /// Only the colour is noted, through its ToString; the duration is left out.
    /// </summary>
    public static void Blink(QRWElement element, object color, float duration) => Calls.Add("Blink:" + color);

    /// <summary>
    /// Takes the full argument list of the call but notes the colour alone, so tests cannot check
    /// the opacities, wall or sprite here.
    /// </summary>
    public static void CustomizeBG(QRWElement element, string color, float opacity, string wall, float wallOpacity,
        string sprite) => Calls.Add("CustomizeBG:" + color);
}
