/*
 * Checks the level-up and arena promotion pop-ups through one shared path. A test sets a static
 * fake player, then Shown builds a window with a single label, runs the pop-up's OnInit on it and
 * returns the label's text. The constructor installs the broker with the three arenas that the
 * promotion reads, and Dispose clears both player and broker so that nothing carries over.
 */
using Framework.QuorWin;
using QuorData;
using QuorData.Scripts;
using QuorWin;
using Zarn.Screens;
using Zarn.Tests.data.scripts;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.screens.popups;

/// <summary>
/// The progression pop-ups' windows fill their labels from the player record as they open: the level-up window
/// names the level as the player reads it, counted from 1; the arena promotion names the arena the trophies reach.
/// </summary>
public sealed class ProgressionWindowTests : ElementTestBase
{
    public ProgressionWindowTests()
    {
        var broker = new GameDataBroker();
        GameDataBroker.InstallCurrent(broker);
        var arenas = new ArenaDataManager();
        broker.RegisterManager(arenas);
        arenas.UpdateData(new List<ArenaData>
        {
            new() { ID = "camp", name = "Arena.camp.Name", trophies = 0 },
            new() { ID = "yard", name = "Arena.yard.Name", trophies = 150 },
            new() { ID = "pass", name = "Arena.pass.Name", trophies = 400 },
        });
    }

    [Theory]
    [InlineData(0, "1")]
    [InlineData(1, "2")]
    [InlineData(12, "13")]
    public void TheLevelUpWindowShowsTheRecordsLevelCountedFromOne(int recordLevel, string shown)
    {
        RecordScriptServices.Player = new FakePlayer { level = recordLevel };
        Assert.Equal(shown, Shown("PlayerLevelUp", "Level", UI_PlayerLevelUp.OnInit));
    }

    /// <summary>
    /// The rows sit on the edges: 149 is one short of yard's 150, and 5000 lies far above the last
    /// arena.
    /// </summary>
    [Theory]
    [InlineData(0, "Arena.camp.Name")]
    [InlineData(149, "Arena.camp.Name")]
    [InlineData(150, "Arena.yard.Name")]
    [InlineData(5000, "Arena.pass.Name")]
    public void TheArenaUpWindowNamesTheArenaTheTrophiesReach(int trophies, string shown)
    {
        RecordScriptServices.Player = new FakePlayer { trophies = trophies };
        Assert.Equal(shown, Shown("ArenaUp", "ArenaName", UI_ArenaUp.OnInit));
    }

    public override void Dispose()
    {
        RecordScriptServices.Clear();
        GameDataBroker.InstallCurrent(null);
        base.Dispose();
    }

    /// <summary>
    /// The window and label ids must match what the handler looks up. The player has to be set
    /// before the call, since the handler reads it at once.
    /// </summary>
    private string? Shown(string windowId, string labelId, Action<QRWElement, QRWContainer> onInit)
    {
        QRWContainer window = Open(Model<QRWContainerModel>(windowId, children: Model<QRWLabelModel>(labelId)));
        // The window is passed both as the element being initialised and as its container.
        onInit(window, window);
        return ((QRWLabel)window.FindChild(labelId, true)!).Text;
    }
}
