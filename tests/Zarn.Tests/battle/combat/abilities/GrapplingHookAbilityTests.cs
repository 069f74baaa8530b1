/*
 * Fires the hook at a wall or at the sky and follows it through its two phases: the chain flies
 * out at grapnelSpeed, then the unit is pulled at movementSpeed if something was hit. The phase
 * can be read from overrideMovementsAxis, which is (0, 1, 0) in flight, zero during the pull and
 * one once released. Hooker builds the scene, and the checks depend on the elapsed time matching
 * the phase they expect. Use itself already decides the hit, the cooldown and the next duration.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;

namespace Zarn.Tests.battle.combat.abilities;

/// <summary>The grappling hook on real physics steps in the small arena's lane, toward a wall ahead or the sky.
/// </summary>
public sealed class GrapplingHookAbilityTests : IDisposable
{
    private const float Start = -10f;
    private const float WallFace = Start + 8f;

    private readonly AbilityArena _arena = new();

    public void Dispose() => _arena.Dispose();

    private (Unit Unit, GrapplingHookAbility Hook) Hooker(bool wall, float duration = 0.4f)
    {
        var unit = _arena.Place(new GrapplingHookAbility
        {
            coolDown = 6f, duration = duration, range = 20f, grapnelSpeed = 16f, movementSpeed = 8f,
            positionOffset = new Vector3(0.3f, -0.2f, 0.5f),
        }, TEAM_SIDE.BLUE, Start);
        _arena.A.On(() =>
        {
            unit.transform.rotation = Quaternion.identity;
            if (wall)
            {
                var block = new GameObject("Wall") { layer = BattleLayers.Obstacles };
                // The block is 1 deep, so a centre half a metre beyond WallFace puts its near side
                // exactly there.
                block.transform.position = new Vector3(AbilityArena.Lane, 1.5f, WallFace + 0.5f);
                block.transform.localScale = new Vector3(6f, 6f, 1f);
                block.AddComponent<BoxCollider>();
            }
            else
            {
                // Looks steeply upward so that the ray meets nothing within range.
                unit.cameraPivot!.localRotation = Quaternion.Euler(-80f, 0f, 0f);
            }
            Physics.SyncTransforms();
        });
        return (unit, (GrapplingHookAbility)unit.ability!);
    }

    [Fact]
    public void AnAnchorFliesTheChainThenPullsTheUnitToTheWallAlongTheDrawnChain()
    {
        var (unit, hook) = Hooker(wall: true);
        _arena.Use(unit);
        Assert.True(hook.hasHit);
        // Known before any step: the anchor is found at the use, and the chain only catches up
        // with it later.
        Assert.Equal(WallFace, hook.hitPoint.z, 2);
        Assert.Equal(6f, hook.coolDown);
        _arena.Seconds(0.2f);
        Assert.Equal(new Vector3(0f, 1f, 0f), unit.overrideMovementsAxis);
        var chain = hook.chainLine!;
        // The line's points are local to the chain object, so they must be transformed before
        // comparison with world positions. At 0.2 s the tip has flown about 16 * 0.2 = 3.2 of the
        // 8 to the wall.
        var reach = chain.transform.TransformPoint(chain.GetPosition(1));
        Assert.InRange(reach.z, chain.transform.position.z + 1f, WallFace - 0.5f);
        _arena.Seconds(0.5f);
        Assert.Equal(Vector3.zero, unit.overrideMovementsAxis);
        // The flight takes about 8 / 16 = 0.5 s, so at 0.7 s the pull has run for some 0.2 s and
        // moved the unit about 1.6.
        Assert.True(unit.transform.position.z > Start + 1f);
        Assert.Equal(hook.hitPoint, chain.transform.TransformPoint(chain.GetPosition(1)));
        Assert.Equal(unit.cameraPivot!.TransformPoint(hook.positionOffset), chain.transform.position);
        _arena.Seconds(1.5f);
        Assert.InRange(unit.transform.position.z, WallFace - 1.5f, WallFace);
        Assert.Equal(Vector3.one, unit.overrideMovementsAxis);
        Assert.Null(hook.chainLine);
        // The chain object may live on, but not as an active object without a parent.
        Assert.False(chain.gameObject.activeInHierarchy && chain.transform.parent == null);
        var rows = hook.GetMenuDescription(null);
        Assert.Equal(["Range 20m"], rows.Select(r => r.name + " " + r.description));
    }

    [Fact]
    public void OpenSkyFliesToFullReachPullsNothingAndIsReadyAfterTheShortCooldown()
    {
        var (unit, hook) = Hooker(wall: false, duration: 0f);
        var at = unit.transform.position;
        _arena.Use(unit);
        Assert.False(hook.hasHit);
        // A miss replaces the ability's own coolDown of 6 with the shorter one, which is why
        // CanUse can be true about 1.5 s after the use.
        Assert.Equal(hook.cooldownIfFailed, hook.coolDown);
        // The full reach of 20 at speed 16 takes 1.25 s; the extra 0.1 s lets the flight finish.
        _arena.Seconds(20f / 16f + 0.1f);
        Assert.Null(hook.chainLine);
        Assert.Equal(Vector3.one, unit.overrideMovementsAxis);
        Assert.True(Vector3.Distance(at with { y = 0f }, unit.transform.position with { y = 0f }) < 0.2f);
        _arena.Seconds(0.15f);
        Assert.True(hook.CanUse());
    }

    [Fact]
    public void TheFirstUseTimesItsUseWithTheAssetsDurationAndTheNextWithThePreviousFlight()
    {
        var (unit, hook) = Hooker(wall: true, duration: 0.4f);
        _arena.Use(unit);
        Assert.Equal(0.4, (hook.startOfCoolDown - hook.startOfUse).TotalSeconds, 3);
        float flight = hook.duration;
        // The use overwrites duration with distance over grapnelSpeed, but only after its own
        // cooldown start was set from the old value. So the first use is timed with 0.4 and the
        // flight time found here applies to the next.
        Assert.Equal(Vector3.Distance(hook.hitPoint, unit.transform.position) / 16f, flight, 3);
        _arena.Seconds(8f);
        _arena.Use(unit);
        Assert.Equal(flight, (hook.startOfCoolDown - hook.startOfUse).TotalSeconds, 3);
    }

    [Fact]
    public void DeathCancelsTheChainAndGivesTheMovementBack()
    {
        var (unit, hook) = Hooker(wall: true);
        _arena.Use(unit);
        _arena.Seconds(0.2f);
        _arena.A.On(() => hook.OnUnitDied());
        // No step runs between the death and these checks, so the cleanup must happen inside
        // OnUnitDied.
        Assert.Null(hook.chainLine);
        Assert.Null(hook.grapnelRoutine);
        Assert.Equal(Vector3.one, unit.overrideMovementsAxis);
    }
}
