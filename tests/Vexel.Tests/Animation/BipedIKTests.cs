using Vexel.Tests.Support;

namespace Vexel.Tests.Animation;

public sealed class BipedIKTests : EngineTestBase
{
    [Theory]
    [InlineData(1f, 90f)]
    [InlineData(0.5f, 45f)]
    [InlineData(0f, 0f)]
    public void TheAimSolverTurnsTheUpperBodyTowardItsTargetByItsWeight(float weight, float yaw)
    {
        var body = new GameObject("Body");
        var spine = new GameObject("Spine").transform;
        spine.SetParent(body.transform, false);
        var ik = body.AddComponent<BipedIK>();
        ik.aim.bone = spine;
        ik.aim.target = new GameObject("Target").transform;
        ik.aim.target.position = new Vector3(5f, 0f, 0f);
        ik.aim.IKPositionWeight = weight;

        Engine.Step(1f / 60f);

        Assert.Equal(yaw, ik.aim.LastYawDegrees, 3);
        Assert.Equal(yaw, spine.localEulerAngles.y, 2);
    }

    // A target the upper body carries moves with the aim's turn; the look-at solver follows it where it went.
    [Theory]
    [InlineData(false, 90f)]
    [InlineData(true, 180f)]
    public void TheLookAtSolverFollowsTheTargetWhereTheAimLeftIt(bool carriedByTheSpine, float headYaw)
    {
        var body = new GameObject("Body");
        var spine = new GameObject("Spine").transform;
        spine.SetParent(body.transform, false);
        spine.localPosition = new Vector3(0f, 1f, 0f);
        var head = new GameObject("Head").transform;
        head.SetParent(spine, false);
        head.localPosition = new Vector3(0f, 0.75f, 0f);
        var target = new GameObject("Target").transform;
        if (carriedByTheSpine) target.SetParent(spine, false);
        target.localPosition = new Vector3(5f, carriedByTheSpine ? 0f : 1f, 0f);
        var ik = body.AddComponent<BipedIK>();
        (ik.aim.bone, ik.aim.target, ik.lookAt.bone, ik.lookAt.target) = (spine, target, head, target);

        Engine.Step(1f / 60f);

        Assert.Equal(90f, ik.aim.LastYawDegrees, 3);
        Assert.Equal(headYaw, MathF.Abs(ik.lookAt.LastYawDegrees), 3);
    }

    // The turn is the very quaternion an angle-axis turn about up gives, down to the sign of its zeros, so the
    // frames of a seeded battle stay what they were.
    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(-5f, 0f)]
    [InlineData(0f, -5f)]
    [InlineData(3f, 4f)]
    [InlineData(-0.001f, 5f)]
    [InlineData(-2f, -7f)]
    public void TheTurnIsExactlyTheAngleAxisTurnAboutUp(float x, float z)
    {
        var body = new GameObject("Body");
        var spine = new GameObject("Spine").transform;
        spine.SetParent(body.transform, false);
        var ik = body.AddComponent<BipedIK>();
        (ik.aim.bone, ik.aim.target) = (spine, new GameObject("Target").transform);
        ik.aim.target.position = new Vector3(x, 0f, z);
        ik.aim.IKPositionWeight = 0.7f;

        Engine.Step(1f / 60f);

        Quaternion expected = Quaternion.AngleAxis(ik.aim.LastYawDegrees, Vector3.up);
        Quaternion turned = spine.localRotation;
        Assert.Equal(Bits(expected), Bits(turned));
    }

    private static (int, int, int, int) Bits(Quaternion q) => (BitConverter.SingleToInt32Bits(q.x),
        BitConverter.SingleToInt32Bits(q.y), BitConverter.SingleToInt32Bits(q.z), BitConverter.SingleToInt32Bits(q.w));

    // A rig whose target holds writes its bone once; the next solve finds the same turn and leaves the bone (and
    // all below it) unmoved, while a turn that differs only in the sign of a zero is still written.
    [Fact]
    public void ASolveThatFindsTheTurnTheBoneHasWritesNothing()
    {
        var body = new GameObject("Body");
        var spine = new GameObject("Spine").transform;
        spine.SetParent(body.transform, false);
        var hand = new GameObject("Hand").transform;
        hand.SetParent(spine, false);
        var ik = body.AddComponent<BipedIK>();
        (ik.aim.bone, ik.aim.target) = (spine, new GameObject("Target").transform);
        ik.aim.target.position = new Vector3(3f, 0f, 4f);
        Engine.Step(1f / 60f);
        long turned = hand.PoseStamp;

        Engine.Step(1f / 60f);
        Assert.Equal(turned, hand.PoseStamp);

        ik.aim.target.position = new Vector3(0f, 0f, 5f);
        Engine.Step(1f / 60f);
        Assert.Equal(Bits(Quaternion.identity), Bits(spine.localRotation));
        ik.aim.target.position = new Vector3(-0f, 0f, 5f);
        Engine.Step(1f / 60f);
        Assert.Equal(Bits(Quaternion.AngleAxis(-0f, Vector3.up)), Bits(spine.localRotation));
        Assert.NotEqual(Bits(Quaternion.identity), Bits(spine.localRotation));
    }

    [Fact]
    public void TheRigEnumeratesItsSolversAimFirst()
    {
        var ik = new GameObject("Body").AddComponent<BipedIK>();
        Assert.Equal(new IKSolver[] { ik.aim, ik.lookAt }, ik.ToArray());
    }
}
