using Vexel;

namespace Zarn.Battle;

/// <summary>
/// The arena. Least form: its look-bearing parts, the two sides, spawn points, barriers, objectives and sea
/// level; the battle flow's level loading fills them.
/// </summary>
public sealed class Level : Behaviour
{
    /// <summary>The level's light.</summary>
    public Light? ambientLight;
    /// <summary>The level's lens flare.</summary>
    public LensFlare? lensFlare;
    /// <summary>The renderer of its water.</summary>
    public Renderer? water;
    /// <summary>The renderers of its ground meshes.</summary>
    public Renderer?[] groundMeshes = Array.Empty<Renderer?>();

    /// <summary>Seconds a chosen spawn point stays unavailable.</summary>
    public const float SpawnPointCooldownSeconds = 0.2f;

    public Side blueSide = new();
    public Side redSide = new();

    /// <summary>Below this height a unit dies and a projectile goes off.</summary>
    public float seaLevel = -10f;

    /// <summary>Where anything of the battle may be; teleport targets outside it are refused.</summary>
    public Bounds arenaBounds = new(Vector3.zero, new Vector3(1000f, 1000f, 1000f));

    /// <summary>Set while the battle's one overtime runs.</summary>
    public bool isInOverTime;

    /// <summary>The side the arena is turned to: the local player's.</summary>
    public TEAM_SIDE localSide { get; private set; } = TEAM_SIDE.BLUE;

    /// <summary>Turns the arena to the local side. Least form: it keeps the side; the level issue recolours.</summary>
    public void SwitchSide(TEAM_SIDE side) => localSide = side;

    /// <summary>Brings the arena back for the next battle: overtime off, every objective whole again.</summary>
    public void Reset()
    {
        isInOverTime = false;
        foreach (ObjectiveItem objective in blueSide.objectives.Concat(redSide.objectives))
        {
            if (objective) objective.Reset();
        }
    }

    public Side GetSide(TEAM_SIDE side) => side == TEAM_SIDE.RED ? redSide : blueSide;

    /// <summary>
    /// A spawn point of the side, then unavailable for a short while: near an objective under attack when one
    /// is, else random. All made available again when none is. None when inactive or the side has none.
    /// </summary>
    public Transform? SetSpawnPoint(TEAM_SIDE side)
    {
        var s = GetSide(side);
        if (!isActiveAndEnabled || s.spawnPoints.Count == 0) return null;
        float now = Time.time;
        var free = s.spawnPoints.FindAll(p => s.AvailableAt(p) <= now);
        if (free.Count == 0)
        {
            s.ClearCooldowns();
            free = new List<Transform>(s.spawnPoints);
        }
        var chosen = NearestToAttackedObjective(s, free) ?? free[Engine.Random.Range(0, free.Count)];
        s.SetUnavailableUntil(chosen, now + SpawnPointCooldownSeconds);
        return chosen;
    }

    private Transform? NearestToAttackedObjective(Side side, List<Transform> free)
    {
        var attacked = side.objectives.Where(o => o && o.IsUnderAttack()).ToList();
        if (attacked.Count == 0) return null;
        var target = attacked[Engine.Random.Range(0, attacked.Count)].transform.position;
        return free.OrderBy(p => Vector3.Distance(p.position, target)).First();
    }

    /// <summary>One side of the arena.</summary>
    public sealed class Side
    {
        private readonly Dictionary<Transform, float> _availableAt = new();

        public readonly List<Collider> spawnBarriers = new();
        public ObjectiveItem[] objectives = [];
        public readonly List<Transform> spawnPoints = new();

        internal float AvailableAt(Transform point) => _availableAt.GetValueOrDefault(point);

        internal void SetUnavailableUntil(Transform point, float time) => _availableAt[point] = time;

        internal void ClearCooldowns() => _availableAt.Clear();
    }
}
