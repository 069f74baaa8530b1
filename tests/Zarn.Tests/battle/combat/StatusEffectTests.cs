/*
 * Checks how a unit takes, combines, steps and ends timed effects that arrive as serialized
 * records. A test typically builds an effect with Hp, Speed or Authored and gives it to Send,
 * which makes the remote call on peer B and runs a frame. It then drives the Calculate steps by
 * hand on peer A with a time step of its own choosing, so durations can be worked out exactly.
 * Results are read from the target's lists and totals on A or, for hits and heals, from the calls
 * recorded by B's copy after another frame has carried them over.
 */
using Framework.Core;
using Vexel.Tests.Support;
using Zarn.Battle.Combat;
using static Zarn.Battle.Combat.StatusEffect;

namespace Zarn.Tests.battle.combat;

/// <summary>Effects on a unit owned by peer A, shot by units of peer B; the resulting calls are seen on B.</summary>
public sealed class StatusEffectTests : IDisposable
{
    private readonly TwoPeers _peers = new();
    private readonly TestUnit _target;
    private readonly TestUnit _copy;
    private readonly TestUnit _shooter1;
    private readonly TestUnit _shooter2;

    /// <summary>
    /// xUnit builds the class anew for each test case, so the peers, units and recorded calls start
    /// fresh every time.
    /// </summary>
    public StatusEffectTests()
    {
        _target = _peers.A.Spawn(maxHp: 100f);
        _shooter1 = _peers.B.Spawn();
        _shooter2 = _peers.B.Spawn();
        // The target's instantiation must have travelled to B before Copy looks the view up there;
        // without these frames the lookup has nothing to find.
        _peers.Step(2);
        _copy = _peers.B.Copy(_target.viewID);
    }

    public void Dispose() => _peers.Dispose();

    /// <summary>
    /// The query is lazy: each enumeration filters the calls recorded by then, so reading it again
    /// after a frame shows the new ones.
    /// </summary>
    private IEnumerable<string> HitsSeenOnB => _copy.calls.Where(c => c.StartsWith("hit") || c.StartsWith("heal"));

    /// <summary>
    /// Two ticks per second make an interval of 0.5 s against steps of 0.25 s. The tick is expected
    /// with the third step, and the 1 s duration leaves no room for a second one by the sixth.
    /// </summary>
    [Fact]
    public void AnHpEffectTicksOnceOnTheThirdFrame()
    {
        Send(Hp(-10f, _shooter1, ticksPerSecond: 2, duration: 1f));
        var hitsPerFrame = new List<int>();
        for (int frame = 0; frame < 6; frame++)
        {
            _peers.A.On(() => _target.CalculateHPEffect(0.25f));
            // Carries this step's hit, if any, to B before the count is taken. The counts are
            // running totals, so a single tick stays visible as 1 in all later entries.
            _peers.Step();
            hitsPerFrame.Add(HitsSeenOnB.Count());
        }

        Assert.Equal([0, 0, 1, 1, 1, 1], hitsPerFrame);
        Assert.Equal("hit 10 by " + _shooter1.viewID, HitsSeenOnB.Single());
    }

    /// <summary>
    /// Twenty steps of 0.25 s cover the whole 5 s duration, so a tick anywhere in the effect's life
    /// would be seen. Zero ticks per second must not be turned into an interval by division.
    /// </summary>
    [Fact]
    public void AnHpEffectWithNoTicksPerSecondNeverTicks()
    {
        Send(Hp(-10f, _shooter1, ticksPerSecond: 0, duration: 5f));
        for (int frame = 0; frame < 20; frame++) _peers.A.On(() => _target.CalculateHPEffect(0.25f));
        _peers.Step();

        Assert.Empty(HitsSeenOnB);
    }

