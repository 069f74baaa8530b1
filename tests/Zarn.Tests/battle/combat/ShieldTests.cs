/*
 * Checks a shield placed by one peer and mirrored on the other: its side and look, the damage it
 * absorbs and its removal. The constructor registers the same template on both peers, spawns the
 * owner, then instantiates the shield with the owner's view ID. Tests act on A's shield and, after
 * some steps, compare it with B's copy.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat;

public sealed class ShieldTests : IDisposable
{
    private const string Template = "Shield";
    private readonly BattlePeers _peers = new();
    private readonly Unit _owner;
    private readonly Shield _shield;
    private readonly Shield _copy;

    public ShieldTests()
    {
        // Both peers need the template, because B builds its own copy from the name A
        // instantiates.
        foreach (var peer in new[] { _peers.A, _peers.B! }) peer.On(() => peer.Relay.RegisterTemplate(Template, Build));
        _owner = _peers.A.Spawn("Medic");
        _peers.Step(3);
        // The owner's view ID goes along as instantiation data, which is how each peer's shield
        // finds its own copy of the owner.
        _shield = _peers.A.On(() => _peers.A.Relay.Instantiate(Template, Vector3.zero, Quaternion.identity, 0,
            [_owner.viewID]).GetComponent<Shield>()!);
        _peers.Step(3);
        _copy = _peers.B!.Relay.GetView(_shield.viewID)!.GetComponent<Shield>()!;
    }

    public void Dispose() => _peers.Dispose();

    private static void Build(GameObject go)
    {
        var shield = go.AddComponent<Shield>();
        shield.blueMat = new Material("blueMat") { color = Color.blue };
        shield.redMat = new Material("redMat") { color = Color.red };
        var wall = GameObject.CreatePrimitive(PrimitiveType.Cube);
        wall.transform.SetParent(go.transform, false);
        wall.GetComponent<MeshRenderer>()!.sharedMaterial = shield.blueMat;
        go.AddComponent<RPCWrapper>();
    }

    private static Material? Look(Shield shield) => shield.GetComponentInChildren<MeshRenderer>()!.sharedMaterial;

    [Fact]
    public void AShieldTakesItsOwnersSideAndAMaximumFromItsCard()
    {
        Assert.Same(_peers.B!.Copy(_owner.viewID), _copy.owner);
        // The shield is on the blue side for both peers, yet B shows it in the red material: the
        // look depends on who is watching.
        Assert.Equal((TEAM_SIDE.BLUE, 100f, 100f), (_copy.teamSide, _shield.maxHP, _copy.maxHP));
        Assert.Same(_shield.blueMat, Look(_shield));
        Assert.Same(_copy.redMat, Look(_copy));
    }

    [Fact]
    public void AHitTakesItsPowerAndCountsTheBlockedDamageForTheOwner()
    {
        _peers.A.On(() => _shield.networkView!.RPC("ShootableHit", 10.7f, Shootable.NoShooterId, "Head"));
        _peers.Step(10);
        // 100 less 10.7 leaves 89.3, while the blocked damage drops the fraction and counts 10,
        // where rounding would give 11.
        Assert.Equal((89.3f, 89.3f), (_shield.HP, _copy.HP));
        Assert.Equal((10, 10), (_owner.damageBlocked, _copy.owner!.damageBlocked));
    }

    [Fact]
    public void AtDeathTheOwnersPeerDestroysItOnBothPeers()
    {
        _peers.A.On(() => _shield.networkView!.RPC("ShootableHit", 150f, Shootable.NoShooterId, ""));
        _peers.Step(3);
        // The fields still hold references; a destroyed engine object converts to false, which a
        // null check on the reference would not show.
        Assert.False(_shield);
        Assert.False(_copy);
    }
}
