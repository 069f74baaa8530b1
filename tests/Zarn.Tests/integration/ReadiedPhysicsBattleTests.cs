using Vexel;
using Zarn.Battle;
using Zarn.Tests.content_build;

namespace Zarn.Tests.integration;

/// <summary>A battle whose physics world was readied for contacts fights exactly as one that was not.</summary>
public sealed class ReadiedPhysicsBattleTests : IClassFixture<ShippedContent>
{
    private const int Seed = 7;
    private const int Frames = 60 * 40;
    private readonly ShippedContent _content;

    public ReadiedPhysicsBattleTests(ShippedContent content) => _content = content;

    [Theory]
    [InlineData(0)]
    [InlineData(600)]
    public void ReadyingTheWorldAtAnyFrameLeavesTheFightUnchanged(int readyAt)
    {
        List<(string Name, Vector3 Position, float HP)> plain = Fight(-1);
        List<(string Name, Vector3 Position, float HP)> readied = Fight(readyAt);

        Assert.Equal(plain, readied);
    }

    private List<(string Name, Vector3 Position, float HP)> Fight(int readyAt)
    {
        using var rig = new BattleRig(_content.OutputRoot, Seed);
        Assert.True(rig.Start(OfflineBattleTests.BattleId));
        for (int frame = 0; frame < Frames; frame++)
        {
            if (frame == readyAt) Physics.ReserveContacts(256);
            rig.Step();
        }
        Assert.Empty(rig.Errors);
        // Far enough into the fight that units have hit each other and moved.
        Assert.Contains(rig.Units, unit => unit.HP < unit.maxHP || !unit.alive);
        return rig.Units.Select(u => (u.name, u.transform.position, u.HP)).ToList();
    }
}
