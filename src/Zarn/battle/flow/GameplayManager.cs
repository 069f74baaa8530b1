using Framework.Core;
using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle;

/// <summary>
/// The battle singleton. Least form: the registries, teams, level, settings and state combat reads; the battle
/// flow grows the rest.
/// </summary>
public sealed partial class GameplayManager : MonoSingleton<GameplayManager>
{
    private static readonly WorldLocal<Dictionary<string, UnitClass>> _classes =
        new(static () => new Dictionary<string, UnitClass>(StringComparer.Ordinal));

    /// <summary>
    /// The current world's unit card id to unit class; a unit without an entry is never offered, drawn or
    /// generated. Static because the data rules read it before any battle scene exists.
    /// </summary>
    public static Dictionary<string, UnitClass> classes => _classes.Value;

    /// <summary>Every registered unit of both sides, bots included, in registration order.</summary>
    public readonly List<Unit> units = new();

    public readonly List<Shootable> shootables = new();

    /// <summary>Network view id to registered unit.</summary>
    public readonly Dictionary<int, Unit> unitIds = new();

    public readonly List<Team> teams = new();

    /// <summary>The arena; none until one is loaded.</summary>
    public Level? level;

    /// <summary>The registered background object, written by a background at its creation.</summary>
    public GameObject? background;

    /// <summary>The controller assets, one per controller type.</summary>
    public readonly List<Controller> controllers = new();

    /// <summary>The hit-box damage factors by collider tag.</summary>
    public readonly List<HitMultiplier> hitMultipliers = new();

    public int blueAreaMask;
    public int redAreaMask;

    public Unit? controlledPlayer;
    public Component? controlledProjectile;
    public Shootable? deathCamShootable;

    public float durationOfDeathCam = 3f;
    public float timeToAttributePlayerKill = 5f;
    public int pointPerPlayerDeath = 1;
    public float defaultSpeed = 5f;
    public Color enemyColor = Color.red;
    public Color enemyPlayerColor = Color.magenta;
    public Color redColorForMuzzles = Color.red;

    /// <summary>The relay template created for spawned bots.</summary>
    public string botPrefab = "Bot";

    public int generalHitTestLayer = ~0;
    public int weaponHitTestLayer = ~0;
    public int hitBoxesLayer;
    public int obstaclesLayer;
    public int proximityLayer;

    /// <summary>The battle's state; combat reads it to decide what runs.</summary>
    public GAMESTATES GameState { get; set; } = GAMESTATES.NONE;

    /// <summary>One hit-box factor entry.</summary>
    public sealed record HitMultiplier(string name, float ratio);
}

/// <summary>The battle states.</summary>
public enum GAMESTATES
{
    NONE = 0,
    AWAKE = 1,
    START = 2,
    BATTLE = 3,
    PAUSE = 4,
    GAME_OVER = 5,
    LEVEL_IS_LOADED = 6,
    DEBRIEFING = 7,
    INTRO = 8,
}
