/*
 * Checks how an objective takes hits and status effects when one peer owns it and another holds a
 * copy. The constructor registers the same template on both peers, lets A instantiate it and steps
 * the relay until B can look up its copy by view id. Tests then send RPCs from A, step the peers
 * and compare both sides. Hits are halved, so the expected hit points all start from 200 and lose
 * half the power sent.
 */
using Framework.Core;
using Vexel;
using Zarn.Battle;
using static Zarn.Battle.Combat.StatusEffect;

namespace Zarn.Tests.battle.combat;

public sealed class ObjectiveItemTests : IDisposable
{
    private readonly TwoPeers _peers = new();
    /// <summary>
    /// Stands still until a test advances it, which lets the attack window be checked right at its
    /// edge.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
    private readonly ObjectiveItem _objective;
    private readonly ObjectiveItem _copy;

    public ObjectiveItemTests()
    {
        // Both peers need the template before the spawn, because B builds its copy from the same
        // template name.
        foreach (var peer in new[] { _peers.A, _peers.B })
        {
            peer.Relay.RegisterTemplate("Objective", go =>
            {
                go.AddComponent<ObjectiveItem>().maxHP = 200f;
                go.AddComponent<RPCWrapper>();
            });
        }
        _objective = _peers.A.On(() => _peers.A.Relay.Instantiate("Objective", Vector3.zero, Quaternion.identity, 0,
            null).GetComponent<ObjectiveItem>()!);
        _peers.Step();
        _copy = _peers.B.Relay.GetView(_objective.viewID)!.GetComponent<ObjectiveItem>()!;
        // Only the owner's clock is replaced, so the under-attack check is made on the owner
        // alone.
        _objective.clock = _clock;
    }

    public void Dispose() => _peers.Dispose();

    /// <summary>
    /// The window excludes its end: 4.9 seconds after the hit still counts and exactly 5 does not.
    /// The hit of 10 takes 5 points, leaving 195.
    /// </summary>
    [Theory]
    [InlineData(0.0, true)]
    [InlineData(4.9, true)]
    [InlineData(5.0, false)]
    public void AnObjectiveIsUnderAttackForFiveSecondsOfLocalTimeAfterAHit(double later, bool underAttack)
    {
        Assert.False(_objective.IsUnderAttack());
        _peers.A.On(() => _objective.networkView!.RPC("ShootableHit", 10f, -9999, ""));
        _clock.Advance(later);

        Assert.Equal(underAttack, _objective.IsUnderAttack());
        Assert.Equal(195f, _objective.HP);
    }

    [Fact]
    public void EveryPeerStepsItsEffectsAndTheOwnersHitPointsFollow()
    {
        var effect = new DamagesMultEffect { modificator = 2f, duration = 10f };
        effect.Init(-9999, "Mark");
        byte[] bytes = Utils.SerializeToBytes(effect)!;
        _peers.A.On(() => _objective.networkView!.RPC("ShootableAddStatusEffect", bytes, EffectType.DAMAGES_MULT, 1f));
        // The stepping lets the effect reach B and lets both peers apply it before the hit is
        // sent.
        _peers.Step(2);

        Assert.Equal((2f, 2f), (_objective.damageMult, _copy.damageMult));
        _peers.A.On(() => _objective.networkView!.RPC("ShootableHit", 10f, -9999, ""));
        _peers.Step(10);
        // Doubled by the mark, halved as every hit on an objective.
        Assert.Equal((190f, 190f), (_objective.HP, _copy.HP));
    }

    // An objective steps only its hit-point and damage effects: one of another kind would never age, and stayed
    // listed (and out of the effect pool) for the rest of the battle.
    [Theory]
    [InlineData(EffectType.SPEED)]
    [InlineData(EffectType.STUNT)]
    public void EffectsAnObjectiveNeverStepsAreNotKept(EffectType type)
    {
        StatusEffectModel effect = type == EffectType.SPEED ? new SpeedEffect { modificator = 0.5f } : new StuntEffect();
        effect.duration = 0.5f;
        effect.Init(-9999, "Field");
        byte[] bytes = Utils.SerializeToBytes(effect)!;
        _peers.A.On(() => _objective.networkView!.RPC("ShootableAddStatusEffect", bytes, type, 1f));
        // Steps on after sending, so the empty lists are checked once the effect has had time to
        // arrive at both peers.
        _peers.Step(60);

        Assert.Equal((0, 0), (_objective.speedEffects.Count, _copy.speedEffects.Count));
        Assert.Equal((0, 0), (_objective.stuntEffects.Count, _copy.stuntEffects.Count));
        Assert.Equal((false, false), (_objective.stunt, _copy.stunt));
    }

    /// <summary>
    /// A hit of 40 takes 20 points, leaving 180 on both peers. The same 20 is counted as a penalty
    /// on the owner's team only, otherwise one hit would be counted once per peer. Each peer gets
    /// its own Team object so that the two counts can be told apart.
    /// </summary>
    [Fact]
    public void AHitTakesHalfItsPowerAndOnlyTheOwningPeerCountsThePenalty()
    {
        Team ownTeam = _peers.A.On(() => new GameObject("Blue").AddComponent<Team>());
        Team copyTeam = _peers.B.On(() => new GameObject("Blue").AddComponent<Team>());
        (_objective.team, _copy.team) = (ownTeam, copyTeam);

        _peers.A.On(() => _objective.networkView!.RPC("ShootableHit", 40f, -9999, ""));
        _peers.Step(10);

        Assert.Equal((180f, 180f), (_objective.HP, _copy.HP));
        Assert.Equal((20, 0), (ownTeam.PenaltyPointsForTargetDestroyed, copyTeam.PenaltyPointsForTargetDestroyed));
    }
}
