using Framework.Core;
using Framework.Save;
using Online.Relay;
using QuorData;
using QuorData.Scripts;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Game;

namespace Scripts;

/// <summary>
/// Drives the AI of a battle, a game logic made by the provider at start-up: while the battle is in BATTLE it runs
/// the AI controllers' logic steps in sweeps (one AI unit per frame, a sweep at most every 1 / <see
/// cref="AIRefreshRate"/> s of game time), sets each side's aggressiveness once a second in the tutorial, draws
/// the wild modes and hands out the human-bot role. Its routines run on the system updater, which the entry object
/// carries. It keeps no saved state.
/// </summary>
public sealed partial class AIManager : IGameLogic
{
    /// <summary>Sweeps a second, and the unit of every AI logic-step timer.</summary>
    public const float DefaultRefreshRate = 5f;

    private static readonly WorldLocal<AIManager> _fallbacks = new(static () => CreateInitialized());

    public Dictionary<Shootable, List<Shootable>> shootabilityTable = new();
    public Coroutine? updateAIMainRoutine;
    public Coroutine? updateAILogicRoutine;
    public Coroutine? updateShootabilityRoutine;
    public Coroutine? computeDynamicAgro;
    public float AIRefreshRate = DefaultRefreshRate;
    public float timeBetweenDynamicAgroComputation = 1f;
    public bool useDynamicAgro = true;
    public AI_MODE[] wildModes = [AI_MODE.ATTACK, AI_MODE.DEFENSE, AI_MODE.CAMP, AI_MODE.CENTER];
    public Unit? scannedUnit;
    public Unit? otherScannedUnit;
    public List<Shootable> shootables = new(32);
    public GameplayManager? gameplayManager;

    /// <summary>
    /// The provider's manager; in a world whose provider holds none (a battle built without the start-up), one
    /// made and initialised on first use.
    /// </summary>
    public static AIManager Instance => GameLogicProvider.Instance.GetLogic<AIManager>() ?? _fallbacks.Value;

    private static AIManager CreateInitialized()
    {
        var manager = new AIManager();
        manager.Initialize();
        return manager;
    }

    public void Initialize()
    {
        GameplayManager.onGameStateChanged -= OnGameStateChanged;
        GameplayManager.onGameStateChanged += OnGameStateChanged;
        gameplayManager = GameplayManager.Instance;
        // A manager made once the battle is under way (the fallback of a battle built without the start-up) hears
        // no change to BATTLE: without this its units' AI would never think, and they would fire at whatever
        // crossed their sights while facing the enemy's last objective.
        if (gameplayManager && gameplayManager!.GameState == GAMESTATES.BATTLE && SystemUpdater.Component != null)
            StartRoutines();
    }

    public void OnDataUpdated() { }

    /// <summary>BATTLE starts the sweeps (and, in the tutorial, the aggressiveness); GAME_OVER stops them, though
    /// a sweep already under way finishes its pass.</summary>
    public void OnGameStateChanged(GAMESTATES state)
    {
        if (state == GAMESTATES.BATTLE) StartRoutines();
        else if (state == GAMESTATES.GAME_OVER) StopRoutines();
    }

    private void StartRoutines()
    {
        gameplayManager = GameplayManager.Instance;
        if (gameplayManager && !gameplayManager!.GetComponent<AIDebugOverlay>())
            gameplayManager.gameObject.AddComponent<AIDebugOverlay>();
        StopRoutine(ref updateAIMainRoutine);
        updateAIMainRoutine = SystemUpdater.StartCoroutine(IUpdateAI());
        BattleModel? battle = User.Instance?.activeBattle;
        if (battle?.data?.type != BattleType.TUTORIAL)
        {
            useDynamicAgro = false;
            return;
        }
        battle.agr = GameResult.VICTORY;
        useDynamicAgro = true;
        StopRoutine(ref computeDynamicAgro);
        computeDynamicAgro = SystemUpdater.StartCoroutine(IDynamicAgro());
    }

    private void StopRoutines()
    {
        StopRoutine(ref updateAIMainRoutine);
        StopRoutine(ref computeDynamicAgro);
    }

    private static void StopRoutine(ref Coroutine? routine)
    {
        if (routine != null && SystemUpdater.Component is { } host) host.StopCoroutine(routine);
        routine = null;
    }

    /// <summary>One of <see cref="wildModes"/>, drawn uniformly on the engine's random.</summary>
    public AI_MODE GetRandomWildMode() => wildModes[Vexel.Random.Range(0, wildModes.Length)];

    /// <summary>
    /// Gives (control true) or takes the human-bot role to a player unit, the team's first player when p is none:
    /// "ControlledByHumanBot" goes to every peer, this one included. No player sends nothing. A unit outside the
    /// relay takes the call here alone.
    /// </summary>
    public void AssignHumanBot(Team? team, Unit? p, bool control)
    {
        if (!p && team != null && team.players.Count > 0) p = team.players[0];
        if (!p) return;
        if (p!.networkView) p.networkView!.RPC(MatchProtocol.ControlledByHumanBot, RelayTarget.All, control);
        else p.OnIsControlledByHumanBot(control);
    }
}
