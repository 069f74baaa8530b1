/*
 * Steps a ball dropped from y = 100 eight times by 0.02 and writes velocity, height and fixed time
 * to a text file; nothing is asserted.
 */
using Vexel.Tests.Support;
namespace Vexel.Tests.Physics;
public sealed class DebugScratch : EngineTestBase
{
    [Fact]
    public void Dump()
    {
        var log = new System.Text.StringBuilder();
        Rigidbody body = PhysicsBuild.Ball("Ball", new Vector3(0f, 100f, 0f));
        for (int i = 0; i < 8; i++) { Engine.Step(0.02f); log.AppendLine($"{i} v={body.velocity.y} y={body.transform.position.y} fixed={Engine.Timing.fixedTime}"); }
        File.WriteAllText("/tmp/dbg/out.txt", log.ToString());
    }
}
