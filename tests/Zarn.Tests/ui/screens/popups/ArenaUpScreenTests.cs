/*
 * Checks that the arena promotion pop-up fills its ArenaName label from the current player and the
 * arena list. The constructor installs a broker holding three arenas; the test then sets a fake
 * player, builds a minimal window and calls OnInit on it by hand. Player and broker are static
 * state, so Dispose has to take both away again.
 */
using Framework.QuorWin;
using QuorData;
using QuorData.Scripts;
using QuorWin;
using Zarn.Screens;
using Zarn.Tests.data.scripts;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.screens.popups;

/// <summary>The arena promotion window names the arena that the player's trophies reach now.</summary>
public sealed class ArenaUpScreenTests : ElementTestBase
{
    public ArenaUpScreenTests()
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

    /// <summary>
    /// An arena is reached at exactly its trophy count: 149 still gives camp, 150 gives yard, and
    /// 5000 stays at pass, the highest.
    /// </summary>
    [Theory]
    [InlineData(0, "Arena.camp.Name")]
    [InlineData(149, "Arena.camp.Name")]
    [InlineData(150, "Arena.yard.Name")]
    [InlineData(5000, "Arena.pass.Name")]
    public void TheWindowNamesTheArenaTheTrophiesReach(int trophies, string shown)
    {
        RecordScriptServices.Player = new FakePlayer { trophies = trophies };
        QRWContainer window = Open(Model<QRWContainerModel>("ArenaUp",
            children: Model<QRWLabelModel>("ArenaName")));

        UI_ArenaUp.OnInit(window, window);

        Assert.Equal(shown, ((QRWLabel)window.FindChild("ArenaName", true)!).Text);
    }

    public override void Dispose()
    {
        RecordScriptServices.Clear();
        GameDataBroker.InstallCurrent(null);
        base.Dispose();
    }
}
