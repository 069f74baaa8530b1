using Jitter2.Dynamics;
using Vexel.Tests.Support;

namespace Vexel.Tests.Physics;

/// <summary>Every body is made with room for its first touches: a first touch allocates nothing, and play goes on
/// exactly as with bodies that grow their lists as they touch. Queries have room for every collider too.</summary>
public sealed class BodyReadyTests : EngineTestBase
{
    private const float Step = 0.02f;

    [Fact]
    public void TheLibraryStillKeepsTheListsItsBodiesShow()
    {
        Rigidbody ball = PhysicsBuild.Ball("Ball", new Vector3(0f, 0.45f, 0f));
        Rigidbody other = PhysicsBuild.Ball("Other", new Vector3(0.9f, 0.45f, 0f));
        PhysicsBuild.Ground();
        RigidBody body = ball.Body!;

        // Fails with a missing field when the library renames or drops what is readied.
        HashSet<Arbiter> contacts = JitterLists.Contacts(body);
        List<RigidBody> connections = JitterLists.Connections(body);
        HashSet<RigidBody> island = JitterLists.Bodies(body.Island);
        Assert.True(contacts.EnsureCapacity(0) >= 7);
        Assert.True(connections.Capacity >= 4);
        Assert.True(island.EnsureCapacity(0) >= 7);
        Engine.Step(Step);

        Assert.Equal(2, body.Contacts.Count);
        Assert.True(contacts.SetEquals(body.Contacts));
        Assert.Equal([other.Body!], connections);
        Assert.Equal(body.Connections, connections);
        // Touching, the two now share one island.
        HashSet<RigidBody> shared = JitterLists.Bodies(body.Island);
        Assert.True(shared.SetEquals(body.Island.Bodies) && shared.SetEquals([body, other.Body!]));
        // The island the merge freed waits among the spares, which have room for an island per body.
        Stack<Jitter2.Collision.Island> spare = JitterLists.IslandPool(Engine.PhysicsWorld.World);
        Assert.Single(spare);
        Assert.True(spare.EnsureCapacity(0) >= Engine.PhysicsWorld.World.RigidBodies.Count);
        Assert.True(JitterLists.DispatchedArbiters(Engine.PhysicsWorld.World).Capacity >= 64);
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(4, true, true)]
    [InlineData(4, false, false)]
    public void AFirstTouchOfNewBodiesAllocatesNothingOnceReadied(int neighbours, bool readied, bool free)
    {
        Engine.PhysicsWorld.ReadiesBodies = readied;
        var made = new List<GameObject>();

        // Each run makes a new cluster in place of the last: a ball with neighbours all round it, on a tile, every
        // body touching its pairs for the first time in the measured step.
        long least = Allocations.Least(() => NewCluster(made, neighbours), () => Engine.Step(Step));

        Assert.True(free == (least == 0), $"{least} B");
        Assert.Equal(neighbours + 1, made[1].GetComponent<Rigidbody>()!.Body!.Contacts.Count);
    }

    [Fact]
    public void TheFirstTouchOnAThreadThatNeverTestedAContactAllocatesNothing()
    {
        // The library's collision solver lives in a per-thread slot, so only threads of their own show its making.
        // The first thread also makes what a process makes once; the least of the next shows what each thread makes
        // (and a world: the ball falls, lands and falls asleep), past a tier-up of the runtime's own.
        FirstTouchOnANewThread();
        long least = Enumerable.Range(0, 3).Min(_ => FirstTouchOnANewThread());

        Assert.Equal(0, least);
    }

