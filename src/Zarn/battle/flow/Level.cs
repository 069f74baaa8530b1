using Vexel;

namespace Zarn.Battle;

/// <summary>
/// The root of the arena scene. It indexes the arena's named items for the spawning and the AI, reads the sea
/// level, mirrors and recolours the scenery for the local side, hands out respawn points and carries the
/// overtime flag; it tells the battle once it is in place.
/// </summary>
public sealed partial class Level : Behaviour
{
    /// <summary>Seconds a chosen spawn point stays inactive.</summary>
    public const float SpawnPointCooldownSeconds = 0.2f;

    /// <summary>The sea level of an arena without a "Sea".</summary>
    public const float DefaultSeaLevel = -50f;

    /// <summary>The seven areas under each side's logic object.</summary>
    public static readonly string[] AreaNames = QuorData.ArenaLayoutData.AreaNames;

    /// <summary>The three objectives of each side, in order.</summary>
    public static readonly string[] TargetNames = QuorData.ArenaLayoutData.TargetNames;

    /// <summary>Lights switched off once the scenery is static.</summary>
    public Light[] staticLights = [];

    /// <summary>Below this height a unit dies and a projectile goes off.</summary>
    public float seaLevel = DefaultSeaLevel;

    /// <summary>Set while the battle's one overtime runs.</summary>
    public bool isInOverTime;

    /// <summary>When off, the item tables are not built.</summary>
    public bool initCheck = true;

    /// <summary>Covers and camps by group name.</summary>
    public readonly Dictionary<string, List<GameObject>> levelItems = new();

    /// <summary>The sides and their objectives by name.</summary>
    public readonly Dictionary<string, GameObject> itemsQuickAccess = new();

    public Side? blueSide;
    public Side? redSide;

    /// <summary>Pairs of one material in the two team colours.</summary>
    public MaterialTuple[] matTuples = [];

    public readonly List<Renderer> blueRends = new();
    public readonly List<Renderer> redRends = new();
    public readonly Dictionary<Material, MaterialTuple> blueMats = new();
    public readonly Dictionary<Material, MaterialTuple> redMats = new();

    /// <summary>The crowns the HUD colours in the leading side's colour.</summary>
    public readonly List<SpriteRenderer> allCrowns = new();

    /// <summary>The navigation data <see cref="RefreshNavMesh"/> built last.</summary>
    public NavGrid? navMesh;

    /// <summary>The shapes <see cref="CollectSource"/> gathered last.</summary>
    public readonly List<NavMeshBuildSource> source = new();

    /// <summary>The box around the static scenery, set once it is static.</summary>
    public Bounds bounds;

    public GameObject? graphicsContainer;
    public GameObject? dynamicsContainer;
    /// <summary>Parent of the lights, turned with the scenery.</summary>
    public GameObject? lightContainer;

    public Light? ambientLight;
    public LensFlare? lensFlare;
    public Renderer? water;
    public Renderer?[] groundMeshes = Array.Empty<Renderer?>();

    /// <summary>Where anything of the battle may be; teleport targets outside it are refused.</summary>
    public Bounds arenaBounds = new(Vector3.zero, new Vector3(1000f, 1000f, 1000f));

    private readonly List<ObjectiveItem> attackedObjectiveItems = new();

    /// <summary>Set once the scenery is static and its renderer lists are filled.</summary>
    public bool isFlipped { get; private set; }

    /// <summary>"BlueSide" for blue, "RedSide" otherwise.</summary>
    public static string GetSideString(TEAM_SIDE side) => side == TEAM_SIDE.BLUE ? "BlueSide" : "RedSide";

    /// <summary>The blue side for blue, the red side otherwise.</summary>
    public Side GetSide(TEAM_SIDE side) =>
        (side == TEAM_SIDE.BLUE ? blueSide : redSide) ?? throw new InvalidOperationException(
            $"The arena has no {GetSideString(side)}.");

    protected override void Start()
    {
        if (GameplayManager.Instance is { } manager) manager.level = this;
        foreach (MaterialTuple tuple in matTuples)
        {
            if (tuple.blueMat != null) blueMats[tuple.blueMat] = tuple;
            if (tuple.redMat != null) redMats[tuple.redMat] = tuple;
        }
        StartCoroutine(FlipLevel());
        if (initCheck) BuildItemTables();
        if (GameplayManager.Instance is { } gameplay) gameplay.GameState = GAMESTATES.LEVEL_IS_LOADED;
    }

    /// <summary>Makes every objective below the level whole again, inactive ones included, and lets their
    /// receivers forget the last shooter: the arena outlives the battle, and that unit with it all.</summary>
    public void Reset()
    {
        foreach (ObjectiveItem objective in GetComponentsInChildren<ObjectiveItem>(true)) objective.Reset();
        foreach (RPCWrapper receiver in GetComponentsInChildren<RPCWrapper>(true)) receiver.otherUnit = null;
    }
}
