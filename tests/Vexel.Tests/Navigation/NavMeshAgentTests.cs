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
        Assert.Equal(4f, _agent.remainingDistance, 3);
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

    [Fact]
    public void OnDataItFollowsThePathAtItsSpeedStopsResumesAndWarps()
    {
        NavMesh.SetData(NavFixtures.Grid(
            ".....",
            "####.",
            "....."));
        _agent.transform.position = NavFixtures.Cell(0, 0);
        _agent.speed = 2f;
        Assert.True(_agent.isOnNavMesh);
        Assert.True(_agent.SetDestination(NavFixtures.Cell(0, 2)));
        float full = _agent.remainingDistance;
        Assert.True(full > 9.9f, $"path of {full} m cuts through the wall");

        Engine.Step(5, 0.1f);
        Assert.Equal(full - 1f, _agent.remainingDistance, 3);
        _agent.Stop();
        Engine.Step(5, 0.1f);
        Assert.Equal(full - 1f, _agent.remainingDistance, 3);
        _agent.Resume();
        Engine.Step(100, 0.1f);
        Assert.True(Vector3.Distance(NavFixtures.Cell(0, 2), _agent.transform.position) < 1e-4f);

        Assert.False(_agent.Warp(NavFixtures.Cell(1, 1)));
        Assert.True(_agent.Warp(NavFixtures.Cell(2, 2)));
        Assert.Equal((NavFixtures.Cell(2, 2), false, true), (_agent.nextPosition, _agent.hasPath, _agent.isOnNavMesh));
    }

    [Fact]
    public void WithoutUpdatePositionTheNextPositionAdvancesAndWaitsAtSpeedZero()
    {
        NavMesh.SetData(NavFixtures.Grid("..........", ".........."));
        _agent.transform.position = NavFixtures.Cell(0, 0);
        _agent.updatePosition = false;
        _agent.speed = 4f;
        _agent.SetDestination(NavFixtures.Cell(9, 0));
        Engine.Step(5, 0.1f);
        Assert.Equal((NavFixtures.Cell(0, 0), NavFixtures.Cell(2, 0)), (_agent.transform.position, _agent.nextPosition));
        _agent.speed = 0f;
        Engine.Step(5, 0.1f);
        Assert.Equal(NavFixtures.Cell(2, 0), _agent.nextPosition);
        _agent.nextPosition = NavFixtures.Cell(1, 1);
        Assert.Equal(NavFixtures.Cell(0, 0), _agent.transform.position);
    }

    [Fact]
    public void ADestinationInAForbiddenAreaStopsAtItsEdge()
    {
        NavMesh.SetData(NavFixtures.Grid("..44"));
        _agent.transform.position = NavFixtures.Cell(0, 0);
        _agent.areaMask = 15;
        Assert.True(_agent.SetDestination(NavFixtures.Cell(3, 0)));
        Assert.Equal(NavFixtures.Cell(1, 0), _agent.pathCorners[^1]);
    }

    [Fact]
    public void RebuildingAfterMovingAnObstacleChangesThePath()
    {
        var root = new GameObject("Arena").transform;
        var ground = GameObject.CreatePrimitive(PrimitiveType.Cube);
        ground.transform.SetParent(root, false);
        ground.transform.localScale = new Vector3(20f, 1f, 20f);
        ground.transform.localPosition = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<NavArea>();
        var wall = GameObject.CreatePrimitive(PrimitiveType.Cube);
        wall.transform.SetParent(root, false);
        wall.transform.localScale = new Vector3(14f, 2f, 1f);
        wall.transform.localPosition = new Vector3(0f, 1f, 0f);
        var box = new Bounds(Vector3.zero, new Vector3(20f, 10f, 20f));
        var sources = new List<NavMeshBuildSource>();
        float Length()
        {
            NavMeshBuilder.CollectSources(root, sources);
            NavMesh.SetData(NavMeshBuilder.BuildGrid(sources, box));
            _agent.Warp(new Vector3(0f, 0f, -5f));
            _agent.SetDestination(new Vector3(0f, 0f, 5f));
            return _agent.remainingDistance;
        }
        float around = Length();
        wall.transform.localPosition = new Vector3(20f, 1f, 0f);
        Assert.True(around > 13f && Length() < 10.5f, $"{around} m around the wall, {Length()} m without");
    }
}
