using Framework.Core;
using Online.Relay;
using Vexel;
using Zarn.Battle.Flow;
using Zarn.Battle.Presentation;

namespace Zarn.Battle.Combat;

/// <summary>
/// One side's projectiles on every peer: ids unique across the match, creation and end as remote calls through
/// the side's team object's networked object, the table of live copies and the velocity stream its owner writes.
/// Only the owner of that networked object may create or end its projectiles; templates are loaded only by names
/// on the allow-list of <see cref="ProjectileCatalog"/>. A team without a networked object runs everything here.
/// </summary>
public sealed partial class ProjectileManager : Behaviour, IProjectileLauncher
{
    public const int MaxGuidChars = 64;

    public readonly Dictionary<string, Projectile> currentProjectiles = new(StringComparer.Ordinal);
    public readonly Dictionary<string, GameObject> cachedResources = new(StringComparer.Ordinal);
    public GameObject? cachedGo;
    public Projectile? cachedProjectile;
    public readonly HashSet<string> cachedGUIDs = new(StringComparer.Ordinal);

    private NetworkView? View => GetComponent<NetworkView>();

    /// <summary>The side's manager, on its team object: the one it holds, else one added now.</summary>
    public static ProjectileManager For(Team team)
    {
        if (team.projectileManager is ProjectileManager known && known) return known;
        var manager = team.GetComponent<ProjectileManager>() ?? team.gameObject.AddComponent<ProjectileManager>();
        team.projectileManager = manager;
        return manager;
    }

    protected override void Awake()
    {
        if (GetComponent<Team>() is { } team) team.projectileManager = this;
        PrepareIdTexts();
    }

    /// <summary>Launches the named projectile owned by the unit of that view id; the new local copy, or none when
    /// the launch was refused.</summary>
    public Projectile? Instantiate(string _name, Vector3 _pos, Quaternion _rot, int _ownerId)
    {
        var created = Launch(_name, _pos, _rot, _ownerId);
        if (created != null) created.onExplosionCallback = null;
        return created;
    }

    /// <summary>As <see cref="Instantiate(string, Vector3, Quaternion, int)"/>, with a call on the new copy and
    /// one for its end; only the launching peer's copy carries them.</summary>
    public Projectile? Instantiate(
        string _name,
        Vector3 _pos,
        Quaternion _rot,
        int _ownerId,
        Action<Projectile>? onSpawnCallback,
        Action<Projectile>? onExplosionCallback)
    {
        var created = Launch(_name, _pos, _rot, _ownerId);
        if (created == null) return null;
        onSpawnCallback?.Invoke(created);
        created.onExplosionCallback = onExplosionCallback;
        return created;
    }

    void IProjectileLauncher.Launch(string templateName, Vector3 position, Quaternion rotation, int ownerViewId) =>
        Instantiate(templateName, position, rotation, ownerViewId);

    private Projectile? Launch(string name, Vector3 pos, Quaternion rot, int ownerId)
    {
        if (GenerateGUID() is not { } id) return null;
        // The call to all runs its receiver here before it returns, so the table holds the copy afterwards.
        SendInstantiate(id, name, pos, rot, ownerId);
        if (currentProjectiles.TryGetValue(id, out var created)) return created;
        cachedGUIDs.Remove(id);
        return null;
    }

    /// <summary>Ends a live projectile on every peer: its end callback here, then "ProjectileImpact".</summary>
    public void Impact(Projectile? _p, Vector3 _pos, bool _silent)
    {
        if (!_p)
        {
            Log.Error("Projecile is null!");
            return;
        }
        if (IdOf(_p!) is not { } id)
        {
            Log.Error("Projecile " + _p!.gameObject.name + " not referenced");
            return;
        }
        _p!.onExplosionCallback?.Invoke(_p);
        SendImpact(id, _pos, _silent);
    }

    private string? IdOf(Projectile projectile)
    {
        foreach (var (id, live) in currentProjectiles)
        {
            if (live == projectile) return id;
        }
        return null;
    }

    // Without a networked object the calls run here directly, with no argument array to box into.
    private void SendInstantiate(string id, string name, Vector3 pos, Quaternion rot, int ownerId)
    {
        var view = View;
        if (view) view!.RPC(MatchProtocol.ProjectileInstantiate, id, name, pos, rot, ownerId);
        else Create(id, name, pos, rot, ownerId);
    }

    private void SendImpact(string id, Vector3 pos, bool silent)
    {
        var view = View;
        if (view) view!.RPC(MatchProtocol.ProjectileImpact, id, pos, silent);
        else End(id, pos, silent);
    }

    /// <summary>Recycles every live copy, silently and without any remote call.</summary>
    protected override void OnDestroy()
    {
        foreach (var projectile in currentProjectiles.Values)
        {
            if (projectile) projectile.Recycle();
        }
        currentProjectiles.Clear();
        cachedGUIDs.Clear();
    }
}
