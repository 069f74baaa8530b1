using Framework.Core;
using Online.Relay;
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Battle.Combat;

public sealed partial class ProjectileManager
{
    /// <summary>
    /// "ProjectileInstantiate" on every peer. Accepted only from the owner of this manager's networked object, for
    /// an owner unit that peer owns, a template name on the allow-list and an id not yet in the table; anything
    /// else is refused and logged, and nothing is loaded for it.
    /// </summary>
    [RemoteCall]
    public void ProjectileInstantiate(
        string _guid,
        string _name,
        Vector3 _pos,
        Quaternion _rot,
        int _ownerId,
        RelayCallInfo info)
    {
        string? refusal = !info.SenderOwnsView ? "its sender does not own the projectile manager"
            : !OwnedBy(_ownerId, info.senderActor) ? "its owner " + _ownerId + " is not a unit of the sender"
            : null;
        if (refusal != null)
        {
            Log.Error("ProjectileInstantiate {0} refused: {1}.", _guid, refusal);
            return;
        }
        Create(_guid, _name, _pos, _rot, _ownerId);
    }

    /// <summary>"ProjectileImpact" on every peer, accepted only from the owner of this manager's networked object.
    /// </summary>
    [RemoteCall]
    public void ProjectileImpact(string _id, Vector3 _pos, bool _silent, RelayCallInfo info)
    {
        if (!info.SenderOwnsView)
        {
            Log.Error("ProjectileImpact {0} refused: its sender does not own the projectile manager.", _id);
            return;
        }
        End(_id, _pos, _silent);
    }

    private bool OwnedBy(int ownerId, int actor)
    {
        var manager = GameplayManager.Instance;
        if (manager == null || !manager.unitIds.TryGetValue(ownerId, out var unit) || !unit) return false;
        return !unit.networkView || unit.networkView!.ownerActor == actor;
    }

    private void Create(string? guid, string? name, Vector3 pos, Quaternion rot, int ownerId)
    {
        string? refusal = string.IsNullOrEmpty(guid) || guid!.Length > MaxGuidChars ? "its id is malformed"
            : currentProjectiles.ContainsKey(guid) ? "its id is already live"
            : GameplayManager.Instance?.unitIds.ContainsKey(ownerId) != true ? "its owner is unknown"
            : null;
        var template = refusal == null ? Template(name) : null;
        if (refusal == null && template == null) refusal = "no allowed projectile template is named " + name;
        if (refusal != null)
        {
            Log.Error("ProjectileInstantiate {0} refused: {1}.", guid, refusal);
            return;
        }
        var copy = template!.Clone(Projectile.PoolName, Projectile.PoolCapacity);
        cachedGo = copy;
        copy.transform.SetPositionAndRotation(pos, rot);
        copy.transform.SetParent(transform, true);
        var projectile = copy.GetComponentInChildren<Projectile>()!;
        cachedProjectile = projectile;
        projectile.manager = this;
        projectile.Init(ownerId);
        currentProjectiles[guid!] = projectile;
    }

    /// <summary>The template of that name: cached, else loaded, only when the allow-list names it.</summary>
    private GameObject? Template(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (cachedResources.TryGetValue(name, out var known) && known) return known;
        var template = ProjectileCatalog.Load(name);
        if (template != null) cachedResources[name] = template;
        return template;
    }

    private void End(string id, Vector3 pos, bool silent)
    {
        if (!currentProjectiles.Remove(id, out var projectile))
        {
            Log.Error("Projecile with ID" + id + " not found");
            return;
        }
        cachedGUIDs.Remove(id);
        NoteEnded(id);
        if (projectile) projectile.Impact(pos, silent);
    }
}
