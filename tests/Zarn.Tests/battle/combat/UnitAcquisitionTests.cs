using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat;

/// <summary>Automatic acquisition's sight geometry at its edges, on real physics in the open lane.</summary>
public sealed class UnitAcquisitionTests : IDisposable
{
    private static readonly Vector3 ShooterAt = new(AimingArena.Lane, 0.05f, -12f);
    private readonly AimingArena _arena = new();

    public void Dispose() => _arena.Dispose();

    private (Unit Shooter, Unit Enemy) Pair(WeaponData data)
    {
        var shooter = _arena.Place(TEAM_SIDE.BLUE, ShooterAt);
        _arena.Arm(shooter, data);
        var enemy = _arena.Place(TEAM_SIDE.RED, ShooterAt + new Vector3(0f, 0f, 10f), 180f);
        return (shooter, enemy);
    }

    // The body's tolerance edge, crossed in centimetre steps with the body upright or leaning away from the view:
    // each frame's pick is the one the full geometry and the sight line give for that frame's ray, and both
    // verdicts occur.
    [Theory]
    [InlineData(0f, 0f, 0.4f, 0.4f, 10f)]
    [InlineData(0f, -30f, 0.4f, 0.4f, 10f)]
    [InlineData(180f, 25f, 0.3f, 1.5f, 12f)]
    [InlineData(90f, 0f, 0.4f, 3f, 25f)]
    [InlineData(30f, 0f, 0.4f, 0.4f, 30f)]
    public void APickAtTheBodysEdgeFollowsTheFullGeometry(float yaw, float roll, float near, float far, float ahead)
    {
        var data = AimingArena.AutoFire(40f);
        data.acquisitionCone = new Vector2(near, far);
        var (shooter, enemy) = Pair(data);
        var turn = Quaternion.Euler(0f, yaw, roll);
        (bool picked, bool missed) = (false, false);
        float edge = Edge(enemy, turn * Vector3.up, near + (far - near) * ahead / Weapon.AcquisitionConeMaxRange);
        for (int step = -40; step <= 40; step++)
        {
            Vector3 at = ShooterAt + new Vector3(edge + step * 0.01f, 0f, ahead);
            _arena.Peer.On(() =>
            {
                enemy.transform.SetPositionAndRotation(at, turn);
                enemy.characterTargetRot = turn;
                Physics.SyncTransforms();
            });
            // Settled, so that the pose the pick met is the one the oracle reads after the frame.
            _arena.Step(3);
            bool expected = _arena.Peer.On(() => FullTestPasses(shooter, enemy));
            Assert.True(expected == (shooter.currentTarget == enemy), $"offset step {step}: expected {expected}");
            (picked, missed) = (picked || expected, missed || !expected);
        }
        Assert.True(picked && missed, $"picked {picked}, missed {missed}: the steps did not cross the edge");
    }

    // About where the side of a body leaning across the view (up in the x, y plane) meets the tolerance around a
    // line straight ahead at head height: the axis there lies off the position by the lean, and the tolerance and
    // width are measured square to the axis.
    private static float Edge(Unit enemy, Vector3 up, float tolerance)
        => (Math.Abs(enemy.hitboxBounds.extents.x) + tolerance) / up.y - up.x / up.y * AimingArena.HeadHeight;

    private static bool FullTestPasses(Unit shooter, Unit enemy)
    {
        var eye = shooter.head ? shooter.head! : shooter.transform;
        shooter.ray = new Ray(eye.position, eye.forward);
        shooter.bakedRayPointingDist = 0f;
        shooter.CalculateClosestPoints(enemy, Color.green);
        float gap = (shooter.closestPointOnLOSRay - shooter.closestPointOnBoundingCylinder).magnitude;
        float along = Vector3.Distance(shooter.ray.origin, shooter.closestPointOnLOSRay);
        return gap < shooter.remapedMagn && along < shooter.CalculateRayPointingDistance();
    }

    // The sight line passes over the shooter's own side and meets walls: friends in the way hide nothing.
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    public void AnEnemyOffTheViewIsPickedThroughFriendsButNotThroughAWall(bool friends, bool wall, bool picked)
    {
        var shooter = _arena.Place(TEAM_SIDE.BLUE, ShooterAt);
        _arena.Arm(shooter, AimingArena.AutoFire());
        // Off the head ray, so that only automatic acquisition can find it.
        Vector3 enemyAt = AimingArena.AtAngle(ShooterAt, 10f, 12f);
        var enemy = _arena.Place(TEAM_SIDE.RED, enemyAt);
        Vector3 between = Vector3.Lerp(ShooterAt, enemyAt, 0.5f);
        if (friends)
        {
            _arena.Place(TEAM_SIDE.BLUE, between);
            _arena.Place(TEAM_SIDE.BLUE, Vector3.Lerp(ShooterAt, enemyAt, 0.75f));
        }
        if (wall) _arena.Wall(between + new Vector3(0f, 1.5f, 1f), new Vector3(4f, 3f, 0.5f));

        _arena.Step();

        Assert.Equal(picked ? enemy : null, shooter.currentTarget);
    }

