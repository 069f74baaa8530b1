using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;

namespace Zarn.Tests.battle.combat.projectiles;

/// <summary>
/// Projectiles in the small arena on one or two peers: each peer gets the test templates in its resource store
/// and on its allow-list. The open lane at x = 14 runs along z; peer A plays blue, peer B red.
/// </summary>
public sealed class ProjectileArena : IDisposable
{
    public const float Lane = 14f;

    public ProjectileArena(bool twoPeers = false, params ProjectileAsset[] assets)
        : this(twoPeers, false, assets)
    {
    }

    public ProjectileArena(bool twoPeers, bool manualInput, params ProjectileAsset[] assets)
    {
        Battle = new BattlePeers(twoPeers, manualInput);
        Install(Battle.A, assets);
        if (Battle.B != null) Install(Battle.B, assets);
    }

    public BattlePeers Battle { get; }

    public BattlePeers.Peer A => Battle.A;

    public void Dispose() => Battle.Dispose();

    private static void Install(BattlePeers.Peer peer, ProjectileAsset[] assets) => peer.On(() =>
    {
        ProjectileTemplates.Install(peer.Engine, assets);
        foreach (var asset in assets) ProjectileCatalog.Declare(asset.name);
        peer.AddEffect("Explosion");
    });

    /// <summary>A unit of that side standing in the lane at z, started.</summary>
    public Unit Place(TEAM_SIDE side, float z, string id = "Rifle", float x = Lane)
    {
        var unit = A.Spawn(side, id);
        Battle.Step(2);
        Move(unit, new Vector3(x, 0.05f, z));
        return unit;
    }

    public void Move(Unit unit, Vector3 position) => A.On(() =>
    {
        unit.transform.position = position;
        Physics.SyncTransforms();
    });

    /// <summary>Launches through the owner's side manager on peer A.</summary>
    public Projectile Launch(string name, Unit owner, Vector3 position, Quaternion? rotation = null) => A.On(() =>
        ProjectileManager.For(owner.team!).Instantiate(name, position, rotation ?? Quaternion.identity,
            owner.viewID)!);

    public ProjectileManager Manager(TEAM_SIDE side) => A.On(() => ProjectileManager.For(A.Team(side)));

    /// <summary>A box on the obstacle layer.</summary>
    public GameObject Wall(Vector3 position, Vector3 size) => A.On(() =>
    {
        var wall = new GameObject("Wall") { layer = BattleLayers.Obstacles };
        wall.transform.position = position;
        wall.AddComponent<BoxCollider>().size = size;
        Physics.SyncTransforms();
        return wall;
    });

    public void Seconds(float seconds) => Battle.Step((int)MathF.Round(seconds * 60f));

    /// <summary>Whether the projectile has ended on peer A (its impact was received).</summary>
    public bool Ended(Projectile projectile, TEAM_SIDE side = TEAM_SIDE.BLUE) =>
        !Manager(side).currentProjectiles.ContainsValue(projectile);

    public static ProjectileAsset Asset(string name, Projectile.Trigger trigger, float delay = 5f) => new()
    {
        name = name, trigger = trigger, delay = delay, radius = 0.15f, mass = 1f, useGravity = true,
        hitEffectModel = new HitEffectModel { damages = true, damageEffect = { powerInterval = new(10f, 10f) } },
    };
}
