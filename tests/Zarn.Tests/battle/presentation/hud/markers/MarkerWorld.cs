using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;
using Zarn.Game;
using Zarn.Tests.battle.flow;

namespace Zarn.Tests.battle.presentation.hud.markers;

/// <summary>
/// The HUD world with units made by hand (no instantiation record, so they stand still and register with the
/// HUD only when a test adds them) and the main camera at the origin looking along +z.
/// </summary>
internal sealed class MarkerWorld : IDisposable
{
    public MarkerWorld(TEAM_SIDE localSide = TEAM_SIDE.BLUE)
    {
        World = new HudWorld(localSide);
        Eye = World.Camera.mainCamera!;
        Eye.transform.SetPositionAndRotation(Vector3.zero, Quaternion.identity);
    }

    public HudWorld World { get; }
    public HUDManager Hud => World.Hud;
    public GameplayManager Manager => World.Manager;
    public Camera Eye { get; }

    /// <summary>A player unit of the side standing at position (its head 1.5 m higher), with hit points.</summary>
    public Player AddPlayer(TEAM_SIDE side, Vector3 position, float hp = 100f, float maxHP = 100f)
        => Add<Player>(side, position, hp, maxHP);

    /// <summary>A unit that is not a player unit.</summary>
    public RecordingUnit AddOther(TEAM_SIDE side, Vector3 position) => Add<RecordingUnit>(side, position, 50f, 50f);

    /// <summary>An objective of the side named name at position; its first frame registers it with the HUD.
    /// </summary>
    public ObjectiveItem AddObjective(TEAM_SIDE side, string name, Vector3 position, float maxHP = 500f)
    {
        var body = new GameObject(name);
        body.SetActive(false);
        ObjectiveItem objective = body.AddComponent<ObjectiveItem>();
        (objective.maxHP, objective.teamSide) = (maxHP, side);
        body.transform.position = position;
        body.SetActive(true);
        Step();
        return objective;
    }

    /// <summary>The battle started and in that view: the mini-map routine runs.</summary>
    public void Start(GAMEVIEW view)
    {
        World.Battle.StartBattle(BattleType.NORMAL);
        Manager.GameState = GAMESTATES.START;
        Manager.GameState = GAMESTATES.BATTLE;
        Manager.Gameview = view;
        World.Battle.Take();
    }

    public void Step(int frames = 1, float seconds = 1f / 60f) => World.Battle.Step(frames, seconds);

    public void Dispose() => World.Dispose();

    private T Add<T>(TEAM_SIDE side, Vector3 position, float hp, float maxHP) where T : Unit
    {
        var body = new GameObject(side + " unit " + Manager.units.Count);
        body.SetActive(false);
        T unit = body.AddComponent<T>();
        unit.teamSide = side;
        unit.maxHP = maxHP;
        var head = new GameObject("Head").transform;
        head.SetParent(body.transform, false);
        head.localPosition = new Vector3(0f, 1.5f, 0f);
        unit.head = head;
        unit.model = new UnitModel(new UnitData { ID = "Card", name = "Card name" });
        body.transform.position = position;
        body.SetActive(true);
        // Its creation fills the hit points.
        unit.HP = hp;
        return unit;
    }
}
