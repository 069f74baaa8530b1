using Vexel;
using Zarn.Battle;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.camera;

/// <summary>The small view components: billboards, spins, the map-view pivot, reparenting and effect stretching.
/// </summary>
public sealed class ViewComponentsTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, 10f, 0f)]
    [InlineData(5f, 10f, 0f)]
    [InlineData(0f, 2f, -5f)]
    public void FaceCameraStaysUprightWithItsBackToTheCamera(float x, float y, float z)
    {
        var camera = new GameObject("Camera");
        camera.transform.position = new Vector3(x, y, z);
        FaceCamera face = new GameObject("Sign").AddComponent<FaceCamera>();
        face.transform.position = new Vector3(0f, 1f, 0f);
        _host.Step();
        face.cameraToLookAt = camera.transform;

        _host.Step();

        Transform t = face.transform;
        Assert.True(Vector3.Angle(t.up, Vector3.up) < 0.01f);
        var away = new Vector3(-x, 0f, -z);
        if (away != Vector3.zero) Assert.True(Vector3.Angle(t.forward, away) < 0.01f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void LocalRotateWithASleepingBodySnapsHomeAndAMovingOneSpins(bool moving, bool atIdentity)
    {
        GameObject ground = GameObject.CreatePrimitive(PrimitiveType.Cube);
        ground.AddComponent<BoxCollider>();
        (ground.transform.position, ground.transform.localScale) = (new Vector3(0f, -0.5f, 0f), new(20f, 1f, 20f));
        var go = new GameObject("Spinner");
        (go.transform.position, go.transform.rotation) = (new Vector3(0f, 0.55f, 0f), Quaternion.Euler(0f, 30f, 0f));
        go.AddComponent<SphereCollider>();
        var body = go.AddComponent<Rigidbody>();
        LocalRotate spin = go.AddComponent<LocalRotate>();
        (spin.body, spin.moveWhenBodyIsMoving, spin.enabled) = (body, true, false);
        _host.Step(0.02f, frames: 200);
        Assert.True(body.IsSleeping() && Quaternion.Angle(go.transform.rotation, Quaternion.identity) > 1f);
        spin.enabled = true;
        if (moving) body.velocity = new Vector3(1f, 0f, 0f);

        _host.Step(0.02f);

        Assert.Equal(atIdentity, Quaternion.Angle(go.transform.localRotation, Quaternion.identity) < 0.01f);
    }

    [Theory]
    [InlineData(GAMEVIEW.FP_VIEW, 0f)]
    [InlineData(GAMEVIEW.MAP_VIEW, 1f)]
    public void TheMapPivotTurnsWithTheLookAxesOnlyInTheMapView(GAMEVIEW view, float turned)
    {
        var manager = new GameObject("Gameplay").AddComponent<GameplayManager>();
        RotateCameraWithAxis pivot = new GameObject("Pivot").AddComponent<RotateCameraWithAxis>();
        pivot.transform.localEulerAngles = new Vector3(50f, 0f, 0f);
        pivot.smooth = 1000f;
        _host.Step();
        manager.Gameview = view;
        var layer = Engine.Require().VirtualInput;
        layer.RegisterVirtualAxis(new VirtualAxis("Mouse X"));
        layer.SetAxis("Mouse X", 20f);

        _host.Step();

        Assert.Equal(20f * turned, pivot.transform.localEulerAngles.y, 2);
        Assert.Equal(50f, pivot.transform.localEulerAngles.x, 2);
    }

    [Theory]
    [InlineData(11.5f, -5.5f)]
    [InlineData(5.75f, -8.75f)]
    [InlineData(null, 1f)]
    public void ThunderStretchesToTheNearestObstacleBehind(float? distance, float scale)
    {
        ThunderFXScaler scaler = new GameObject("Thunder").AddComponent<ThunderFXScaler>();
        scaler.fx = new GameObject("Fx").AddComponent<ParticleSystem>();
        scaler.fx.lengthScale = 7f;
        if (distance is { } d)
        {
            Wall(new Vector3(0f, 0f, -d - 0.5f));
            Wall(new Vector3(0f, 0f, -d - 4.5f));
            Wall(new Vector3(0f, 0f, 8f));
        }

        _host.Step(0.02f, frames: 2);

        Assert.Equal(scale, scaler.fx.lengthScale, 3);
        Assert.Equal(distance is null ? 0 : 2, scaler.hit);
    }

    private static void Wall(Vector3 at)
    {
        GameObject wall = GameObject.CreatePrimitive(PrimitiveType.Cube);
        wall.AddComponent<BoxCollider>();
        wall.transform.position = at;
    }

    [Fact]
    public void ReparentingMovesTheNamedChildOntoItsNewParentOrLogsWhatIsMissing()
    {
        var rig = new GameObject("Rig");
        Animator animator = rig.AddComponent<Animator>();
        var gun = Child(rig.transform, "Gun", new Vector3(1f, 2f, 3f));
        var hand = Child(Child(rig.transform, "Arm", Vector3.one), "Hand", new Vector3(0f, 5f, 0f));
        var move = new ReparentTransform { toReparentName = "Gun", newParentName = "Hand" };
        var wrong = new ReparentTransform { toReparentName = "Sword", newParentName = "Hand" };

        move.OnStateEnter(animator, default, 0);
        wrong.OnStateEnter(animator, default, 0);
        wrong.OnStateEnter(animator, default, 0);

        Assert.Same(hand, gun.parent);
        Assert.Equal(Vector3.zero, gun.localPosition);
        Assert.Equal(new[] { "Sword not found inside Rig", "Sword not found inside Rig" }, _host.Host.Errors);
    }

    private static Transform Child(Transform parent, string name, Vector3 at)
    {
        Transform t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = at;
        return t;
    }

    [Fact]
    public void TheLoadingIconTurnsHalfRoundEveryTwoSecondsUntilStopped()
    {
        LoadingIndicator icon = new GameObject("Icon").AddComponent<LoadingIndicator>();
        icon.StartRotate();
        Vexel.Tweening.Sequence first = icon.rotatingSequence!;
        icon.StartRotate();
        Assert.Same(first, icon.rotatingSequence);

        _host.Step(0.25f, frames: 4);
        Assert.Equal(270f, icon.transform.localEulerAngles.z, 1);
        icon.StopRotate();
        _host.Step(0.25f, frames: 2);
        Assert.Equal(270f, icon.transform.localEulerAngles.z, 1);
    }
}
