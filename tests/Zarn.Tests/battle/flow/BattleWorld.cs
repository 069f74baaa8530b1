using Framework.Core;
using Framework.Save;
using Online.Match;
using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;
using Zarn.Game;

namespace Zarn.Tests.battle.flow;

/// <summary>
/// A battle scene in a fresh world: the framework updater, a player record, the battle manager with its
/// map-view and intro rigs and an arena, and a recording stage. The journal holds, in order, every call the
/// manager made on its neighbours and units, and each state event as "event STATE".
/// </summary>
internal sealed class BattleWorld : IDisposable
{
    public static readonly Vector3 PivotPosition = new(12f, 30f, -4f);
    public static readonly Vector3 PivotAngles = new(50f, 10f, 0f);
    public static readonly Vector3 IntroAngles = new(20f, 30f, 0f);

    private readonly GameHost _game;

    /// <param name="application">The engine's application settings; none for the defaults.</param>
    public BattleWorld(TEAM_SIDE localSide = TEAM_SIDE.BLUE, ApplicationSettings? application = null)
    {
        _game = new GameHost(new EngineSettings { RandomSeed = 3, Application = application });
        new GameObject("Updater").AddComponent<SystemUpdaterComponent>();
        GameLogicProvider.Instance.Install(Player);
        NetworkManager.Instance.localPlayerSide = localSide;
        Stage = new RecordingStage(Journal);
        GameplayManager.onGameStateChanged += state => Journal.Add("event " + state);
        var root = new GameObject("Battle");
        root.SetActive(false);
        Manager = root.AddComponent<GameplayManager>();
        Manager.stage = Stage;
        Manager.mapViewPreset = "MapView";
        BuildMapView(root.transform);
        BuildIntro(root.transform);
        Level level = new GameObject("Level").AddComponent<Level>();
        // A bare level with its two sides: the tests place the objectives themselves.
        level.blueSide = new GameObject("BlueSide").AddComponent<Side>();
        level.redSide = new GameObject("RedSide").AddComponent<Side>();
        (level.blueSide.side, level.redSide.side) = (TEAM_SIDE.BLUE, TEAM_SIDE.RED);
        Manager.level = level;
        root.SetActive(true);
    }

    public Engine Engine => _game.Engine;
    public GameplayManager Manager { get; }
    public RecordingStage Stage { get; }
    public User Player { get; } = new();
    public List<string> Journal { get; } = new();
    public Transform MapPivot { get; private set; } = null!;
    public Transform IntroPivot { get; private set; } = null!;

    public IEnumerable<string> Errors => _game.Console.Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message);

    public IEnumerable<string> Lines => _game.Console.Lines.Select(l => l.Message);

    /// <summary>Steps frames of the given game-time length.</summary>
    public void Step(int frames = 1, float seconds = 0.05f) => _game.Step(seconds, frames);

    /// <summary>The entries written since the last call.</summary>
    public List<string> Take()
    {
        var taken = new List<string>(Journal);
        Journal.Clear();
        return taken;
    }

    /// <summary>Makes a battle of that type the player's active one.</summary>
    public BattleModel StartBattle(BattleType type, string? startScript = null, string? endScript = null)
    {
        var data = new BattleData { ID = type.ToString(), type = type };
        (data.onBattleStartScript, data.onBattleEndScript) = (startScript, endScript);
        Player.activeBattle = new BattleModel(data);
        return Player.activeBattle;
    }

    /// <summary>A registered team of the side with that many registered player units, named Side0, Side1...</summary>
    public Team AddTeam(TEAM_SIDE side, int players, bool local = false)
    {
        Team team = new GameObject("Team_" + side).AddComponent<Team>();
        team.side = side;
        // The record's entries, as a created team takes them; a fresh entry without a record.
        if (Player.activeBattle is not { } battle) team.opponentModel = new OpponentModel();
        else if (side == NetworkManager.Instance.localPlayerSide) team.opponentModel = battle.localPlayerOpponentModel;
        else battle.AssignOpponentModel(team);
        for (int i = 0; i < players; i++) team.players.Add(AddUnit(side + i.ToString(), side));
        Manager.teams.Add(team);
        if (local) NetworkManager.Instance.localPlayerTeam = team;
        Step();
        return team;
    }

    /// <summary>An objective of the side at full hit points.</summary>
    public ObjectiveItem AddObjective(TEAM_SIDE side, float maxHP)
    {
        var body = new GameObject("Objective" + side);
        body.SetActive(false);
        ObjectiveItem objective = body.AddComponent<ObjectiveItem>();
        (objective.maxHP, objective.teamSide) = (maxHP, side);
        body.SetActive(true);
        return objective;
    }

    public void Dispose() => _game.Dispose();

    private RecordingUnit AddUnit(string name, TEAM_SIDE side)
    {
        var body = new GameObject(name);
        body.SetActive(false);
        RecordingUnit unit = body.AddComponent<RecordingUnit>();
        (unit.journal, unit.teamSide) = (Journal, side);
        unit.currentWeapon = body.AddComponent<Zarn.Battle.Combat.Weapon>();
        body.SetActive(true);
        return unit;
    }

    private void BuildMapView(Transform root)
    {
        MapPivot = Child("MapViewPivot", root);
        MapPivot.localPosition = PivotPosition;
        MapPivot.localEulerAngles = PivotAngles;
        MapPivot.gameObject.AddComponent<RotateCameraWithAxis>();
        Manager.mapView = Child("MapView", MapPivot);
    }

    private void BuildIntro(Transform root)
    {
        IntroPivot = Child("IntroPivot", root);
        Manager.introPivot = IntroPivot;
        Manager.initIntroPivotRotation = IntroAngles;
        Manager.introLookAtEnemyBaseStart = Child("EnemyStart", IntroPivot);
        Manager.introLookAtEnemyBaseEnd = Child("EnemyEnd", IntroPivot);
        Manager.introLookAtPlayerBaseStart = Child("PlayerStart", IntroPivot);
        Manager.introLookAtPlayerBaseEnd = Child("PlayerEnd", IntroPivot);
    }

    private static Transform Child(string name, Transform parent)
    {
        var node = new GameObject(name).transform;
        node.SetParent(parent, false);
        return node;
    }
}
