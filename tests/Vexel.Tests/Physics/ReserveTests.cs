using Vexel.Tests.Support;

namespace Vexel.Tests.Physics;

/// <summary>Contacts readied ahead: new touches in play then make none, and play goes on exactly as without them.
/// </summary>
public sealed class ReserveTests : EngineTestBase
{
    private const float Step = 0.02f;

    public enum Readied
    {
        Nothing,
        ContactsFirst,
        ContactsMidway,
    }

    [Theory]
    [InlineData(Readied.ContactsFirst)]
    [InlineData(Readied.ContactsMidway)]
    public void AReadiedWorldPlaysBitIdenticallyToAFreshOne(Readied readied)
    {
        PileRun fresh = RunPile(Readied.Nothing);
        Engine.Dispose();
        using var second = new Engine();

        PileRun run = RunPile(readied);

        Assert.Equal(fresh.Positions, run.Positions);
        Assert.Equal(fresh.Contacts, run.Contacts);
        Assert.True(fresh.Contacts.Enters > 12);
    }

    [Theory]
    [InlineData(6, 0, true)] // within what every world is readied for
    [InlineData(70, 0, false)]
    [InlineData(70, 560, true)]
    public void NewTouchesBeyondAnyBeforeAllocateNothingOnceReadied(int perRun, int reserve, bool free)
    {
        var balls = new List<Rigidbody>();
        Assert.Throws<ArgumentOutOfRangeException>(() => Vexel.Physics.ReserveContacts(-1));
        Vexel.Physics.ReserveContacts(reserve);
        // Each run lands more balls at once than ever touched before, one a step, each on its own tile; every ball
        // and tile has touched once already, alone, so only the world's pair bookkeeping is new to the count. The
        // reports are borrowed, so hearing them allocates nothing.
        long least = Allocations.Least(() => AddBalls(balls, perRun), () => Land(balls));

        Assert.Equal(free, least == 0);
        // Each ball was heard landing alone and again with the others.
        Assert.All(balls, ball => Assert.True(ball.GetComponent<BorrowLog>()!.Seen.Count >= 2));
    }

    private sealed record PileRun(float[] Positions, (int Enters, int Stays, int Exits) Contacts);

    // A pile that drops onto the ground, a mover walking into it, and a ball and a crate joining halfway.
    private static PileRun RunPile(Readied readied)
    {
        Engine engine = Engine.Current!;
        PhysicsBuild.Ground();
        PhysicsBuild.Box("Wall", new Vector3(2f, 1f, 0f), new Vector3(0.5f, 2f, 4f));
        engine.Step(Step);
        if (readied == Readied.ContactsFirst) Vexel.Physics.ReserveContacts(64);
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 10; i++) bodies.Add(LoggedBall($"B{i}", new Vector3((i % 3) * 0.4f, 1f + i * 0.9f, 0f)));
        var mover = new GameObject("Mover").AddComponent<CharacterController>();
        mover.transform.position = new Vector3(-3f, 1.1f, 0f);
        for (int i = 0; i < 60; i++)
        {
            mover.Move(new Vector3(0.05f, -0.1f, 0f));
            engine.Step(Step);
        }
        if (readied == Readied.ContactsMidway) Vexel.Physics.ReserveContacts(64);
        PhysicsBuild.Box("Crate", new Vector3(0.4f, 0.5f, 1.2f), Vector3.one);
        bodies.Add(LoggedBall("Late", new Vector3(0.2f, 4f, 0.6f)));
        for (int i = 0; i < 90; i++)
        {
            mover.Move(new Vector3(0.03f, -0.1f, 0.01f));
            engine.Step(Step);
        }
        float[] positions = bodies.Select(b => b.transform).Append(mover.transform)
            .SelectMany(t => new[] { t.position.x, t.position.y, t.position.z })
            .ToArray();
        ContactLog[] logs = bodies.Select(b => b.GetComponent<ContactLog>()!).ToArray();
        return new PileRun(positions, (logs.Sum(l => l.Enters.Count), logs.Sum(l => l.Stays), logs.Sum(l => l.Exits)));
    }

    private static Rigidbody LoggedBall(string name, Vector3 position)
    {
        Rigidbody ball = PhysicsBuild.Ball(name, position);
        ball.AddForce(new Vector3(position.y, 0f, -position.x), ForceMode.Impulse);
        ball.gameObject.AddComponent<ContactLog>();
        return ball;
    }

    // New balls, each with a tile of its own, touch their tiles once alone; then every ball is lifted off.
    private void AddBalls(List<Rigidbody> balls, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float x = balls.Count * 3f;
            PhysicsBuild.Box($"Tile{balls.Count}", new Vector3(x, -0.5f, 0f), new Vector3(2f, 1f, 2f));
            Rigidbody ball = PhysicsBuild.Ball($"Ball{balls.Count}", new Vector3(x, 0.5f, 0f));
            ball.gameObject.AddComponent<BorrowLog>();
            balls.Add(ball);
            Engine.Step(3, Step);
            Lift(ball);
            Engine.Step(Step);
        }
        foreach (Rigidbody ball in balls) Lift(ball);
        // All fall at once for a while, so the broad phase and the islands have met that many moving balls already.
        Engine.Step(5, Step);
    }

    private void Land(List<Rigidbody> balls)
    {
        foreach (Rigidbody ball in balls)
        {
            ball.transform.position = new Vector3(ball.transform.position.x, 0.5f, 0f);
            ball.velocity = Vector3.zero;
            Engine.Step(Step);
        }
        // The last one is heard on the step after it lands.
        Engine.Step(Step);
    }

    private static void Lift(Rigidbody ball)
    {
        ball.transform.position = new Vector3(ball.transform.position.x, 50f, 0f);
        ball.velocity = Vector3.zero;
    }
}
