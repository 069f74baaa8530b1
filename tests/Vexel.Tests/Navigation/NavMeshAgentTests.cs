/*
 * Drives one agent through engine steps of fixed length and checks where it stands, what path it
 * holds and which velocity it reports. The constructor puts the agent on a new object for each
 * test, and nothing moves until the engine is stepped.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Navigation;

public sealed class NavMeshAgentTests : EngineTestBase
{
    private readonly NavMeshAgent _agent;

    public NavMeshAgentTests() => _agent = new GameObject("Walker").AddComponent<NavMeshAgent>();

    [Fact]
    public void WalksStraightToItsDestinationAndStopsThere()
    {
        _agent.speed = 2f;
        _agent.SetDestination(new Vector3(3f, 0f, 4f));
        Engine.Step(2, 0.25f);
        // The way is 5 long (a 3-4-5 triangle); two steps of 0.25 s at speed 2 cover 1, which
        // leaves 4.
        Assert.Equal(4f, _agent.remainingDistance, 3);
        // Enough time to travel 10 with only 4 left, so an agent that overshot its destination
        // would be caught.
        Engine.Step(20, 0.25f);
        Assert.True(Vector3.Distance(new Vector3(3f, 0f, 4f), _agent.transform.position) < 1e-4f);
    }

    [Fact]
    public void StoppedOrResetItStaysAndWarpMovesAtOnce()
    {
        _agent.SetDestination(new Vector3(10f, 0f, 0f));
        _agent.isStopped = true;
        Engine.Step(0.5f);
        Assert.Equal(Vector3.zero, _agent.transform.position);
        // Stopping only pauses: the path is kept, unlike after the warp below.
        Assert.True(_agent.hasPath);

        _agent.isStopped = false;
        _agent.ResetPath();
        Engine.Step(0.5f);
        Assert.Equal(Vector3.zero, _agent.transform.position);

        _agent.SetDestination(new Vector3(10f, 0f, 0f));
        _agent.Warp(new Vector3(1f, 2f, 3f));
        Assert.Equal((new Vector3(1f, 2f, 3f), false), (_agent.transform.position, _agent.hasPath));
    }

    [Fact]
    public void WithoutUpdatePositionItOnlyReportsTheVelocityItWants()
    {
        _agent.updatePosition = false;
        _agent.speed = 3f;
        _agent.SetDestination(new Vector3(0f, 0f, 10f));
        Engine.Step(0.5f);
        Assert.Equal((Vector3.zero, new Vector3(0f, 0f, 3f)), (_agent.transform.position, _agent.desiredVelocity));
    }
}
