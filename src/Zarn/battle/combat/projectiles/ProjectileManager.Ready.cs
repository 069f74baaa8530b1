using Framework.Pool;
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Battle.Combat;

public sealed partial class ProjectileManager
{
    /// <summary>The most copies one launcher is readied for when its projectile's flight has no time bound.</summary>
    public const int MostReadiedPerLauncher = 16;

    private readonly Dictionary<string, int> _readied = new(StringComparer.Ordinal);
    private int _readiedCopies;
    private int _reservedPairs;
    private readonly List<GameObject> _waking = new();
    private readonly List<Projectile> _copies = new();
    private int _copiesSizedFor;

    /// <summary>
    /// Readies the side for one more launcher of that weapon, when it fires a projectile: the pool holds as many
    /// copies of its template as the side's launchers can have in flight at once, each already woken and sized
    /// for the side's hit boxes, and the tables and the physics world's switched-off pairs have room for them. A
    /// unit readies its weapon when it starts, so that no launch of the fight that follows allocates.
    /// </summary>
    public void Ready(Weapon weapon)
    {
        if (weapon.projectile is not { } name || Template(name) is not { } template) return;
        if (template.GetComponentInChildren<Projectile>(true) is not { } model) return;
        ReadyCopies(name, template, MostInFlight(weapon, model));
    }

    /// <summary>Readies the side, as for a launcher, for that many more copies of the named projectile in flight
    /// at once: for a thrower that bounds its own live copies, such as an ability's.</summary>
    public void Ready(string name, int copies)
    {
        if (copies <= 0 || Template(name) is not { } template) return;
        if (template.GetComponentInChildren<Projectile>(true) is null) return;
        ReadyCopies(name, template, copies);
    }

    private void ReadyCopies(string name, GameObject template, int copies)
    {
        int total = _readied.GetValueOrDefault(name) + copies;
        _readied[name] = total;
        _readiedCopies += copies;
        currentProjectiles.EnsureCapacity(_readiedCopies);
        cachedGUIDs.EnsureCapacity(_readiedCopies);
        int hitboxes = SideHitboxes();
        // The pool is shared by both sides: the batch makes the copies missing for every side's launchers and
        // lifts the pool's capacity over them, so no take below makes or trims one.
        GameObjectClonePoolManager.CloneBatch(template, Projectile.PoolName, ReadiedOnEverySide(name, total),
            Projectile.PoolCapacity);
        for (int i = 0; i < total; i++)
        {
            // Moved out of the pool's container at once: a copy left there would be handed out again.
            var copy = template.Clone(Projectile.PoolName, Projectile.PoolCapacity);
            copy.transform.SetParent(transform, false);
            _waking.Add(copy);
        }
        // Each copy wakes once under this object, as a launch would have it, and goes straight back to the pool.
        foreach (GameObject copy in _waking)
        {
            if (copy.GetComponentInChildren<Projectile>() is not { } projectile) continue;
            projectile.Ready(hitboxes);
            projectile.Recycle();
            _copies.Add(projectile);
        }
        _waking.Clear();
        // Each launch takes its copy in under this object: the side's copies in flight at once, and the holes of
        // those that landed, would otherwise grow its list of children mid-battle.
        transform.ReserveChildren(transform.childCount + _readiedCopies);
        ReadyForHitboxes();
    }

    /// <summary>
    /// Readies the physics world's switched-off pairs for the side's copies against its hit boxes now, and every
    /// side's copies for the most hit boxes a side has: called as each unit readies, since a unit that joins a
    /// side after its launchers brings boxes of its own, and a copy in the shared pool may fly for either side.
    /// </summary>
    public void ReadyForHitboxes()
    {
        int own = SideHitboxes();
        int pairs = _readiedCopies * own;
        if (pairs > _reservedPairs) Physics.ReserveIgnoredPairs(pairs - _reservedPairs);
        _reservedPairs = Math.Max(_reservedPairs, pairs);
        var teams = GameplayManager.Instance?.teams;
        int most = own;
        if (teams != null)
        {
            foreach (Team team in teams)
            {
                if (team && team.GetComponent<ProjectileManager>() is { } other)
                    most = Math.Max(most, other.SideHitboxes());
            }
        }
        SizeCopies(most);
        if (teams == null) return;
        foreach (Team team in teams)
        {
            if (team && team.GetComponent<ProjectileManager>() is { } other && other != this) other.SizeCopies(most);
        }
    }

    private void SizeCopies(int hitboxes)
    {
        if (hitboxes <= _copiesSizedFor) return;
        _copiesSizedFor = hitboxes;
        foreach (Projectile copy in _copies)
        {
            if (copy) copy.SizeFor(hitboxes);
        }
    }

    /// <summary>
    /// The copies one launcher can have in flight: its shots over the flight's longest time (its delay, and an
    /// area's duration), at the fire rate and, for a magazine, no faster than a magazine a reload; a flight
    /// without a time bound counts a magazine, up to <see cref="MostReadiedPerLauncher"/>.
    /// </summary>
    public static int MostInFlight(Weapon weapon, Projectile model)
    {
        WeaponData data = weapon.data;
        int pellets = Math.Max(1, data.projectilesPerShot);
        int magazine = data.unlimitedAmmo ? MostReadiedPerLauncher : Math.Max(1, data.maxAmmo);
        float flight = FlightBound(model);
        if (float.IsPositiveInfinity(flight)) return Math.Min(magazine, MostReadiedPerLauncher) * pellets;
        float interval = data.fireRate > 0f ? 60f / data.fireRate : flight;
        int shots = (int)MathF.Ceiling(flight / MathF.Max(interval, 1e-3f)) + 1;
        if (data.magazine && !data.unlimitedAmmo)
        {
            float cycle = magazine * interval + data.reloadTime;
            shots = Math.Min(shots, magazine * ((int)MathF.Ceiling(flight / MathF.Max(cycle, 1e-3f)) + 1));
        }
        return Math.Min(shots, MostReadiedPerLauncher) * pellets;
    }

    // The launch starts the delayed explosion for these triggers; the others fly until they meet something.
    private static float FlightBound(Projectile model) => model.trigger switch
    {
        Projectile.Trigger.COLLISION_ON_UNIT_OR_DELAY or Projectile.Trigger.COLLISION_ON_ANY
            or Projectile.Trigger.PROXIMITY_AND_DELAY or Projectile.Trigger.DELAY
            or Projectile.Trigger.REBOUND => model.delay,
        Projectile.Trigger.AOE => model.delay + model.aoeDuration,
        _ => float.PositiveInfinity,
    };

    // This side's copies of the template and the other sides' (each side readies its own).
    private int ReadiedOnEverySide(string name, int own)
    {
        if (GameplayManager.Instance is not { } gameplay) return own;
        int all = own;
        foreach (Team team in gameplay.teams)
        {
            if (team && team.GetComponent<ProjectileManager>() is { } other && other != this)
                all += other._readied.GetValueOrDefault(name);
        }
        return all;
    }

    private int SideHitboxes()
    {
        if (GetComponent<Team>() is not { } team) return 0;
        int count = 0;
        foreach (Shootable shootable in team.shootables)
        {
            if (shootable) count += shootable.hitboxes.Count;
        }
        return count;
    }
}
