/*
 * Runs each arena's trophy script in a fresh ScriptWorld and checks the number it returns for a
 * win or a loss between two sides. Each row gives the arena, the outcome, the two sides' figures
 * and the expected change.
 */
namespace Zarn.Tests.data.scripts;

public sealed class TrophyVariationTests : IDisposable
{
    private readonly ScriptWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("arena1", true, 100, 125, 32)] // 32.5: halves go to the even neighbour
    [InlineData("arena1", true, 100, 135, 34)] // 33.5
    [InlineData("arena1", true, 1000, 0, 5)]
    [InlineData("arena1", true, 0, 1000, 45)]
    [InlineData("arena1", false, 50, 500, 0)]
    [InlineData("arena1", false, 51, 51, 10)]
    [InlineData("arena1", false, 200, 0, 2)]
    [InlineData("arena2", false, 300, 300, 15)]
    [InlineData("arena2", false, 800, 0, 5)]
    [InlineData("arena2", true, 300, 300, 30)]
    [InlineData("arena3", false, 1000, 500, 5)]
    [InlineData("arena4", false, 500, 600, 40)]
    [InlineData("arena5", true, 500, 1500, 45)]
    [InlineData("trainingCamp", true, 0, 5000, 15)]
    [InlineData("trainingCamp", false, 5000, 0, 0)]
    public void TrophiesFollowTheArenaTable(string arena, bool victory, int player, int opponent, int expected)
    {
        object? result = _world.Run("@Data_ArenaData_" + arena + "_ComputeTrophiesVariationScript",
            victory, new FakeSide(player), new FakeSide(opponent));

        // Run returns a boxed object, so the script must return an int for this to match. A failed
        // run returns null and stops here.
        Assert.Equal(expected, result);
        Assert.Empty(_world.Failures);
    }
}
