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

    [Fact]
    public void TheRigEnumeratesItsSolversAimFirst()
    {
        var ik = new GameObject("Body").AddComponent<BipedIK>();
        Assert.Equal(new IKSolver[] { ik.aim, ik.lookAt }, ik.ToArray());
    }
}