    private static long FirstTouchOnANewThread()
    {
        long bytes = -1;
        Assert.Null(OtherThread.Run(() =>
        {
            using var engine = new Engine();
            PhysicsBuild.Ground();
            Rigidbody ball = PhysicsBuild.Ball("Ball", new Vector3(0f, 3f, 0f));
            engine.Step(Step);
            long before = GC.GetAllocatedBytesForCurrentThread();
            engine.Step(60, Step);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0.5f, ball.transform.position.y, 1);
        }));
        return bytes;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFirstSplitOfAnIslandOnAThreadAllocatesNothingOnceReadied(bool readied)
    {
        // The searches that split an island live in per-thread slots, so only a thread of its own shows their making;
        // a row of touching balls parted in the middle splits its island with each search past its first room.
        // Each try is a first split on a fresh thread; the least of three is taken, as the runtime's own one-off work
        // on a busy machine can fall into a single try, while an unreadied split allocates in every one.
        long bytes = long.MaxValue;
        for (int attempt = 0; attempt < 3 && bytes != 0; attempt++)
        {
            long tried = -1;
            int islands = 0;
            Assert.Null(OtherThread.Run(() =>
            {
                using var engine = new Engine();
                engine.PhysicsWorld.ReadiesBodies = readied;
                PhysicsBuild.Ground();
                var row = new List<Rigidbody>();
                for (int i = 0; i < 12; i++) row.Add(PhysicsBuild.Ball($"R{i}", new Vector3(i * 0.98f, 0.5f, 0f)));
                engine.Step(5, Step);
                Jitter2.Collision.Island joined = row[0].Body!.Island;
                Assert.All(row, ball => Assert.Same(joined, ball.Body!.Island));
                row[6].AddForce(new Vector3(0f, 0f, 40f), ForceMode.Impulse);
                long before = GC.GetAllocatedBytesForCurrentThread();
                engine.Step(20, Step);
                tried = GC.GetAllocatedBytesForCurrentThread() - before;
                islands = row.Select(ball => ball.Body!.Island).Distinct().Count();
            }));
            Assert.True(islands >= 2, $"{islands} islands");
            bytes = Math.Min(bytes, tried);
        }

        Assert.True(readied == (bytes == 0), $"{bytes} B");
    }

