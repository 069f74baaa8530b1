using Framework.Core;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat.abilities;

/// <summary>
/// Abilities in the small arena on one or two peers (A blue, B red), each peer with its deferred-call updater;
/// the engine's stepped clock is the device's clock: 60 frames are one second. Units stand in the open lane.
/// </summary>
public sealed class AbilityArena : IDisposable
{
    public const float Lane = 14f;

    public AbilityArena(bool twoPeers = false)
    {
        Battle = new BattlePeers(twoPeers);
        Install(Battle.A);
        if (Battle.B != null) Install(Battle.B);
    }

    public BattlePeers Battle { get; }

    public BattlePeers.Peer A => Battle.A;

    public BattlePeers.Peer B => Battle.B!;

    public void Dispose() => Battle.Dispose();

    /// <summary>Puts projectile templates in each peer's store and on its allow-list.</summary>
    public void AddProjectiles(params ProjectileAsset[] assets)
    {
        foreach (var peer in new[] { A, Battle.B })
            peer?.On(() =>
            {
                ProjectileTemplates.Install(peer.Engine, assets);
                foreach (var asset in assets) ProjectileCatalog.Declare(asset.name);
            });
    }

    private static void Install(BattlePeers.Peer peer) =>
        peer.On(() => new GameObject("Updater").AddComponent<SystemUpdaterComponent>());

    /// <summary>A started unit of that side on that peer, carrying a copy of the ability, standing at z.</summary>
    public Unit Place(Ability? ability, TEAM_SIDE side, float z, string id = "Rifle", BattlePeers.Peer? peer = null)
    {
        peer ??= A;
        // Every peer's class carries the template, as shipped content gives each the same.
        foreach (var each in new[] { A, Battle.B }) each?.On(() => GameplayManager.classes[id].ability = ability);
        var unit = peer.Spawn(side, id);
        Battle.Step(2);
        Move(peer, unit, new Vector3(Lane, 0.05f, z));
        Battle.Step(2);
        return unit;
    }

    public void Move(BattlePeers.Peer peer, Unit unit, Vector3 position) => peer.On(() =>
    {
        unit.transform.position = position;
        Physics.SyncTransforms();
    });

    public void Use(Unit unit, BattlePeers.Peer? peer = null) => (peer ?? A).On(() => unit.ability!.Use());

    public void Seconds(float seconds) => Battle.Step((int)MathF.Round(seconds * 60f));
}
