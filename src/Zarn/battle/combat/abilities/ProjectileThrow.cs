using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>
/// The throw an ability makes from its unit's head: the named projectile through the team's projectile manager,
/// at most <see cref="maxConcurrent"/> alive at once (the oldest then ends silently at the origin).
/// </summary>
public sealed class ProjectileThrow
{
    public string prefab = string.Empty;
    public int maxConcurrent = 10;
    public Vector3 offset;
    public Vector3 forwardDisplacement = new(-7f, 0f, 0f);
    public List<Projectile> concurrentProjectiles = new();

    // Made for this copy at its first throw, with the manager they act on: a throw allocates nothing.
    private Action<Projectile>? _keep;
    private Action<Projectile>? _forget;
    private ProjectileManager? _manager;

    /// <summary>The authored throw; a limit below one keeps one.</summary>
    public void Read(AbilitySettings s)
    {
        prefab = s.String("prefab", prefab);
        maxConcurrent = Math.Max(1, s.Int("maxConcurrent", maxConcurrent));
        offset = s.Vector("offset", offset);
        forwardDisplacement = s.Vector("forwardDisplacement", forwardDisplacement);
    }

    /// <summary>A private copy for an ability copy, with its own empty list of live projectiles.</summary>
    public ProjectileThrow Copy()
    {
        var copy = (ProjectileThrow)MemberwiseClone();
        copy.concurrentProjectiles = new List<Projectile>(copy.maxConcurrent + 1);
        (copy._keep, copy._forget, copy._manager) = (null, null, null);
        return copy;
    }

    /// <summary>Readies the unit's side for this throw's live copies: the limit, and the one thrown before the
    /// oldest ends.</summary>
    public void Ready(Unit unit)
    {
        if (prefab.Length == 0 || unit.team is not { } team) return;
        ProjectileManager.For(team).Ready(prefab, maxConcurrent + 1);
    }

    /// <summary>Throws from a live unit's head; none without a head, team or prefab.</summary>
    public void Throw(Unit unit)
    {
        if (!unit || !unit.alive || prefab.Length == 0 || unit.team is not { } team) return;
        var head = unit.head ? unit.head! : unit.transform;
        var pos = head.position + head.right * offset.x + head.up * offset.y + head.forward * offset.z;
        var rot = head.rotation * Quaternion.Euler(forwardDisplacement);
        _manager = ProjectileManager.For(team);
        _manager.Instantiate(prefab, pos, rot, unit.viewID, _keep ??= Keep, _forget ??= Forget);
    }

    private void Keep(Projectile created)
    {
        if (concurrentProjectiles.Count >= maxConcurrent)
            _manager!.Impact(concurrentProjectiles[0], Vector3.zero, true);
        concurrentProjectiles.Add(created);
    }

    private void Forget(Projectile ended) => concurrentProjectiles.Remove(ended);
}