    // The sight line is cast toward the first candidate that asks, first only a little past it: a later candidate
    // asking farther down is judged on the same line over its whole reach. The first has no hit boxes, so its cast
    // meets nothing; the later one's aim point lies near while its body lies far, past a wall on the first's line.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALaterCandidateFartherDownIsJudgedOnTheFirstOnesWholeLine(bool wall)
    {
        var shooter = _arena.Place(TEAM_SIDE.BLUE, ShooterAt);
        _arena.Arm(shooter, AimingArena.AutoFire());
        var first = _arena.Place(TEAM_SIDE.RED, ShooterAt + new Vector3(-1.5f, 0f, 10f));
        var later = _arena.Place(TEAM_SIDE.RED, ShooterAt + new Vector3(2f, 0f, 20f));
        _arena.Peer.On(() =>
        {
            foreach (var box in first.hitboxes) box.enabled = false;
            var aim = new GameObject("NearAim").transform;
            aim.position = ShooterAt + new Vector3(0.5f, 1.5f, 5f);
            later.aimingTarget = aim;
            Physics.SyncTransforms();
        });
        if (wall) _arena.Wall(ShooterAt + new Vector3(-2f, 1.5f, 17f), new Vector3(1.5f, 3f, 0.5f));

        _arena.Step();

        Assert.Same(wall ? first : later, shooter.currentTarget);
    }
    // The scan keeps aim points packed between frames: an aim point moved, replaced or destroyed after a scan that
    // turned its unit away is what the next scan reads (a destroyed one leaves the unit's own root to aim at).
    [Theory]
    [InlineData("moved")]
    [InlineData("replaced")]
    [InlineData("destroyed")]
    public void AnAimPointChangedAfterAScanIsWhatTheNextScanReads(string change)
    {
        var shooter = _arena.Place(TEAM_SIDE.BLUE, ShooterAt);
        _arena.Arm(shooter, AimingArena.AutoFire());
        var enemy = _arena.Place(TEAM_SIDE.RED, ShooterAt + new Vector3(2f, 0f, 20f));
        var aim = _arena.Peer.On(() =>
        {
            var wide = new GameObject("WideAim").transform;
            wide.position = ShooterAt + new Vector3(30f, 1.5f, 0f);
            enemy.aimingTarget = wide;
            return wide;
        });
        _arena.Step(2);
        Assert.NotSame(enemy, shooter.currentTarget);

        _arena.Peer.On(() =>
        {
            Vector3 near = ShooterAt + new Vector3(0.5f, 1.5f, 5f);
            switch (change)
            {
                case "moved": aim.position = near; break;
                case "replaced":
                    var other = new GameObject("NearAim").transform;
                    other.position = near;
                    enemy.aimingTarget = other;
                    break;
                case "destroyed": EngineObject.Destroy(aim.gameObject); break;
            }
        });
        _arena.Step(2);

        Assert.Same(enemy, shooter.currentTarget);
    }

    // The scan keeps hit boxes too: a box widened or narrowed after a scan is what the next scan judges, with a
    // body off the head ray whose side reaches the view's narrow tolerance only when wide.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHitBoxChangedAfterAScanIsWhatTheNextScanJudges(bool widened)
    {
        var data = AimingArena.AutoFire();
        data.acquisitionCone = new Vector2(0.2f, 0.2f);
        var shooter = _arena.Place(TEAM_SIDE.BLUE, ShooterAt);
        _arena.Arm(shooter, data);
        var enemy = _arena.Place(TEAM_SIDE.RED, AimingArena.AtAngle(ShooterAt, 10f, 12f));
        Bounds plain = enemy.hitboxBounds;
        var wide = new Bounds(plain.center, new Vector3(6f, plain.size.y, 6f));
        _arena.Peer.On(() => enemy.hitboxBounds = widened ? plain : wide);
        _arena.Step(2);
        Assert.Equal(!widened, shooter.currentTarget == enemy);

        _arena.Peer.On(() => enemy.hitboxBounds = widened ? wide : plain);
        _arena.Step(2);

        Assert.Equal(widened, shooter.currentTarget == enemy);
    }
}
