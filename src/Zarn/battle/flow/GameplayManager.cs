using Framework.Core;
using Vexel;
using Vexel.Tweening;
using Zarn.Battle.Combat;

namespace Zarn.Battle;

/// <summary>
/// The battle singleton of the battle scene, which stays loaded from start-up to quit: the battle's state and
/// camera view, the actions each state brings, the intro and map-view cameras, taking the battle down after
/// the results, and the arena background. Fields follow the battle scene's data; the scene supplies those
/// without a default. Main thread only.
/// </summary>
public sealed partial class GameplayManager : MonoSingleton<GameplayManager>
{
    /// <summary>The log category of the battle manager.</summary>
    public const string logId = "GameplayManager";

    private static readonly WorldLocal<Dictionary<string, UnitClass>> _classes =
        new(static () => new Dictionary<string, UnitClass>(StringComparer.Ordinal));

    private GAMESTATES _gameState = GAMESTATES.AWAKE;
    private GAMEVIEW _gameView = GAMEVIEW.NONE;

    /// <summary>The arena; none until one is loaded.</summary>
    public Level? level;

    /// <summary>The registered background object, written by a background at its creation.</summary>
    public GameObject? background;

    /// <summary>Every registered unit of both sides, bots included, in registration order.</summary>
    public readonly List<Unit> units = new();

    /// <summary>The registry's units by the side that may target them, for acquisition scans.</summary>
    internal readonly AcquisitionRoster acquisitionRoster = new();

    public readonly List<Shootable> shootables = new();

    /// <summary>Network view id to registered unit.</summary>
    public readonly Dictionary<int, Unit> unitIds = new();

    public readonly List<Team> teams = new();

    /// <summary>The map-view camera target; its parent is the map-view pivot.</summary>
    public Transform? mapView;

    /// <summary>The pivot of the four intro camera targets.</summary>
    public Transform? introPivot;

    public Transform? introLookAtEnemyBaseStart;
    public Transform? introLookAtEnemyBaseEnd;
    public Transform? introLookAtPlayerBaseStart;
    public Transform? introLookAtPlayerBaseEnd;

    public DateTime startDate;
    public DateTime endDate;
    public float overTimeDurationInSeconds = 60f;
    public int pointPerPlayerDeath = 20;
    public float durationOfDeathCam = 3f;

    /// <summary>Camera preset of the transition into a unit.</summary>
    public string fpPreset = string.Empty;

    /// <summary>Camera preset of the map view.</summary>
    public string mapViewPreset = string.Empty;

    public bool isInAutoMode;
    public bool useThirdPersonCamera;

    /// <summary>The map-view pivot's local Euler angles at creation.</summary>
    public Vector3 initMapViewPivotRotation;

    /// <summary>The intro pivot's local Euler angles for the blue side.</summary>
    public Vector3 initIntroPivotRotation;

    public Unit? controlledPlayer;
    public Component? controlledProjectile;
    public float timeToAttributePlayerKill = 1f;
    public Shootable? deathCamShootable;
    public bool canRecordEvent;

    /// <summary>Every unit class of the game, filed in <see cref="classes"/> by name at creation.</summary>
    public UnitClass[] availableClasses = [];

    /// <summary>The hit-box damage factors by collider tag.</summary>
    public readonly List<HitMultiplier> hitMultipliers = new();

    /// <summary>The controller templates, one per controller type.</summary>
    public readonly List<Controller> controllers = new();

    /// <summary>
    /// The current world's unit card id to unit class; a unit without an entry is never offered, drawn or
    /// generated. Per world rather than per manager because the data rules read it during start-up, before the
    /// battle scene loads; the manager files its scene's classes here at creation.
    /// </summary>
    public static Dictionary<string, UnitClass> classes => _classes.Value;

    public int blueAreaMask = 15;
    public int redAreaMask = 23;
    public float armorWhenControlling = 100f;
    public float armorWhenControllingDuration = 1.1f;
    public Color enemyColor = Color.red;
    public Color enemyPlayerColor = Color.magenta;
    public Color redColorForMuzzles = Color.red;
    public float defaultSpeed = 5f;

    public int weaponHitTestLayer = ~0;
    public int generalHitTestLayer = ~0;
    public int proximityLayer;
    public int hitBoxesLayer;
    public int obstaclesLayer;

    public GameObject? playerTemplate;
    public GameObject? botTemplate;

    /// <summary>The relay template created for spawned bots.</summary>
    public string botPrefab = "Bot";

    public GameplayPreference preferences = new();

    /// <summary>The background scene <see cref="ChangeBGEditor"/> loads.</summary>
    public string newBG = string.Empty;

    /// <summary>The two open menu windows hidden during a battle; none while closed.</summary>
    public object? mainMenu;
    public object? mainMenuBG;

    /// <summary>The menu tweens paused for the battle; none outside one.</summary>
    public List<TweenHandle>? pausedTweens;

    /// <summary>The last unit registered or unregistered.</summary>
    public Unit? cachedUnit;

    /// <summary>
    /// Where the manager's calls to the camera, the arena, the teams, the match and the sound go; the live
    /// singletons unless a host replaces it.
    /// </summary>
    public IBattleStage stage { get; set; } = BattleStage.Live;

    /// <summary>The camera's current view; a new value is announced once.</summary>
    public GAMEVIEW Gameview
    {
        get => _gameView;
        set
        {
            if (value == _gameView) return;
            _gameView = value;
            RaiseViewChanged(value);
        }
    }

    protected override void Awake()
    {
        GameState = GAMESTATES.AWAKE;
        if (mapView?.parent is { } pivot) initMapViewPivotRotation = pivot.localEulerAngles;
        foreach (UnitClass unitClass in availableClasses) classes[unitClass.name] = unitClass;
    }

    /// <summary>One hit-box factor entry.</summary>
    public sealed record HitMultiplier(string name, float ratio);
}
