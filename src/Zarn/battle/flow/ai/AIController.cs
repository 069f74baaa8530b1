using Framework.Core;
using QuorData;
using Scripts;
using Vexel;
using Zarn.Battle.Combat;
using Zarn.Debug;

namespace Zarn.Battle;

/// <summary>
/// The brain of one computer-steered unit. It chooses a behaviour mode, a target and an arena object to walk to,
/// turns the unit's body and head toward its target each frame and turns the navigation agent's walk into the
/// movement inputs; it never fires or moves the unit itself. Its frame step is <see cref="Step"/>, called by the
/// unit; its logic step <see cref="UpdateLogic"/>, called by the AI manager's sweeps, advances every timer by
/// 1 / <see cref="AIManager.AIRefreshRate"/> per call.
/// </summary>
public sealed partial class AIController : Controller
{
    /// <summary>The candidate slots of one acquisition: objectives plus units.</summary>
    public const int MaxCandidates = 128;

    /// <summary>How near the destination object counts as arrived.</summary>
    public const float ArrivalDistance = 2.5f;

    /// <summary>An engaged objective nearer than this keeps the mode when a new one is chosen.</summary>
    public const float KeepObjectiveModeDistance = 20f;

    /// <summary>Seconds in OBSERVE_AND_ENGAGE, and after fire in QUICK_COVER, before choosing again.</summary>
    public const float ObserveSeconds = 1.5f;

    /// <summary>The order in which candidates are tried.</summary>
    public enum AI_ACQUIRE_TARGET_PRIORITY
    {
        NEAR_FIRST = 0,
        FAR_FIRST = 1,
        HIGHEST_DAMMAGED = 2,
    }

    /// <summary>How a candidate is accepted.</summary>
    public enum AI_ACQUIRE_TARGET_METHOD
    {
        DISTANCE = 0,
        DIRECT_SHOT = 1,
    }

    public float currentTargetTime;
    public float currentEngagementRelocateTime;
    public float currentTimeBeforeCancelEngagement;
    public float currentTimeBeforeCancelingObserveAndEngage;
    public List<string>? allDebugEvents;
    public string currentTarget = string.Empty;
    public GameObject? currentDestinationObject;
    public Transform? targetToShootTransform;
    public bool targetToShootHasObjectiveItem;
    public Shootable? _itemToRush;
    public string currentSide = string.Empty;
    private AI_MODE m_activeMode;
    public Vector3 destination;
    private StringFast stringBuilder;
    public Team? oppositeTeam;
    public bool canBeShot;
    public Vector3 movementDelta;
    public float stuckTimer;
    private Shootable[] targets;
    private float[] sortKeys;
    public Shootable? itemToScan;
    public int lastIndex;

    /// <summary>How a direct shot is tested; none means the shooter's own line-of-sight test.</summary>
    public IDirectShotTest? directShotTest;

    private string _enemyGoalKey = string.Empty;

    public AIController()
    {
        controllerType = Unit.ControllerType.AI;
        stringBuilder = new StringFast(32);
        targets = new Shootable[MaxCandidates];
        sortKeys = new float[MaxCandidates];
    }

    /// <summary>The mode; setting a new one logs its name as a debug event.</summary>
    public AI_MODE activeMode
    {
        get => m_activeMode;
        set
        {
            if (value == m_activeMode) return;
            m_activeMode = value;
            if (DebugEventsOn) LogDebugEvent(value.ToString());
        }
    }

    /// <summary>The candidates of the last acquisition; only the first <see cref="lastIndex"/> count.</summary>
    public ReadOnlySpan<Shootable> Candidates => targets.AsSpan(0, lastIndex);

    /// <summary>Whether a target is engaged.</summary>
    public bool HasTarget => targetToShootTransform;

    private GameplayManager? Gameplay => unit?.gameplayManager ?? GameplayManager.Instance;

    private bool InBattle => Gameplay?.GameState == GAMESTATES.BATTLE;

    private bool NavEnabled => unit!.nav && unit.nav!.enabled;

    private UnitClass? Class => unit?.currentClass;

    public override void Start()
    {
        base.Start();
        // Each copy needs its own scratch: the template's are shared by the member-wise copy.
        stringBuilder = new StringFast(32);
        targets = new Shootable[MaxCandidates];
        sortKeys = new float[MaxCandidates];
        _ = AssignModeCall();
        if (unit == null) return;
        // The manager's sweeps run this controller's logic: a battle built without the start-up makes its
        // manager on first use, which must not wait for a target only its logic can pick.
        _ = AIManager.Instance;
        TEAM_SIDE opposite = unit.teamSide.Opposite();
        oppositeTeam = Gameplay?.GetTeamBySide(opposite);
        _enemyGoalKey = Level.GetSideString(opposite) + "_TargetC";
        if (Options.CheatsAllowed) allDebugEvents = new List<string>();
    }

    /// <summary>Clears the side and objective name; the mode goes back to NONE.</summary>
    public override void Reset()
    {
        currentSide = string.Empty;
        currentTarget = string.Empty;
        activeMode = AI_MODE.NONE;
    }

    /// <summary>Asks the arena for the mode's destination object, then walks there.</summary>
    public void AssignNavigationDestination()
    {
        if (unit == null || Gameplay?.level is not { } level || !level) return;
        level.AssignNavigationDestination(unit);
        SetDestination(Vector3.zero);
    }

    public Transform? GetMostDangerousTarget() => null;

    public Transform? GetBestTarget() => null;

    public void Move() { }

    public void Pause() { }

    private float Refresh => 1f / (AIManager.Instance?.AIRefreshRate ?? AIManager.DefaultRefreshRate);
}
