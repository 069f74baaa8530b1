using QuorData;
using Zarn.Game;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// The collection grid's first layout after start, with a unit of the first arena added after the shipped ones
/// before the menu is built.
/// </summary>
public sealed class GridFirstLayoutTests(ShippedContent content) : DeckPageRig(content, AddLateUnit)
{
    private static void AddLateUnit()
    {
        UnitDataManager.Instance!.UpdateData(new List<UnitData>
        {
            new() { ID = "Late", available = true, arenaLevel = 0, name = "Late" },
        });
        User.Instance!.RefreshAllUnits();
    }

    [Fact]
    public void TheFirstLayoutAfterStartIsUnsortedAndTheNextSortsByArena()
    {
        // Kept as the game has it: the grid is laid out before its sort mode is first set.
        List<string> atStart = ShownGridCards.Select(UnitOf).ToList();

        OpenPage();

        Assert.Equal(["Medic", "Sniper", "Tank", "Hacker", "Scout", "Engineer", "Surgeon", "Late"], atStart);
        Assert.Equal(["Late", "Medic", "Sniper", "Tank", "Hacker", "Scout", "Engineer", "Surgeon"],
            ShownGridCards.Select(UnitOf));
    }
}
