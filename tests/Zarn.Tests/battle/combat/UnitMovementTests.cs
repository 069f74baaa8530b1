/*
 * Checks how a unit walks, jumps, falls, is pushed, is stunned and turns, by stepping real physics
 * and comparing positions. The constructor spawns one unit, moves it to a clear lane and lets it
 * settle, so the tests begin with it at rest. They then write to its controller or call it through
 * the peer, step, and read the pose. Most step whole 60 Hz frames; those that need an exact time
 * step drive the engine directly.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat;

/// <summary>Unit movement on stepped physics in the small arena: one offline peer, 60 Hz frames, 0.02 s steps.
/// </summary>
public sealed class UnitMovementTests : IDisposable
{
    private readonly BattlePeers _battle = new(twoPeers: false);
    private readonly BattlePeers.Peer _peer;
    private readonly Unit _unit;

    public UnitMovementTests()
    {
        _peer = _battle.A;
        _unit = _peer.Spawn(TEAM_SIDE.BLUE, "Rifle");
        _battle.Step(2);
        // A lane clear of cover and objectives.
        _peer.On(() => _unit.Teleport(new Vector3(-3.5f, 0.05f, -30f), Quaternion.identity));
        // Gives the unit time to come to rest after the teleport, so that later distances and
        // heights start from a settled pose.
        _battle.Step(20);
    }

    public void Dispose() => _battle.Dispose();

    private Vector3 Position => _unit.transform.position;

    [Theory]
    [InlineData(9f)]
    [InlineData(4f)]
    public void AWalkingUnitCoversItsWalkSpeed(float walkSpeed)
    {
        _unit.currentClass!.walkSpeed = walkSpeed;
        _unit.controller!.vertical = 1f;
        // Six frames get the unit up to speed before measuring. The next 60 frames last one
        // second, so the distance covered equals the speed.
        _battle.Step(6);
        float start = Position.z;
        _battle.Step(60);
        Assert.Equal(walkSpeed, Position.z - start, 0.3f);
        Assert.True(_unit.characterController!.isGrounded);
    }

    [Fact]
    public void AJumpRaisesOneFallAtItsTopAndOneLanding()
    {
        int landings = 0, falls = 0;
        float top = 0f, topAtFall = -1f;
        _unit.onIsGrounded += grounded => landings += grounded ? 1 : 0;
        // Records the height at the moment of the event, so the test can tell a fall raised at the
        // top of the jump from one raised on the way down.
        _unit.onFall += () => (falls, topAtFall) = (falls + 1, Position.y);
        _unit.jumping = true;
        for (int i = 0; i < 120; i++)
        {
            _battle.Step();
            top = MathF.Max(top, Position.y);
        }
        Assert.Equal((1, 1), (falls, landings));
        Assert.True(top > 0.3f, $"rose to {top}");
        Assert.Equal(top, topAtFall, 1);
    }

    [Fact]
    public void APushAddsItsRiseOnceAndDecaysByDrag()
    {
        // Six up in the air, so that ground contact cannot disturb the figures of the push.
        _peer.On(() => _unit.Teleport(new Vector3(-3.5f, 6f, -30f), Quaternion.identity));
        _peer.On(() => _unit.AddForce(new Vector3(0f, 10f, 5f), 77));
        float y = Position.y;
        // One step of exactly 0.02 s runs a single physics step, which the 60 Hz frames would not
        // guarantee.
        _peer.Engine.Step(0.02f);
        Assert.Equal(10f * 0.02f, _unit.moveDir.y, 4);
        Assert.Equal(y + 0.2f, Position.y, 3);
        // The rise is spent in the first step, 10 × 0.02 = 0.2, and gone from the velocity. The
        // level part stays and loses 0.4 % a step: 5 × 0.996 = 4.98, and about 4.80 after ten
        // steps.
        Assert.Equal(new Vector3(0f, 0f, 5f * (1f - 0.2f * 0.02f)), _unit.velocity);
        Assert.Equal(77, _unit.pusherID);
        for (int i = 0; i < 9; i++) _peer.Engine.Step(0.02f);
        Assert.Equal(5f * MathF.Pow(1f - 0.2f * 0.02f, 10), _unit.velocity.z, 3);
    }

    [Fact]
    public void OverridingTheVerticalAxisDropsEveryPush()
    {
        // A zero on an axis blocks movement along it. With y blocked the whole push is dropped,
        // its level part of 5 included, so z stays put as well.
        _unit.overrideMovementsAxis = new Vector3(1f, 0f, 1f);
        float y = Position.y, z = Position.z;
        _peer.On(() => _unit.AddForce(new Vector3(0f, 10f, 5f), 1));
        _battle.Step(10);
        Assert.Equal(Vector3.zero, _unit.velocity);
        Assert.Equal((y, z), (Position.y, Position.z));
    }

    [Fact]
    public void AStunnedUnitFallsAndSlidesButNeitherTurnsNorWalks()
    {
        var rotation = _unit.transform.rotation;
        _peer.On(() => _unit.Teleport(new Vector3(-3.5f, 3f, -20f), rotation));
        _peer.On(() => _unit.AddStatusEffect(new StatusEffect.StuntEffect { duration = 5f },
            StatusEffect.EffectType.STUNT, 1f));
        // The turn comes before the status steps in a frame, so the stun holds from the next frame on.
        _battle.Step();
        rotation = _unit.transform.rotation;
        _unit.controller!.vertical = 1f;
        _unit.controller.yRot = 20f;
        _peer.On(() => _unit.AddForce(new Vector3(2f, 0f, 0f), 1));
        _battle.Step(60);
        Assert.True(Position.y < 0.2f, $"fell only to {Position.y}");
        // The push moves the unit at least 0.5 from its start at x = -3.5, while the walk input
        // leaves z at -20.
        Assert.True(Position.x > -3f, "slid from the push");
        Assert.True(_unit.stunt);
        Assert.Equal(-20f, Position.z, 2);
        Assert.Equal(rotation, _unit.transform.rotation);
    }

    [Fact]
    public void UnderTheSeaLevelTheUnitDies()
    {
        _peer.On(() => _unit.Teleport(new Vector3(0f, 0f, 60f), Quaternion.identity));
        // Three seconds are enough for the unit to drop below the sea level from this spot.
        _battle.Step(180);
        Assert.False(_unit.alive);
        Assert.False(_unit.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(Unit.UpdateType.FixedUpdate, 0.005f, false)]
    [InlineData(Unit.UpdateType.Update, 0.005f, true)]
    [InlineData(Unit.UpdateType.LateUpdate, 0.005f, true)]
    [InlineData(Unit.UpdateType.FixedUpdate, 0.02f, true)]
    public void TheUpdateTypePicksTheStepThatMoves(Unit.UpdateType type, float frame, bool moves)
    {
        // A frame of 0.005 s is too short to bring on a physics step of 0.02 s, so a unit moved in
        // FixedUpdate stays where it is while the other two types move it 9 × 0.005 = 0.045.
        _unit.movementUpdateType = type;
        _unit.controller!.vertical = 1f;
        float z = Position.z;
        _peer.Engine.Step(frame);
        Assert.Equal(moves, Position.z > z + 1e-4f);
        if (moves) Assert.Equal(9f * frame, Position.z - z, 3);
    }

    [Fact]
    public void AGroundedUnitStaysGroundedOver600Frames()
    {
        float y = Position.y;
        for (int i = 0; i < 600; i++)
        {
            _battle.Step();
            // Checked in each frame, since a single airborne frame would go unseen in a check at
            // the end.
            Assert.True(_unit.characterController!.isGrounded, $"airborne at frame {i}, y = {Position.y}");
        }
        Assert.Equal(y, Position.y, 2);
    }

    [Fact]
    public void TurningFollowsTheLookInputAndClampsThePitch()
    {
        _unit.controller!.yRot = 1f;
        _unit.controller.xRot = -30f;
        _battle.Step(30);
        Assert.Equal(30f, _unit.characterTargetRot.eulerAngles.y, 1);
        // For a turn about x the quaternion holds x = sin(p/2) and w = cos(p/2), so twice the
        // arctangent of x/w gives the pitch. The input adds up to 900 degrees over 30 frames, and
        // the clamp holds it at 90.
        float pitch = 2f * Mathf.Rad2Deg * MathF.Atan(_unit.headTargetRot.x / _unit.headTargetRot.w);
        Assert.Equal(90f, pitch, 1);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(120f, 90f)]
    [InlineData(-120f, -90f)]
    [InlineData(45f, 45f)]
    public void ThePitchClampKeepsTheHalfAngle(float pitch, float clamped)
    {
        var q = Unit.ClampPitch(Quaternion.AngleAxis(pitch, Vector3.right), -90f, 90f);
        // No division by w is needed because the clamp returns x already divided by it, as the
        // tangent of the half angle. For 120 degrees that is 1.73, cut to 1, which reads back as
        // 90.
        Assert.Equal(clamped, 2f * Mathf.Rad2Deg * MathF.Atan(q.x), 2);
    }
}
