using Jitter2.Collision.Shapes;
using Vexel;
using Zarn.Tests.content_build;

namespace Zarn.Tests.integration;

/// <summary>
/// The physics library numbers its bodies and shapes from one counter for the whole process, so a battle's bodies
/// get other numbers after anything else the process built. The fight must not follow those numbers.
/// </summary>
public sealed class EarlierBodiesBattleTests : IClassFixture<ShippedContent>
{
    private const int Seed = 7;
    private const int Frames = 60 * 40;
    private readonly ShippedContent _content;

    public EarlierBodiesBattleTests(ShippedContent content) => _content = content;

    [Theory]
    [InlineData(1)]
    [InlineData(37)]
    [InlineData(1000)]
    public void BodiesBuiltBeforeTheBattleLeaveItsCourseUnchanged(int throwaway)
    {
        List<string> first = Fight(0);
        List<string> later = Fight(throwaway);

        int differs = Enumerable.Range(0, Math.Min(first.Count, later.Count))
            .FirstOrDefault(i => first[i] != later[i], -1);
        Assert.True(differs < 0 && first.Count == later.Count,
            differs < 0 ? "the fights differ in length" : $"frame {differs}: '{first[differs]}' against '{later[differs]}'");
    }

    // Each frame as text: every unit's name, position bit for bit and health.
    private List<string> Fight(int throwaway)
    {
        BuildThrowawayBodies(throwaway);
        using var rig = new BattleRig(_content.OutputRoot, Seed);
        Assert.True(rig.Start(OfflineBattleTests.BattleId));
        var frames = new List<string>(Frames);
        for (int frame = 0; frame < Frames; frame++)
        {
            rig.Step();
            frames.Add(string.Join(' ', rig.Units.Select(u => $"{u.name}@{Bits(u.transform.position)}:{u.HP}")));
        }
        Assert.Empty(rig.Errors);
        // Far enough into the fight that units have hit each other and moved.
        Assert.Contains(rig.Units, unit => unit.HP < unit.maxHP || !unit.alive);
        return frames;
    }

    private static void BuildThrowawayBodies(int count)
    {
        if (count == 0) return;
        var world = new Jitter2.World();
        for (int i = 0; i < count; i++) world.CreateRigidBody().AddShape(new SphereShape(0.5f));
        world.Dispose();
    }

    private static string Bits(Vector3 v) =>
        $"{BitConverter.SingleToInt32Bits(v.x):x8}{BitConverter.SingleToInt32Bits(v.y):x8}"
        + $"{BitConverter.SingleToInt32Bits(v.z):x8}";
}
