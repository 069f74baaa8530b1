/*
 * Checks which remote combat calls change a unit, judged by who sends them and by the values they
 * carry. The constructor puts the target and a teammate on peer A and an enemy on peer B, then
 * steps both so that each side can look up the other's views. A test sends calls through a network
 * view and reads the outcome from the target's recorded calls, its HP effects and the peers' error
 * logs. One table-driven test sends its rows from both peers, and the other tests each pin a
 * single rule. The derived class inherits these tests and runs them over peers joined by the
 * relay.
 */
using Framework.Core;
using Vexel;
using Zarn.Battle.Combat;
using static Zarn.Battle.Combat.StatusEffect;

namespace Zarn.Tests.battle.combat;

/// <summary>
/// Every combat call on a unit of peer A (the target), sent by peer A or B. A owns the target and a teammate
/// shooter; B owns an enemy shooter. A call is applied on A's copy only from its legitimate sender. The peers
/// are joined directly here, and through the relay server in <see cref="RPCWrapperRelayTests"/>.
/// </summary>
public class RPCWrapperTests : IDisposable
{
    private const int NoShooter = Shootable.NoShooterId;
    private readonly TwoPeers _peers;
    private readonly Ids _ids;
    private readonly TestUnit _target;

    public RPCWrapperTests()
        : this(new TwoPeers())
    {
    }

    /// <summary>
    /// Protected, since xUnit accepts only one public constructor on a test class. The derived
    /// class uses it to supply peers that are joined another way.
    /// </summary>
    protected RPCWrapperTests(TwoPeers peers)
    {
        _peers = peers;
        _target = _peers.A.Spawn(maxHp: 100f);
        var mate = _peers.A.Spawn(maxHp: 300f);
        var enemy = _peers.B.Spawn();
        // Peer B looks the target up by its view ID later, so the spawns must have crossed before
        // a test sends anything.
        _peers.Step(2);
        _ids = new Ids(mate.viewID, enemy.viewID);
    }

    public void Dispose() => _peers.Dispose();

    /// <summary>
    /// View IDs of the two possible shooters, known only once the constructor has spawned them.
    /// </summary>
    public sealed record Ids(int Mate, int Enemy);

    /// <summary>
    /// One call of the table. The arguments are a function because the table is static and is built
    /// before the units, and so their IDs, exist.
    /// </summary>
    public sealed record Row(string Call, Func<Ids, object?[]> Arguments)
    {
        public override string ToString() => Call;
    }

    /// <summary>
    /// Rows of call, sender and whether the target must take it. Rows that expect false for both
    /// senders hold values refused even from the rightful one.
    /// </summary>
    public static TheoryData<Row, char, bool> Calls()
    {
        var data = new TheoryData<Row, char, bool>();
        // Turns one line of the table into two rows, so a rule is tested from A and from B with
        // the same arguments.
        void Add(string call, Func<Ids, object?[]> args, bool fromA, bool fromB)
        {
            data.Add(new Row(call, args), 'A', fromA);
            data.Add(new Row(call, args), 'B', fromB);
        }
        Add("ShootableHit", i => [10f, i.Mate, "head"], true, false);
        Add("ShootableHit", i => [10f, i.Enemy, "head"], true, true); // the enemy's shot, or the target's effect tick
        Add("ShootableHit", _ => [10f, NoShooter, ""], true, true);
        Add("ShootableHit", _ => [150f, NoShooter, ""], true, true); // an air strike's missile
        Add("ShootableHit", _ => [200f, NoShooter, ""], true, false); // beyond it: only the target's own peer
        Add("ShootableHit", i => [-1f, i.Mate, ""], false, false);
        Add("ShootableHit", i => [float.NaN, i.Enemy, ""], false, false);
        Add("ShootableHit", i => [1e9f, i.Enemy, ""], false, false);
        Add("ShootableHeal", i => [50f, i.Mate], true, false);
        Add("ShootableHeal", i => [100f, i.Mate], true, false);
        // A heal's power is a percentage, so 100 is the last accepted value and 101 is just beyond
        // it.
        Add("ShootableHeal", i => [101f, i.Mate], false, false); // more than all of the healer's maximum
        Add("ShootableHeal", i => [1e6f, i.Mate], false, false);
        Add("ShootableDie", i => [i.Mate], true, false);
        Add("ShootableReset", _ => [], true, false);
        Add("UnitTeleport", _ => [new Vector3(1, 0, 1), Quaternion.identity, false], true, false);
        Add("UnitTeleport", _ => [new Vector3(float.NaN, 0, 1), Quaternion.identity, false], false, false);
        Add("UnitTeleport", _ => [new Vector3(1e7f, 0, 1), Quaternion.identity, false], false, false);
        Add("UnitArmorActivation", _ => [50f, 3f, false], true, false);
        Add("UnitArmorActivation", _ => [50f, float.PositiveInfinity, false], false, false);
        Add("UnitAddForce", i => [new Vector3(0, 5, 0), i.Mate], true, false);
        Add("UnitAddForce", i => [new Vector3(0, 5, 0), i.Enemy], true, true); // the push, or the target's own
        Add("UnitAddForce", _ => [new Vector3(0, 5, 0), NoShooter], true, true);
        Add("UnitAddForce", i => [new Vector3(0, -1e9f, 0), i.Mate], false, false);
        Add("UnitAddForce", i => [new Vector3(0, 1e9f, 0), i.Enemy], false, false);
        Add("ControlledByHuman", _ => [true], true, false);
        Add("ControlledByHumanBot", _ => [true], true, false);
        // One record takes 52 bytes, so this array matches its count of 1.
        Add("ShootGraph", _ => [new byte[52], 1], true, false);
        Add("ShootGraph", _ => [new byte[] { 1 }, 1], false, false); // a count beyond the array
        // The array is long enough for its count, 17 times 52 bytes, so the refusal comes from the
        // count alone.
        Add("ShootGraph", _ => [new byte[52 * 17], 17], false, false); // more than 16 records
        Add("ShootGraph", _ => [null!, 2], true, false); // a melee fire: its sweep count, no records
        Add("ShootGraph", _ => [null!, -1], false, false);
        Add("ShootableAddStatusEffect", i => [Effect(i.Mate), EffectType.HP, 1f], true, false);
        Add("ShootableAddStatusEffect", i => [Effect(i.Enemy), EffectType.HP, 1f], true, true); // or its tick
        Add("ShootableAddStatusEffect", i => [Effect(i.Enemy), EffectType.HP, float.NaN], false, false);
        return data;
    }

