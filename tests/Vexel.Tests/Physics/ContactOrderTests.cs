using Vexel.Tests.Support;

namespace Vexel.Tests.Physics;

/// <summary>The order in which handlers hear the touches of one step.</summary>
public sealed class ContactOrderTests : EngineTestBase
{
    private const float Step = 0.02f;

    [Fact]
    public void TouchesBegunInOneStepAreHeardInTheOrderTheirCollidersWereMade()
    {
        PhysicsBuild.Ground();
        var heard = new List<string>();
        // Resting on the ground from the start, so all eight touches begin in the first step. The library finds
        // them in the order of its pair table, which a per-process hash lays out.
        for (int i = 0; i < 8; i++)
        {
            Rigidbody ball = PhysicsBuild.Ball($"Ball{i}", new Vector3(i * 3f - 10f, 0.49f, (i % 3) * 2f));
            ball.gameObject.AddComponent<EnterOrder>().Heard = heard;
        }

        Engine.Step(Step);
        Engine.Step(Step);

        Assert.Equal(Enumerable.Range(0, 8).Select(i => $"Ball{i}"), heard);
    }

    private sealed class EnterOrder : Behaviour, ICollisionEnterHandler
    {
        public List<string> Heard { get; set; } = new();

        public void OnCollisionEnter(Collision collision) => Heard.Add(name);
    }
}
