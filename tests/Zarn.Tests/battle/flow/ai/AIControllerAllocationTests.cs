using QuorData;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.flow.ai;

/// <summary>
/// What a unit's orders allocate in play. Alone in its collection: a world-local value remembers the last engine
/// that read it, so a test on another thread reading the same value meanwhile would make each read here note its
/// own engine again.
/// </summary>
public sealed class AIControllerAllocationTests : IDisposable
{
    private readonly AIBattle _battle = new();
    private readonly Unit _enemy;

    public AIControllerAllocationTests()
    {
        _battle.SetMode("Rifle", AI_MODE.CAMP);
        _enemy = _battle.Spawn(TEAM_SIDE.RED, "Jetpack", Unit.ControllerType.DUMMY);
    }

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void AUnitsFirstHitAllocatesNothing()
    {
        AIController? fresh = null;

        // Each run hits a unit spawned for it (not measured) for the first time.
        long least = Vexel.Tests.Support.Allocations.Least(
            () => fresh = AIBattle.AI(_battle.Spawn(TEAM_SIDE.BLUE)),
            () => fresh!.RespondToFire(_enemy));

        Assert.Equal(0, least);
        Assert.Equal(AI_MODE.QUICK_COVER, fresh!.activeMode);
    }
}
