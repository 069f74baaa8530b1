/*
 * Checks what the debug social panel shows when a platform lookup finds nothing, and what its
 * sample-notification button logs. The first test opens a small window with two labels, passes
 * them to SocialStatus and reads back their text and colour. The second listens to TrackingManager
 * while one button is clicked and counts the events of a single name. Both set the static
 * CheatsAllowed switch before acting, because its value is shared by the whole process.
 */
using Framework.QuorWin;
using QuorWin;
using Zarn.Platform;
using Zarn.Screens;
using Zarn.Social;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.screens.debug;

/// <summary>The social panel's labels in a world that has none of the three platforms.</summary>
public sealed class SocialStatusTests : ElementTestBase
{
    [Theory]
    [InlineData("Facebook")]
    [InlineData("GameCenter")]
    [InlineData("GooglePlay")]
    public void APlatformTheWorldLacksReadsNullInRedAndItsButtonsCallNothing(string platform)
    {
        Zarn.Debug.Options.CheatsAllowed = true;
        QRWContainer window = Open(Model<QRWContainerModel>("W", children:
            [Model<QRWLabelModel>("State"), Model<QRWLabelModel>("Id")]));
        var state = (QRWLabel)window.FindChild("State", true)!;
        var id = (QRWLabel)window.FindChild("Id", true)!;

        // The missing platform is the precondition for both labels: "Null" below stands for a
        // failed lookup, not for a platform that is merely disconnected.
        Assert.Null(SocialStatus.Platform(platform));
        SocialStatus.ShowState(state, platform, static p => p.IsConnected());
        SocialStatus.ShowId(id, platform);

        Assert.Equal(("Null", QRWUtils.ColorToString(DebugPanels.Red)), (state.Text, state.Color));
        Assert.Equal(("Null", QRWUtils.ColorToString(DebugPanels.Red)), (id.Text, id.Color));
        // No assertion follows these clicks; they pass by not throwing. All four run for each row,
        // whatever platform the row names.
        UI_DebugCorvant_Debug_Social_Root_Status_Facebook_LoginButton.OnClick(state);
        UI_DebugCorvant_Debug_Social_Root_Status_GooglePlay_LoginButton.OnClick(state);
        UI_DebugCorvant_Debug_Achievements_BG1_GameCenterButton.OnClick(state);
        UI_DebugCorvant_Debug_Achievements_BG1_GooglePlayButton.OnClick(state);
    }

    // The test button feeds the sample campaign to the push-payload handler, which reports it once; a build
    // without cheats reports nothing.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheTestButtonReportsTheSamplePayloadOnlyWithCheats(bool cheats, int reported)
    {
        Zarn.Debug.Options.CheatsAllowed = cheats;
        var opened = new List<IReadOnlyDictionary<string, object?>>();
        void Logged(string name, IReadOnlyDictionary<string, object?> properties)
        {
            // Other tracking events may pass through the same handler, so filtering by name keeps
            // them out of the count.
            if (name == SocialManager.OpenedNotificationEvent) opened.Add(properties);
        }
        TrackingManager.EventLogged += Logged;
        try
        {
            UI_DebugCorvant_Debug_Social_Root_Button1.OnClick(null);
        }
        finally
        {
            // Unsubscribing in finally keeps the handler from outliving the test when the click
            // throws.
            TrackingManager.EventLogged -= Logged;
        }

        Assert.Equal(reported, opened.Count);
        // Without cheats the list is empty and opened[0] would throw, hence the guard.
        if (reported > 0) Assert.Equal("spring", opened[0]["campaign"]);
    }
}
