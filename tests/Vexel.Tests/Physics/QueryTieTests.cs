using Vexel.Tests.Support;

namespace Vexel.Tests.Physics;

/// <summary>
/// Equally near hits: twins (identical boxes on one spot, so the exact test gives both the same lambda bit for bit)
/// spread over layers and the trigger flag, which the queries file in different trees. The answer follows the
/// order the colliders joined the world, never which tree is walked first nor the trees' shape.
/// </summary>
public sealed class QueryTieTests : EngineTestBase
{
    private const int OtherLayer = 8;
    private static readonly Ray AlongX = new(Vector3.zero, Vector3.right);
    private readonly RaycastHit[] _hits = new RaycastHit[16];

    // Twins in join order: "name:layer" with "t" for a trigger on layer 0.
    public static TheoryData<string, int, QueryTriggerInteraction, string> Twins => new()
    {
        { "A:0 B:0 C:0", Vexel.Physics.AllLayers, QueryTriggerInteraction.Ignore, "A" },
        // The other layer's tree is walked after layer 0's, yet its collider joined first.
        { "A:8 B:0", Vexel.Physics.AllLayers, QueryTriggerInteraction.Ignore, "A" },
        { "A:0 B:8", Vexel.Physics.AllLayers, QueryTriggerInteraction.Ignore, "A" },
        { "A:t B:0", Vexel.Physics.AllLayers, QueryTriggerInteraction.Collide, "A" },
        { "A:t B:0", Vexel.Physics.AllLayers, QueryTriggerInteraction.Ignore, "B" },
        { "A:8 B:0 C:8", ~(1 << OtherLayer), QueryTriggerInteraction.Ignore, "B" },
        { "A:0 B:8 C:8", 1 << OtherLayer, QueryTriggerInteraction.Ignore, "B" },
    };

    [Theory]
    [MemberData(nameof(Twins))]
    public void EquallyNearHitsGoToTheColliderThatJoinedFirst(
        string twins,
        int mask,
        QueryTriggerInteraction triggers,
        string expected)
    {
        PlaceTwins(twins, new Vector3(5f, 0f, 0f));

        Assert.True(Vexel.Physics.Raycast(AlongX, out RaycastHit hit, 50f, mask, triggers));
        Assert.Equal(expected, hit.collider!.name);
        Assert.Equal(4.5f, hit.distance, 4);
        int count = Vexel.Physics.RaycastNonAlloc(AlongX, _hits, 50f, mask, triggers);
        Assert.Equal(expected, _hits[0].collider!.name);
        // The rest of the twins follow in join order too.
        string[] names = _hits.Take(count).Select(h => h.collider!.name).ToArray();
        Assert.Equal(names.OrderBy(n => n), names);
    }

    [Fact]
    public void AColliderThatLeftAndCameBackJoinsBehindItsTwins()
    {
        Collider[] twins = PlaceTwins("A:0 B:8 C:0", new Vector3(5f, 0f, 0f));
        Vexel.Physics.Raycast(AlongX, out RaycastHit before, 50f);

        twins[0].enabled = false;
        Vexel.Physics.Raycast(AlongX, out RaycastHit without, 50f);
        twins[0].enabled = true;
        Vexel.Physics.Raycast(AlongX, out RaycastHit after, 50f);

        Assert.Equal("A", before.collider!.name);
        Assert.Equal("B", without.collider!.name);
        Assert.Equal("B", after.collider!.name);
    }

    [Fact]
    public void TwinsMovedTogetherStayTiedAndKeepTheirOrder()
    {
        Collider[] twins = PlaceTwins("A:8 B:0", new Vector3(5f, 0f, 0f));
        // Built once, then the leaves leave their boxes and the trees must follow.
        Vexel.Physics.Raycast(AlongX, out _, 50f);
        foreach (Collider twin in twins) twin.transform.position = new Vector3(9f, 0.2f, 0.1f);

        Assert.True(Vexel.Physics.Raycast(AlongX, out RaycastHit hit, 50f));

        Assert.Equal("A", hit.collider!.name);
        Assert.Equal(8.5f, hit.distance, 4);
    }

    [Fact]
    public void PassingOverTheFirstTwinFindsTheNextAndTheHitIsTheLastDeclined()
    {
        PlaceTwins("A:0 B:8 C:0", new Vector3(5f, 0f, 0f));
        PhysicsBuild.Box("Far", new Vector3(12f, 0f, 0f), Vector3.one);
        var asked = new List<string>();
        Collider? lastDeclined = null;

        bool found = Vexel.Physics.RaycastFirst(AlongX, c =>
        {
            asked.Add(c.name);
            if (c.name == "A") return true;
            lastDeclined = c;
            return false;
        }, out RaycastHit hit, 50f);

        Assert.True(found);
        Assert.Equal("B", hit.collider!.name);
        Assert.Same(hit.collider, lastDeclined);
        // Whichever twin the walk meets first, the far box lies past every one of them and is never asked about.
        Assert.DoesNotContain("Far", asked);
    }

