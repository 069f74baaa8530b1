using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Battle.Presentation;
using Zarn.Tests.battle.combat;

namespace Zarn.Tests.battle.presentation.camera;

/// <summary>The battle camera following a unit's third-person pivot on real physics: it pulls in along the ray from
/// the unit's head, short of walls and other units, and never ends inside their colliders.</summary>
public sealed class FollowCameraCollisionTests : IDisposable
{
    private static readonly Vector3 At = new(AimingArena.Lane, 0.05f, -20f);
    private readonly AimingArena _arena = new();
    private readonly CameraManager _rig;
    private readonly Unit _unit;

    public FollowCameraCollisionTests()
    {
        _rig = _arena.Peer.On(BattleCameraRig.Build);
        _unit = _arena.Place(TEAM_SIDE.BLUE, At);
        _arena.Peer.On(() => _rig.target = _unit.thirdPersonCameraPivot);
    }

    public void Dispose() => _arena.Dispose();

    private Vector3 Head => _unit.head!.position;

    private Vector3 Pivot => _unit.thirdPersonCameraPivot!.position;

    private float CameraFromHead => Vector3.Distance(_rig.master!.position, Head);

    [Fact]
    public void WithNothingInBetweenTheCameraSitsOnThePivot()
    {
        _arena.Step(2);
        Assert.True(Vector3.Distance(_rig.master!.position, Pivot) < 1e-3f);
    }

    [Fact]
    public void AWallBetweenHeadAndPivotPullsTheCameraInShortOfIt()
    {
        Vector3 middle = Vector3.Lerp(Head, Pivot, 0.5f);
        _arena.Wall(middle, new Vector3(4f, 4f, 0.2f));
        _arena.Step(2);

        float wall = Vector3.Distance(Head, middle) - 0.1f;
        Assert.InRange(CameraFromHead, wall - CameraManager.CollisionMarginMeters - 0.05f, wall);
        Assert.False(Physics.OverlapSphereNonAlloc(_rig.master!.position, 0.05f, new Collider[4], _arena.Peer.On(
            () => GameplayManager.Instance!.obstaclesLayer)) > 0);
    }

    // More of the unit's own colliders on the ray than a fixed buffer of hits holds, on the walls' own layer (parts
    // it carries): the wall beyond them still stops the camera.
    [Fact]
    public void TheUnitsOwnCollidersOnTheRayDoNotHideAWallBeyondThem()
    {
        Vector3 head = Head, pivot = Pivot;
        Vector3 middle = Vector3.Lerp(head, pivot, 0.6f);
        _arena.Peer.On(() =>
        {
            for (int i = 0; i < 40; i++)
            {
                var plate = new GameObject("Plate " + i) { layer = BattleLayers.Obstacles };
                plate.transform.SetParent(_unit.transform, worldPositionStays: false);
                plate.transform.position = Vector3.Lerp(head, middle, 0.2f + 0.5f * i / 40f);
                plate.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.005f);
            }
        });
        _arena.Wall(middle, new Vector3(4f, 4f, 0.2f));
        _arena.Step(2);

        float wall = Vector3.Distance(Head, middle) - 0.1f;
        Assert.InRange(CameraFromHead, wall - CameraManager.CollisionMarginMeters - 0.05f, wall);
    }

    [Fact]
    public void AnotherUnitStandingOnThePivotKeepsTheCameraOutOfItsCapsule()
    {
        Vector3 pivot = Pivot;
        Unit other = _arena.Place(TEAM_SIDE.RED, new Vector3(pivot.x, At.y, pivot.z));
        _arena.Step(2);

        Assert.True(CameraFromHead < Vector3.Distance(Head, pivot) - 0.2f);
        Collider capsule = other.GetComponent<CharacterController>()!;
        Assert.False(capsule.bounds.Contains(_rig.master!.position));
    }
}