    /// <summary>
    /// A negative sum arrives as a hit and a positive one as a heal: -5 and -3 give a hit of 8. The
    /// first two rows swap the values to show that size, not order, picks the named shooter. With
    /// -4 and 4 the sum is zero and no call is made, hence null.
    /// </summary>
    [Theory]
    [InlineData(-5f, -3f, "hit 8 by S1")]
    [InlineData(-3f, -5f, "hit 8 by S2")]
    [InlineData(-4f, 4f, null)]
    [InlineData(4f, 2f, "heal 6")]
    public void OneFramesTicksSumToOneCallNamingTheLargestTick(float first, float second, string? expected)
    {
        // Both effects tick on their first frame: tickDate already holds a whole interval.
        Send(Hp(first, _shooter1, ticksPerSecond: 1, duration: 5f, tickDate: 1f));
        Send(Hp(second, _shooter2, ticksPerSecond: 1, duration: 5f, tickDate: 1f));
        _peers.A.On(() => _target.CalculateHPEffect(0.1f));
        _peers.Step();

        // Heals scale by the healer's maximum hit points (100): 6 % of it.
        string? seen = HitsSeenOnB.SingleOrDefault();
        // Attribute arguments must be constants, while view ids exist only once the units are
        // spawned, so S1 and S2 stand in the rows until here.
        expected = expected?.Replace("S1", _shooter1.viewID.ToString()).Replace("S2", _shooter2.viewID.ToString());
        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// One step of 0.1 s moves the first factor from 0.5 to 0.6 before the second effect arrives.
    /// With removePrevious the listed effect starts over at 0.5 and age 0, and the newcomer's 0.2
    /// is not taken; this wins when both flags are set. With dontStack alone the newcomer is
    /// dropped and the first keeps 0.6 and its age. With neither flag both are listed.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1, 0.5f)]
    [InlineData(false, true, 1, 0.6f)]
    [InlineData(true, true, 1, 0.5f)]
    [InlineData(false, false, 2, 0.6f)]
    public void ASecondEffectWithTheSameIdRestartsOrIsDropped(
        bool removePrevious,
        bool dontStack,
        int listed,
        float firstFactor)
    {
        Send(Speed(0.5f, moveToward: 1f, _shooter1), EffectType.SPEED);
        _peers.A.On(() => _target.CalculateSpeedEffect(0.1f));
        var second = Speed(0.2f, moveToward: 1f, _shooter1);
        second.removePrevious = removePrevious;
        second.dontStack = dontStack;
        Send(second, EffectType.SPEED);

        Assert.Equal(listed, _target.speedEffects.Count);
        Assert.Equal(firstFactor, _target.speedEffects[0].modificator, 4);
        Assert.Equal(removePrevious ? 0f : 0.1f, _target.speedEffects[0].aliveTime, 4);
    }

    /// <summary>
    /// The factors move before they are multiplied. At rate 0 they stay put: 0.5 × 0.8 = 0.4. At
    /// rate 1 a step of 0.1 s brings them to 0.6 and 0.9, which gives 0.54.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.4f)]
    [InlineData(1f, 0.54f)]
    public void SpeedFactorsMultiply(float moveToward, float expected)
    {
        Send(Speed(0.5f, moveToward, _shooter1), EffectType.SPEED);
        Send(Speed(0.8f, moveToward, _shooter2), EffectType.SPEED);
        _peers.A.On(() => _target.CalculateSpeedEffect(0.1f));

        Assert.Equal(expected, _target.speedEffect, 4);
    }

    /// <summary>
    /// Both effects have to be listed and counted: 1.5 × 1.5 = 2.25, where one alone would give
    /// 1.5.
    /// </summary>
    [Fact]
    public void DamageFactorsMultiply()
    {
        for (int i = 0; i < 2; i++)
            Send(new DamagesMultEffect { modificator = 1.5f, duration = 5f }, EffectType.DAMAGES_MULT);
        _peers.A.On(() => _target.CalculateDamageMultEffect(0.1f));

        Assert.Equal(2.25f, _target.damageMult, 4);
    }

    /// <summary>
    /// The second stun arrives 0.75 s into the first one's 1 s, so the first ends while the second
    /// still runs. Ten more steps, 2.5 s, outlast both. An extra pair of calls would mean that the
    /// unit was released or stunned again in between.
    /// </summary>
    [Fact]
    public void OverlappingStunsBeginAndEndOnce()
    {
        Send(new StuntEffect { duration = 1f }, EffectType.STUNT);
        for (int frame = 0; frame < 3; frame++) _peers.A.On(() => _target.CalculateStuntEffect(0.25f));
        Send(new StuntEffect { duration = 1f }, EffectType.STUNT);
        for (int frame = 0; frame < 10; frame++) _peers.A.On(() => _target.CalculateStuntEffect(0.25f));

        Assert.Equal(["stunned True", "stunned False"], _target.calls.Where(c => c.StartsWith("stunned")));
        Assert.Empty(_target.stuntEffects);
    }

    [Fact]
    public void TheHitMultiplierScalesOnlyHpEffects()
    {
        Send(Hp(-10f, _shooter1, ticksPerSecond: 1, duration: 5f, tickDate: 1f), mult: 2f);
        Send(Speed(0.5f, 0f, _shooter1), EffectType.SPEED, mult: 2f);
        _peers.A.On(() => _target.CalculateHPEffect(0.1f));
        _peers.Step();

        // The multiplier is worked into the listed effect itself, -10 × 2, so later ticks carry it
        // too. The speed factor must still read 0.5 as sent.
        Assert.Equal(-20f, _target.hpEffects[0].modificator);
        Assert.Equal(0.5f, _target.speedEffects[0].modificator);
        Assert.Equal("hit 20 by " + _shooter1.viewID, HitsSeenOnB.Single());
    }

    /// <summary>
    /// The bytes hold an hp effect while the type claims something else. The record is added
    /// directly on A, not through Send, so an exception from reading it would fail the test at
    /// once.
    /// </summary>
    [Theory]
    [InlineData(EffectType.SPEED)]
    [InlineData((EffectType)3)]
    [InlineData((EffectType)7)]
    public void ARecordOfAnotherTypeAddsNothing(EffectType type)
    {
        _peers.A.On(() => _target.AddStatusEffect(Utils.SerializeToBytes(Hp(-1f, _shooter1, 1, 1f))!, type, 1f));

        Assert.Empty(_target.hpEffects);
        Assert.Empty(_target.speedEffects);
    }

    /// <summary>
    /// Three steps of 0.1 s pass the slow's 0.2 s, so its list empties and the total returns to 1,
    /// while the 5 s stun is still on and is left for Reset to end.
    /// </summary>
    [Fact]
    public void TheStepsDropExpiredEffectsAndResetEndsEverything()
    {
        Send(Speed(0.5f, 0f, _shooter1, duration: 0.2f), EffectType.SPEED);
        Send(new StuntEffect { duration = 5f }, EffectType.STUNT);
        _peers.A.On(() =>
        {
            for (int frame = 0; frame < 3; frame++) _target.CalculateSpeedEffect(0.1f);
            _target.CalculateStuntEffect(0.1f);
        });
        Assert.Equal((0, 1f, true), (_target.speedEffects.Count, _target.speedEffect, _target.stunt));

        _peers.A.On(() => _target.Reset());
        Assert.Equal((0, false), (_target.stuntEffects.Count, _target.stunt));
        // TestUnit records its own "reset" before the base method runs, so the end of the stun
        // comes after it as the last call.
        Assert.Equal("stunned False", _target.calls[^1]);
    }

    /// <summary>
    /// Each row pairs a kind with the multiplier sent with the first effect; for HP, 3 turns the
    /// authored -4 into -12 in the listed object.
    /// </summary>
    public static TheoryData<EffectType, float> ReusedKinds => new()
    {
        { EffectType.HP, 3f }, // the hit's multiplier scales the first effect in place
        { EffectType.SPEED, 1f }, // the steps move the first effect's factor in place
        { EffectType.STUNT, 1f },
        { EffectType.DAMAGES_MULT, 1f },
    };

    [Theory]
    [MemberData(nameof(ReusedKinds))]
    public void AnEffectReadAfterOneExpiredCarriesOnlyItsOwnValues(EffectType type, float firstMult)
    {
        Send(Authored(type, _shooter1, first: true), type, firstMult);
        // The reference is taken while the effect is still listed, because the steps below, 1.2 s
        // against a duration of 0.5 s, drop it from the list.
        var expired = Listed(_target, type).Single();
        _peers.A.On(() =>
        {
            for (int frame = 0; frame < 4; frame++) Step(_target, type, 0.3f);
        });
        Assert.Empty(Listed(_target, type));

        // Another shooter and another name give this effect its own id. B's copy was never stepped
        // and still lists the first effect, so a shared id would restart that one instead of
        // adding this. For the same reason the copy's new effect is read from the end of its list.
        var second = Authored(type, _shooter2, first: false);
        Send(second, type);

        // Each peer read the record into an effect; one of them is the expired one, taken again.
        var fresh = new[] { Listed(_target, type).Single(), Listed(_copy, type)[^1] };
        Assert.Contains(fresh, e => ReferenceEquals(e, expired));
        // Comparing the serialized forms checks all that a record carries at once, so a value left
        // over from the first effect shows up whichever member holds it.
        foreach (var effect in fresh) Assert.Equal(Utils.SerializeToBytes(second), Utils.SerializeToBytes(effect));
    }

    [Fact]
    public void AnEffectTheCallerMadeIsNeverTakenForARecord()
    {
        var own = new StuntEffect { duration = 0.2f };
        _peers.A.On(() =>
        {
            _target.AddStatusEffect(own, EffectType.STUNT, 1f);
            for (int frame = 0; frame < 2; frame++) _target.CalculateStuntEffect(0.3f);
        });
        Send(new StuntEffect { duration = 5f }, EffectType.STUNT);

        Assert.NotSame(own, _target.stuntEffects.Single());
        // The age is one step's 0.3 s, already past the 0.2 s duration: neither the second step
        // nor the later record has written to the caller's object. Adding 0.3 to zero is exact, so
        // no tolerance is needed.
        Assert.Equal((0.2f, 0.3f), (own.duration, own.aliveTime));
    }

    // A unit fresh from its spawn takes as many effects as it commonly carries, each checked against the listed
    // ones for its id, without its list growing or a scratch copy of the list being made.
    [Theory]
    [InlineData(EffectType.HP)]
    [InlineData(EffectType.SPEED)]
    [InlineData(EffectType.STUNT)]
    [InlineData(EffectType.DAMAGES_MULT)]
    public void AUnitsCommonEffectsGoOnItsListsWithoutAllocating(EffectType type)
    {
        // The models and their id strings are made beforehand, since creating them inside the
        // measured action would itself allocate.
        var models = new StatusEffectModel[12];
        for (int i = 0; i < models.Length; i++)
        {
            models[i] = Authored(type, _shooter1, first: true);
            // Replaces the id set by Authored. These effects have dontStack set, so with one
            // common id only the first of the twelve would be listed.
            models[i].Init(_shooter1.viewID, "Frost" + i);
        }
        TestUnit? fresh = null;

        long allocated = _peers.A.On(() => Allocations.Least(
            () => fresh = _peers.A.Spawn(),
            () =>
            {
                foreach (var model in models) fresh!.AddStatusEffect(model, type, 1f);
                // Each id again: the check finds it listed and drops the second.
                foreach (var model in models) fresh!.AddStatusEffect(model, type, 1f);
            }));

        Assert.Equal(0, allocated);
        // Expects 12, not 24. It also guards the zero above, which would mean nothing if no effect
        // had been added.
        Assert.Equal(models.Length, Listed(fresh!, type).Count);
    }

    // Every member set and different between the two, so a value left from the first shows in the second.
    private static StatusEffectModel Authored(EffectType type, TestUnit shooter, bool first)
    {
        // The last arm takes every type not named before it, as do Listed and Step. A new effect
        // kind needs its own arm in all three, or it would be tested as a damage factor.
        StatusEffectModel effect = type switch
        {
            EffectType.HP => new HPEffect
            {
                modificator = first ? -4f : -7f, ticksPerSecond = first ? 2 : 5, tickDate = first ? 0.1f : 0.2f,
            },
            EffectType.SPEED => new SpeedEffect { modificator = first ? 0.5f : 0.7f, moveTowardMaxDelta = 1f },
            EffectType.STUNT => new StuntEffect(),
            _ => new DamagesMultEffect { modificator = first ? 1.5f : 1.2f },
        };
        effect.duration = first ? 0.5f : 2f;
        effect.dontStack = first;
        effect.removePrevious = !first;
        effect.Init(shooter.viewID, first ? "Frost" : "Weapon");
        return effect;
    }

    /// <summary>
    /// Reads the unit's list through the common base type without copying it here, so the tests ask
    /// again after each change.
    /// </summary>
    private static IReadOnlyList<StatusEffectModel> Listed(TestUnit unit, EffectType type) => type switch
    {
        EffectType.HP => unit.hpEffects,
        EffectType.SPEED => unit.speedEffects,
        EffectType.STUNT => unit.stuntEffects,
        _ => unit.damagesMultEffects,
    };

    /// <summary>
    /// Advances only the one kind by delta seconds. Call it inside the owning peer's On, so that
    /// this peer's engine is current.
    /// </summary>
    private static void Step(TestUnit unit, EffectType type, float delta)
    {
        switch (type)
        {
            case EffectType.HP: unit.CalculateHPEffect(delta); break;
            case EffectType.SPEED: unit.CalculateSpeedEffect(delta); break;
            case EffectType.STUNT: unit.CalculateStuntEffect(delta); break;
            default: unit.CalculateDamageMultEffect(delta); break;
        }
    }

    /// <summary>The shooter's peer sends the effect to all peers, as a hit does.</summary>
    private void Send(StatusEffectModel model, EffectType type = EffectType.HP, float mult = 1f)
    {
        // The target gets its effect by reading these bytes, so assert on the unit's lists and not
        // on the model passed in.
        byte[] bytes = Utils.SerializeToBytes(model)!;
        _peers.B.On(() => _copy.networkView!.RPC("ShootableAddStatusEffect", bytes, type, mult));
        // Delivers the record. The expected ages, such as 0.1 after one step of 0.1 s, rely on
        // this frame not advancing the effects.
        _peers.Step();
        // Reads the consoles of both peers, which gather lines over the whole test, so a failure
        // while handling a call surfaces here and not as a puzzling empty list later.
        Assert.Empty(_peers.Errors);
    }

    /// <summary>
    /// A negative modificator hurts and a positive one heals.
    /// </summary>
    private static HPEffect Hp(
        float modificator,
        TestUnit shooter,
        int ticksPerSecond,
        float duration,
        float tickDate = 0f)
    {
        var effect = new HPEffect { modificator = modificator, ticksPerSecond = ticksPerSecond, duration = duration };
        effect.Init(shooter.viewID, "Weapon");
        effect.tickDate = tickDate;
        return effect;
    }

    /// <summary>
    /// Each step moves the factor toward 1 by moveToward times the step's seconds; 0 holds it. Two
    /// effects from the same shooter share an id, because the name is fixed.
    /// </summary>
    private static SpeedEffect Speed(float factor, float moveToward, TestUnit shooter, float duration = 5f)
    {
        var effect = new SpeedEffect { modificator = factor, moveTowardMaxDelta = moveToward, duration = duration };
        effect.Init(shooter.viewID, "Frost");
        return effect;
    }
}
