/*
 * Checks that the level-up pop-up turns the record's zero-based level into the number in its Level
 * label. The test sets a static fake player before calling OnInit on a minimal window, and Dispose
 * clears that player for later tests.
 */
using Framework.QuorWin;
using QuorData.Scripts;
using QuorWin;
using Zarn.Screens;
using Zarn.Tests.data.scripts;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.screens.popups;

/// <summary>The level-up window names the level as the player reads it, counted from 1.</summary>
public sealed class LevelUpScreenTests : ElementTestBase
{
    [Theory]
    [InlineData(0, "1")]
    [InlineData(1, "2")]
    [InlineData(12, "13")]
    public void TheWindowShowsTheRecordsLevelCountedFromOne(int recordLevel, string shown)
    {
        // Must come before OnInit, which fills the label: level 12 reads "13".
        RecordScriptServices.Player = new FakePlayer { level = recordLevel };
        QRWContainer window = Open(Model<QRWContainerModel>("PlayerLevelUp",
            children: Model<QRWLabelModel>("Level")));

        UI_PlayerLevelUp.OnInit(window, window);

        Assert.Equal(shown, ((QRWLabel)window.FindChild("Level", true)!).Text);
    }

    public override void Dispose()
    {
        RecordScriptServices.Clear();
        base.Dispose();
    }
}
