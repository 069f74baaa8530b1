using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;
using Zarn.Game;

namespace Zarn.Desktop;

/// <summary>
/// An offline battle for scripted runs: the small arena seen from a fixed camera behind the blue side, the
/// five starting units of each side at their spawn points, outlines on the red (enemy) side and hit-point
/// bars. "BattleArenaWalk" walks every unit forward for its first second; "BattleArenaAI" hands every unit to the
/// AI, and "BattleArenaAIDebug" also shows each AI unit's debug text over it.
/// </summary>
public static class BattleScene
{
    public const string Name = "BattleArena";
    public const string WalkName = "BattleArenaWalk";
    public static readonly Color OutlineColour = new(1f, 0.85f, 0f, 1f);
    private static readonly string[] StartingUnits = ["Rifle", "IceMan", "BritishSilencer", "RPG", "Jetpack"];

    public const string AIName = "BattleArenaAI";
    public const string AIDebugName = "BattleArenaAIDebug";

    public static void Register()
    {
        SceneManager.RegisterScene(Name, scene => Build(walkSeconds: 0f));
        SceneManager.RegisterScene(WalkName, scene => Build(walkSeconds: 1f));
        SceneManager.RegisterScene(AIName, scene => Build(0f, Unit.ControllerType.AI));
        SceneManager.RegisterScene(AIDebugName, scene =>
        {
            Zarn.Debug.Options.Cheats.debugAI = true;
            Build(0f, Unit.ControllerType.AI);
        });
    }

    private static void Build(float walkSeconds, Unit.ControllerType steering = Unit.ControllerType.DUMMY)
    {
        var gameplay = OfflineBattleStart.Begin();
        gameplay.enemyColor = OutlineColour;
        gameplay.controllers.Add(new ScriptedWalk
        {
            controllerType = Unit.ControllerType.DUMMY, seconds = walkSeconds,
        });
        BattleClasses.AddLeastControllers(gameplay);
        new GameObject("HUD").AddComponent<HUDManager>();
        Zarn.App.BattleEffects.Build();
        ArenaBuilder.Build();
        // The AI's sweeps run on the system updater; its manager must hear the battle begin.
        if (Framework.Core.SystemUpdater.Component == null) Framework.Core.SystemUpdater.Initialize(null);
        _ = Scripts.AIManager.Instance;
        GameplayManager.onGameStateChanged += BeginOnceLoaded;
        OfflineBattleStart.AddTeams(gameplay);
        foreach (var team in gameplay.teams)
        {
            foreach (string id in StartingUnits)
            {
                if (team.SpawnUnit(new UnitModel(id)) is { } unit) unit.controllerType = steering;
            }
        }
        AddCamera();
    }

    // The arena announces itself on its first frame; the battle starts right after.
    private static void BeginOnceLoaded(GAMESTATES state)
    {
        if (state != GAMESTATES.LEVEL_IS_LOADED) return;
        GameplayManager.onGameStateChanged -= BeginOnceLoaded;
        if (GameplayManager.Instance is { } gameplay) gameplay.GameState = GAMESTATES.BATTLE;
    }

    /// <summary>The fixed camera behind the blue side that frames the whole arena.</summary>
    internal static void AddCamera()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 45f;
        camera.backgroundColor = new Color(0.1f, 0.12f, 0.18f);
        cameraObject.transform.position = new Vector3(0f, 30f, -60f);
        cameraObject.transform.LookAt(new Vector3(0f, 0f, -8f));
    }

    /// <summary>Walks its unit straight ahead for a while, then stands.</summary>
    private sealed class ScriptedWalk : Controller
    {
        public float seconds;
        private float _walked;

        public override void Step()
        {
            _walked += Time.deltaTime;
            vertical = _walked <= seconds ? 1f : 0f;
        }
    }
}