    [Theory]
    [MemberData(nameof(Calls))]
    public void ACallIsAppliedOnlyFromItsLegitimateSenderWithValuesInRange(Row row, char sender, bool applied)
    {
        var peer = sender == 'A' ? _peers.A : _peers.B;
        // Counted before sending, so the check below sees only what this call added.
        int before = Effects();
        // Sent through the sending peer's own view of the target, so for B the call has to cross
        // to A.
        peer.On(() => peer.Relay.GetView(_target.viewID)!.RPC(row.Call, row.Arguments(_ids)));
        // Through a relay server a call needs a frame to reach it and one more to reach the target's peer.
        _peers.Step(2);

        // Only a change in the count matters here, not which effect it was; the tests further down
        // check the recorded text.
        Assert.Equal(applied, Effects() != before);
        // A call must be either applied or refused with a log entry, so one that is dropped
        // silently fails here.
        Assert.Equal(!applied, _peers.Errors.Any(e => e.Contains("refused")));
    }

    [Fact]
    public void OfflineTheOneActorPassesEveryOwnerRule()
    {
        // The joined peers are shut down before the lone one starts. Dispose runs again after the
        // test, so TwoPeers must accept being disposed twice.
        _peers.Dispose();
        using var solo = new TwoPeers.Peer(null, "solo", Zarn.Battle.GAMESTATES.BATTLE);
        var target = solo.Spawn();
        int other = solo.Spawn(side: Zarn.Battle.TEAM_SIDE.RED).viewID;
        solo.Engine.Step(1f / 60f);
        solo.On(() =>
        {
            target.networkView!.RPC("UnitArmorActivation", 50f, 3f, false);
            target.networkView!.RPC("ShootableHit", 10f, other, "");
        });

        // The hit comes from a unit of the other side, yet both calls land, in the order sent and
        // with nothing logged.
        Assert.Equal(["armor 50 3", "hit 10 by " + other], target.calls);
        Assert.Empty(solo.Errors);
    }

    /// <summary>
    /// 4242 belongs to no view. The hit keeps its 10 power and is recorded as by -9999, and only
    /// the log tells that a shooter was named.
    /// </summary>
    [Fact]
    public void AnUnknownShooterIsLoggedAndTheHitLandsWithoutOne()
    {
        _peers.A.On(() => _target.networkView!.RPC("ShootableHit", 10f, 4242, ""));

        Assert.Contains("hit 10 by -9999", _target.calls);
        Assert.Contains("shooter ID 4242 not found", _peers.Errors);
    }

    /// <summary>
    /// The teammate has a maximum of 300, so power 50 gives 150 and power 10 gives 30. The target's
    /// own maximum of 100 plays no part in the amount passed on.
    /// </summary>
    [Theory]
    [InlineData(50f, "heal 150")]
    [InlineData(10f, "heal 30")]
    public void AHealIsThatPercentageOfTheHealersMaximum(float power, string heal)
    {
        _peers.A.On(() => _target.networkView!.RPC("ShootableHeal", power, _ids.Mate));

        Assert.Equal([heal], _target.calls);
    }

    /// <summary>
    /// A hit can do without its shooter, but a heal takes its amount from the healer's maximum, so
    /// without a healer there is nothing to apply. Both the no-shooter ID and an unknown ID end
    /// this way.
    /// </summary>
    [Theory]
    [InlineData(NoShooter)]
    [InlineData(4242)]
    public void AHealWithoutAHealerIsDroppedAndLogged(int shooter)
    {
        _peers.A.On(() => _target.networkView!.RPC("ShootableHeal", 50f, shooter));

        Assert.Empty(_target.calls);
        Assert.Contains("shooter ID " + shooter + " not found", _peers.Errors);
    }

