using Framework.AssetManagement;
using Framework.QuorWin;
using Framework.UI;
using Vexel.UI;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Battle;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.ui.screens.shared;
using Zarn.Tests.battle.flow;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.battle;

/// <summary>
/// A battle scene whose screens are the shipped windows: the battle world (its manager, player record and
/// recording stage for the camera and sounds), the window manager on a 1024 × 760 layout with the shipped
/// "UI/Main", "UI/BattleHud", "UI/Widgets" and the layouts their windows embed loaded, and a stage that opens and closes those windows for the
/// battle flow. Steps run on a driven clock; <see cref="Clock"/> is the game time since the fixture was built.
/// </summary>
internal sealed class BattleScreensWorld : IDisposable
{
    // A power of two: the delays of a chain of calls add up exactly, so each link falls due on its own frame.
    public const float Frame = 1f / 32f;

    private readonly string _persistent =
        Path.Combine(Path.GetTempPath(), "zarn-battle-screens-" + Guid.NewGuid().ToString("N"));

    public BattleScreensWorld(ShippedContent content, bool editor = false)
    {
        Assert.True(content.Result.Succeeded, string.Join("\n", content.Result.Errors));
        Battle = new BattleWorld(application: new ApplicationSettings { IsEditor = editor });
        Battle.Manager.stage = new WindowStage(Battle.Stage);
        ScreenShell.Current = Shell;
        QRWTemplates.RegisterDefaults(ResourceStore.For(Battle.Engine));
        QRWFactory.RegisterEvents();
        Windows = QRWWindowManager.Instantiate();
        Windows.UIRoot = UIRoot.Create(760).gameObject;
        Windows.ProjectLayoutSize = new Vector2(1024f, 760f);
        AssetManager.Configure(content.OutputRoot, _persistent);
        WebRequestSettings.For(Battle.Engine).RunInline = true;
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        bool loaded = false;
        string[] layouts = ["UI/Main", "UI/BattleHud", "UI/Widgets", "UI/Resources", "UI/MenuServices", "UI/Chests"];
        UIManager.LoadQRWs(layouts, () => loaded = true);
        for (int frame = 0; frame < 100 && !loaded; frame++) Battle.Step(1, Frame);
        Assert.True(loaded, "the layout files did not load within 100 frames");
        Clock = 0f;
    }

    public BattleWorld Battle { get; }

    /// <summary>The screens' shell: the cues played and the screen freezes asked for.</summary>
    public RecordingShell Shell { get; } = new();
    public QRWWindowManager Windows { get; }
    public User Player => Battle.Player;
    public GameplayManager Manager => Battle.Manager;

    /// <summary>Game seconds stepped since the layouts loaded.</summary>
    public float Clock { get; private set; }

    public IEnumerable<string> Errors => Battle.Errors;

    /// <summary>The battle of that type with both team records, the player's at the local side.</summary>
    public BattleModel StartBattle(BattleType type, OpponentData? opponent = null)
    {
        BattleModel battle = Battle.StartBattle(type);
        battle.data!.opponent = opponent;
        battle.localPlayerOpponentModel = new OpponentModel { userName = "Ann", side = TEAM_SIDE.BLUE };
        battle.opponent = new OpponentModel { userName = "Bob", side = TEAM_SIDE.RED };
        return battle;
    }

    /// <summary>The arena's trophy change script answers that variation for every battle.</summary>
    public void UseTrophyVariation(int variation)
    {
        var arenas = new ArenaDataManager();
        GameDataBroker.Instance.RegisterManager(arenas);
        arenas.UpdateData(new List<ArenaData> { new() { ID = "a0", ComputeTrophiesVariationScript = "T" } });
        RecordScriptBridge.Runner = (_, _) => variation;
    }

    /// <summary>The practice chest of the main cycle, drawn by the shipped "ChestClub".</summary>
    public void UseChests()
    {
        var chests = new ChestDataManager();
        GameDataBroker.Instance.RegisterManager(chests);
        chests.UpdateData(new List<ChestData> { new() { ID = "TrainingChest", UIReference = "ChestClub" } });
        GameDataBroker.Instance.RegisterManager(new ChestCycleDataManager());
    }

    /// <summary>The text of the open window's label of that id.</summary>
    public string Text(string window, string id) => (Element(window, id) as QRWLabel)?.Text ?? "";

    public void Step(int frames = 1)
    {
        Battle.Step(frames, Frame);
        Clock += frames * Frame;
    }

    /// <summary>Steps until the condition holds and gives the game time it first held; fails after maxSeconds.
    /// </summary>
    public float StepUntil(Func<bool> condition, string what, float maxSeconds = 12f)
    {
        for (int frame = 0; frame * Frame <= maxSeconds; frame++)
        {
            if (condition()) return Clock;
            Step();
        }
        throw new TimeoutException($"Still waiting for {what} after {maxSeconds} s.\n" + string.Join("\n", Errors));
    }

    /// <summary>The open window's element of that id, found below its root.</summary>
    public QRWElement Element(string window, string id) =>
        UIManager.Get(window)?.FindChild(id, true) ?? throw new KeyNotFoundException(window + "/" + id);

    public void Dispose()
    {
        QRWWindowManager.Release();
        Battle.Dispose();
        if (Directory.Exists(_persistent)) Directory.Delete(_persistent, true);
    }

    /// <summary>The recording stage for everything but the screens, which it opens and closes for real.</summary>
    private sealed class WindowStage(RecordingStage recording) : IBattleStage
    {
        public void SetCameraState(bool isActive) => recording.SetCameraState(isActive);

        public void InstantTransition(Transform target, string preset, GAMEVIEW view) =>
            recording.InstantTransition(target, preset, view);

        public void MakeTransition(Transform target, string preset, GAMEVIEW view) =>
            recording.MakeTransition(target, preset, view);

        public void MakeTransition(Transform target, string preset, GAMEVIEW view, Action onEnd) =>
            recording.MakeTransition(target, preset, view, onEnd);

        public void SwitchSide(Level level, TEAM_SIDE side) => recording.SwitchSide(level, side);

        public void ResetLevel(Level level) => recording.ResetLevel(level);

        public void BattleIsOver(Team team) => recording.BattleIsOver(team);

        public void ResetTeam(Team team) => recording.ResetTeam(team);

        public void EndBattle() => recording.EndBattle();

        public void PlaySound(string soundId) => recording.PlaySound(soundId);

        public object? GetScreen(string screenName) => UIManager.Get(screenName);

        public void SetScreenVisible(object screen, bool visible) => ((QRWElement)screen).Visible = visible;

        public void CallOnFirstChild(object screen, string functionName) =>
            (screen as QRWContainer)?.FindChild(0)?.CallFunction(functionName, []);

        public void AddScreen(string screenName, int layer)
        {
            recording.AddScreen(screenName, layer);
            UIManager.AddScreen(screenName, layer);
        }

        public void OpenScreen(string screenName, int layer)
        {
            recording.OpenScreen(screenName, layer);
            UIManager.OpenScreen(screenName, layer);
        }

        public void CloseScreen(string screenName)
        {
            recording.CloseScreen(screenName);
            UIManager.CloseScreen(screenName);
        }

        public void CloseAll(IReadOnlyCollection<string> exceptions)
        {
            recording.CloseAll(exceptions);
            UIManager.CloseAll(exceptions.ToArray());
        }
    }
}