    [Theory]
    [InlineData(1, "A")]
    [InlineData(2, "A B")]
    [InlineData(3, "A B Near")]
    [InlineData(4, "A B Near D")]
    [InlineData(5, "A B Near D E")]
    [InlineData(7, "A B Near D E Mid Far")]
    [InlineData(16, "A B Near D E Mid Far Last")]
    public void AFullBufferKeepsTheNearestHitsNearestFirst(int room, string expected)
    {
        // Joined far ones first, so a walk that kept what it met first would keep the wrong ones.
        PhysicsBuild.Box("Far", new Vector3(30f, 0f, 0f), Vector3.one);
        PhysicsBuild.Box("Mid", new Vector3(20f, 0f, 0f), Vector3.one, layer: OtherLayer);
        PlaceTwins("A:8 B:0", new Vector3(5f, 0f, 0f));
        PhysicsBuild.Box("Near", new Vector3(10f, 0f, 0f), Vector3.one);
        PlaceTwins("D:0 E:8", new Vector3(15f, 0f, 0f));
        PhysicsBuild.Box("Last", new Vector3(40f, 0f, 0f), Vector3.one);
        var buffer = new RaycastHit[room];

        int count = Vexel.Physics.RaycastNonAlloc(AlongX, buffer, 100f);

        Assert.Equal(expected, string.Join(" ", buffer.Take(count).Select(h => h.collider!.name)));
    }

    [Fact]
    public void SphereOverlapsComeInJoinOrderAndAFullBufferKeepsTheFirstJoined()
    {
        var joined = new List<string>();
        for (int i = 0; i < 12; i++)
        {
            // Scattered over both layers and the trigger flag, so the candidates come from several trees.
            var at = new Vector3((i * 7 % 5) - 2f, 0f, (i * 3 % 4) - 1.5f);
            Collider c = PhysicsBuild.Box($"B{i}", at, Vector3.one, layer: i % 3 == 0 ? OtherLayer : 0,
                trigger: i % 4 == 1);
            joined.Add(c.name);
        }
        var all = new Collider[32];
        var few = new Collider[5];

        int count = Vexel.Physics.OverlapSphereNonAlloc(Vector3.zero, 6f, all, Vexel.Physics.AllLayers,
            QueryTriggerInteraction.Collide);
        int kept = Vexel.Physics.OverlapSphereNonAlloc(Vector3.zero, 6f, few, Vexel.Physics.AllLayers,
            QueryTriggerInteraction.Collide);

        Assert.Equal(joined, all.Take(count).Select(c => c.name));
        Assert.Equal(joined.Take(5), few.Take(kept).Select(c => c.name));
    }

    // Alone, and within a move whose sweeps are served from one gathering.
    [Theory]
    [InlineData("A:0 B:0 C:0", "C", false)]
    [InlineData("A:0 B:0 C:0", "C", true)]
    [InlineData("A:0 B:8", "B", false)]
    [InlineData("A:0 B:8", "B", true)]
    [InlineData("A:8 B:0", "B", false)]
    [InlineData("A:8 B:0", "B", true)]
    [InlineData("A:8 B:0 C:8", "C", false)]
    [InlineData("A:8 B:0 C:8", "C", true)]
    // A trigger never blocks the mover, however late it joined.
    [InlineData("A:0 B:t", "A", false)]
    [InlineData("A:0 B:t", "A", true)]
    public void AMoversSweepIntoTwinsMeetsTheOneThatJoinedLast(string twins, string expected, bool withinMove)
    {
        PlaceTwins(twins, new Vector3(5f, 0f, 0f));
        var mover = new GameObject("Mover").AddComponent<CharacterController>();
        mover.transform.position = new Vector3(0f, 0f, 0f);
        Vexel.Physics.SyncTransforms();
        PhysicsWorld world = Engine.PhysicsWorld;

        if (withinMove) world.BeginMoveSweeps(mover, Vector3.zero, 10.5f, 10.5f, 0f);
        bool hit = world.SweepCapsule(mover, 0.5f, 0.5f, Vector3.zero, Vector3.right, 10f, out SweepHit found);
        int covered = world.MoveSweeps.CoveredSweeps;
        world.EndMoveSweeps();

        Assert.True(hit);
        Assert.Equal(expected, found.Collider.name);
        Assert.Equal(4f, found.Distance, 3);
        Assert.Equal(withinMove ? 1 : 0, covered);
    }

    // A gather up to the first hit a run ends at keeps the twins that joined before that one and none after it,
    // whichever tree holds them; the hits farther on never count.
    [Theory]
    [InlineData("A:0 B:8 C:0", "B", "A B")]
    [InlineData("A:8 B:0 C:8", "A", "A")]
    [InlineData("A:0 B:0 C:8", "C", "A B C")]
    [InlineData("A:8 B:0 C:0", "D", "A B C D")]
    public void ARunEndsAtItsEndingTwinInJoinOrder(string twins, string ends, string expected)
    {
        PlaceTwins(twins, new Vector3(5f, 0f, 0f));
        PlaceTwins("D:0 E:8", new Vector3(15f, 0f, 0f));

        int count = Vexel.Physics.RaycastRun(AlongX, _hits, c => c.name == ends, 50f);

        Assert.Equal(expected, string.Join(' ', _hits.Take(count).Select(h => h.collider!.name)));
    }

    private static Collider[] PlaceTwins(string twins, Vector3 at) => twins.Split(' ').Select(twin =>
    {
        string[] parts = twin.Split(':');
        bool trigger = parts[1] == "t";
        return (Collider)PhysicsBuild.Box(parts[0], at, Vector3.one, layer: trigger ? 0 : int.Parse(parts[1]),
            trigger: trigger);
    }).ToArray();
}