    /// <summary>
    /// For a death the no-shooter ID is a valid argument. The wrapper must end with no other unit,
    /// while its cached unit is still the target.
    /// </summary>
    [Fact]
    public void NoShooterKillsWithoutAKiller()
    {
        var wrapper = _target.GetComponent<Zarn.Battle.RPCWrapper>()!;
        _peers.A.On(() => _target.networkView!.RPC("ShootableDie", NoShooter));

        Assert.Equal(["die"], _target.calls);
        Assert.Null(wrapper.otherUnit);
        Assert.Same(_target, wrapper.cachedUnit);
    }

    /// <summary>
    /// Hit, heal, die and shoot graph are sent first and must leave no trace. The five later calls
    /// must all land although the object is still inactive.
    /// </summary>
    [Fact]
    public void AnInactiveObjectDropsGuardedCallsButTakesResetArmourTeleportForceAndEffects()
    {
        _peers.A.On(() =>
        {
            _target.gameObject.SetActive(false);
            var view = _target.networkView!;
            view.RPC("ShootableHit", 10f, _ids.Mate, "");
            view.RPC("ShootableHeal", 10f, _ids.Mate);
            view.RPC("ShootableDie", _ids.Mate);
            view.RPC("ShootGraph", new byte[52], 1);
            view.RPC("ShootableReset");
            view.RPC("UnitArmorActivation", 5f, 1f, false);
            view.RPC("UnitTeleport", new Vector3(1, 0, 1), Quaternion.identity, false);
            view.RPC("UnitAddForce", new Vector3(0, 5, 0), _ids.Mate);
            view.RPC("ShootableAddStatusEffect", Effect(_ids.Mate), EffectType.HP, 1f);
        });

        // The exact list proves both the drops and the order. The reset accounts for two entries,
        // "reset" and "stunned False".
        Assert.Equal(
            ["reset", "stunned False", "armor 5 1", "teleport " + new Vector3(1, 0, 1),
                "force " + new Vector3(0, 5, 0)],
            _target.calls);
        // A status effect is kept in its own list and not among the recorded calls, so it needs a
        // separate check.
        Assert.Single(_target.hpEffects);
        Assert.False(_target.gameObject.activeSelf);
    }

    /// <summary>
    /// B sends the reset three times and the armour call once, and A must log one line for each of
    /// the two. The second call shows that the first refusal does not silence a different one.
    /// </summary>
    [Fact]
    public void ARefusedCallIsLoggedOncePerSenderAndCall()
    {
        _peers.B.On(() =>
        {
            var view = _peers.B.Relay.GetView(_target.viewID)!;
            for (int i = 0; i < 3; i++) view.RPC("ShootableReset");
            view.RPC("UnitArmorActivation", 5f, 1f, false);
        });
        _peers.Step(2);

        Assert.Single(_peers.A.Errors, e => e.Contains("ShootableReset") && e.Contains("refused"));
        Assert.Single(_peers.A.Errors, e => e.Contains("UnitArmorActivation") && e.Contains("refused"));
    }

    /// <summary>
    /// The object stays inactive while the wrapper is bound to the wrong unit, so the stale binding
    /// is in place when activation makes the wrapper look for its own. The unit on the same object
    /// must win, and the log names that object.
    /// </summary>
    [Fact]
    public void AStaleShootableBindingIsLoggedAndTheFoundOneTakesItsPlace()
    {
        _peers.A.On(() =>
        {
            var body = new GameObject("Crate");
            body.SetActive(false);
            var found = body.AddComponent<TestUnit>();
            var wrapper = body.AddComponent<Zarn.Battle.RPCWrapper>();
            wrapper.shootable = _target;
            body.SetActive(true);

            Assert.Same(found, wrapper.shootable);
            Assert.Same(found, wrapper.cachedUnit);
        });

        Assert.Contains("shootable different, plz rebind on Crate", _peers.Errors);
    }

    /// <summary>
    /// Status effects go to a separate list, so both counts are needed to notice any applied call.
    /// Both lists must only grow during a test for the comparison to hold.
    /// </summary>
    private int Effects() => _target.calls.Count + _target.hpEffects.Count;

    /// <summary>
    /// Builds the serialized effect that the status call carries. The shooter travels inside these
    /// bytes and not as an argument, so the sender rule for this call depends on what they hold.
    /// </summary>
    private static byte[] Effect(int shooter)
    {
        var effect = new HPEffect { modificator = -1f, ticksPerSecond = 1, duration = 1f };
        effect.Init(shooter, "Flamer");
        return Utils.SerializeToBytes(effect)!;
    }
}

/// <summary>The receiver's rules with the relay server's own actor numbers.</summary>
public sealed class RPCWrapperRelayTests : RPCWrapperTests
{
    public RPCWrapperRelayTests()
        : base(TwoPeers.ThroughRelay())
    {
    }
}