    [Fact]
    public void AStepInWhichMoreTouchesBreakAndMoreBodiesLeaveTheirBoxesThanEverBeforeAllocatesNothing()
    {
        // Each run builds a new world of balls at rest on a tile and in a row, then throws them all apart at once:
        // every touch breaks and every ball leaves its box in the same steps, more than the library's bags first hold.
        Engine.Dispose();
        Engine? world = null;
        var row = new List<Rigidbody>();
        try
        {
            long least = Allocations.Least(
                () =>
                {
                    world?.Dispose();
                    world = new Engine();
                    PhysicsBuild.Box("Tile", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 4f));
                    row.Clear();
                    for (int i = 0; i < 12; i++) row.Add(PhysicsBuild.Ball($"R{i}", new Vector3(i - 6f, 0.5f, 0f)));
                    world.Step(3, Step);
                    for (int i = 0; i < row.Count; i++)
                        row[i].AddForce(new Vector3(3f * (i - 6f), 8f, 0f), ForceMode.Impulse);
                },
                () => world!.Step(10, Step));

            Assert.Equal(0, least);
            Assert.All(row, ball => Assert.Empty(ball.Body!.Contacts));
        }
        finally
        {
            world?.Dispose();
        }
    }

    [Fact]
    public void ReadiedBodiesPlayBitIdenticallyToUnreadiedOnes()
    {
        (float[] unreadied, bool grewUnreadied) = RunCrowd(readied: false);
        Engine.Dispose();
        using var second = new Engine();

        (float[] readied, bool grewReadied) = RunCrowd(readied: true);

        Assert.Equal(unreadied, readied);
        // Some bodies went past what readying gives, so growth from readied lists was played too.
        Assert.True(grewUnreadied && grewReadied);
    }

    [Fact]
    public void AnOverlapOverMoreCollidersThanEverBeforeAllocatesNothing()
    {
        var found = new Collider[32];
        int crowd = 0;

        // Each run doubles the crowd under the sphere, so each overlap meets more candidates than any before it.
        long least = Allocations.Least(
            () =>
            {
                for (int target = Math.Max(40, 2 * crowd); crowd < target; crowd++)
                    PhysicsBuild.Box($"Crowd{crowd}", new Vector3(0f, 50f + crowd * 0.01f, 0f), Vector3.one);
            },
            () => Vexel.Physics.OverlapSphereNonAlloc(new Vector3(0f, 52f, 0f), 5f, found));

        Assert.Equal(0, least);
    }

    [Fact]
    public void ASyncOfMoreMovedBodiesAndCollidersThanEverBeforeAllocatesNothing()
    {
        var balls = new List<Rigidbody>();
        var boxes = new List<BoxCollider>();

        // Each run doubles the balls and the bodiless boxes, apart in the air, and moves every one by its transform,
        // so each sync meets more moved bodies and colliders than any before it.
        long least = Allocations.Least(
            () =>
            {
                for (int target = Math.Max(5, 2 * balls.Count + 1); balls.Count < target;)
                {
                    balls.Add(PhysicsBuild.Ball($"B{balls.Count}", new Vector3(balls.Count * 2f, 50f, 0f)));
                    boxes.Add(PhysicsBuild.Box($"C{boxes.Count}", new Vector3(boxes.Count * 2f, 60f, 0f), Vector3.one));
                }
                foreach (Rigidbody ball in balls) ball.transform.position += new Vector3(0f, 0.01f, 0f);
                foreach (BoxCollider box in boxes) box.transform.position += new Vector3(0f, 0.01f, 0f);
            },
            Vexel.Physics.SyncTransforms);

        Assert.Equal(0, least);
        // The sync measured is the one that put every body and box where its transform went.
        Assert.All(balls, ball => Assert.Equal(ball.transform.position.y, ball.Body!.Position.Y));
        Assert.All(boxes, box => Assert.Equal(box.transform.position.y, box.bounds.center.y, 4));
    }

    private void NewCluster(List<GameObject> made, int neighbours)
    {
        foreach (GameObject old in made) EngineObject.Destroy(old);
        made.Clear();
        Engine.Step(Step);
        made.Add(PhysicsBuild.Box("Tile", new Vector3(0f, -0.5f, 0f), new Vector3(6f, 1f, 6f)).gameObject);
        made.Add(PhysicsBuild.Ball("Centre", new Vector3(0f, 0.48f, 0f)).gameObject);
        for (int i = 0; i < neighbours; i++)
        {
            float angle = i * MathF.PI * 2f / neighbours;
            var at = new Vector3(0.95f * MathF.Cos(angle), 0.48f, 0.95f * MathF.Sin(angle));
            made.Add(PhysicsBuild.Ball($"N{i}", at).gameObject);
        }
    }

    // A crowd of balls thrown together onto a floor between walls, more joining as it goes: bodies touch more
    // pairs than their lists first hold, part, sleep and wake, so a change of order anywhere shows.
    private static (float[] State, bool Grew) RunCrowd(bool readied)
    {
        Engine engine = Engine.Current!;
        engine.PhysicsWorld.ReadiesBodies = readied;
        PhysicsBuild.Ground();
        PhysicsBuild.Box("WallA", new Vector3(1.2f, 1f, 0f), new Vector3(0.4f, 2f, 3f));
        PhysicsBuild.Box("WallB", new Vector3(-1.2f, 1f, 0f), new Vector3(0.4f, 2f, 3f));
        PhysicsBuild.Box("WallC", new Vector3(0f, 1f, 1.2f), new Vector3(3f, 2f, 0.4f));
        PhysicsBuild.Box("WallD", new Vector3(0f, 1f, -1.2f), new Vector3(3f, 2f, 0.4f));
        var balls = new List<Rigidbody>();
        for (int wave = 0; wave < 5; wave++)
        {
            for (int i = 0; i < 9; i++)
            {
                float row = (i / 3) * 0.6f - 0.6f;
                var at = new Vector3((i % 3) * 0.6f - 0.6f, 0.4f + wave * 0.8f + row * 0.08f, row);
                Rigidbody ball = PhysicsBuild.Ball($"B{wave}.{i}", at, radius: 0.28f);
                ball.AddForce(new Vector3(at.z - at.x, 0f, at.x), ForceMode.Impulse);
                balls.Add(ball);
            }
            engine.Step(30, Step);
        }
        engine.Step(60, Step);
        float[] state = balls.SelectMany(b => new[]
        {
            b.transform.position.x, b.transform.position.y, b.transform.position.z, b.velocity.x, b.velocity.y,
        }).ToArray();
        bool grew = balls.Any(b => JitterLists.Contacts(b.Body!).EnsureCapacity(0) > 7
            || JitterLists.Connections(b.Body!).Capacity > 4
            || JitterLists.Bodies(b.Body!.Island).EnsureCapacity(0) > 7);
        return (state, grew);
    }
}
