/*
 * Opens the debug hub in a booted game and checks its device rows, the panels behind its doors,
 * the swap of the debug menu's layout and the cheat gate. Tests get their game from Rig, which
 * boots it on first use with cheats on or off, then open the hub and tap elements by path. The
 * results are read from the window manager: which windows are open, on which layer and which is on
 * top.
 */
using Framework.Core;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Debug;
using Zarn.Screens;
using Zarn.Tests.content_build;
using static Zarn.Tests.ui.screens.debug.DebugPanelRig;

namespace Zarn.Tests.ui.screens.debug;

/// <summary>The hub over a booted game: its rows, its doors, the two debug menus, and the cheat gate.</summary>
public sealed class DebugHubTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ShippedContent _content;
    /// <summary>
    /// Stays null in the tests that only mask a string, so they boot no game and Dispose has
    /// nothing to release.
    /// </summary>
    private DebugPanelRig? _rig;

    public DebugHubTests(ShippedContent content) => _content = content;

    /// <summary>
    /// The cheats argument counts only on the first call in a test; later calls return the rig
    /// already made.
    /// </summary>
    private DebugPanelRig Rig(bool cheats = true) => _rig ??= new DebugPanelRig(_content, cheats);

    public void Dispose() => _rig?.Dispose();

    [Fact]
    public void TheHubShowsTheDeviceRowsWithTheIdentifierCutToItsLastFourCharacters()
    {
        QRWContainer hub = Rig().OpenHub();

        Assert.Equal(DebugPanels.HubLayer, UIManager.GetScreenLayer(hub));
        (string labels, string values) = AppVersion.GetDeviceInfo();
        Assert.Equal(labels, Text(Find(hub, "Labels")));
        string[] shown = Text(Find(hub, "Values"))!.Split('\n');
        string[] rows = values.Split('\n');
        // Labels and values are two texts with matching lines, so the row's index among the labels
        // also finds its value.
        int at = Array.IndexOf(labels.Split('\n'), UI_DebugCorvant_AppDebug_Root.DeviceIdRow);
        string id = SystemInfo.deviceUniqueIdentifier;
        Assert.True(id.Length > 4, "the test needs an identifier longer than what is shown");
        Assert.Equal("****" + id[^4..], shown[at]);
        Assert.DoesNotContain(id, string.Join("\n", shown));
        // The remaining rows must come through unchanged, which shows that masking touches the
        // identifier's row only.
        Assert.Equal(rows.Where((_, i) => i != at), shown.Where((_, i) => i != at));
    }

    /// <summary>
    /// Up to four characters become one star each. Anything longer gets exactly four stars and its
    /// last four characters, so "0123456789" and "abcde" come out equally long and the real length
    /// does not show.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("abc", "***")]
    [InlineData("abcd", "****")]
    [InlineData("0123456789", "****6789")]
    [InlineData("abcde", "****bcde")]
    public void AnIdentifierKeepsOnlyItsLastFourCharacters(string? id, string shown) =>
        Assert.Equal(shown, DebugPanels.MaskIdentifier(id));

    [Theory]
    [InlineData("Achievements", "Debug-Achievements", "BG1/Button1")]
    [InlineData("Advertising", "AdsDebug", "Close")]
    [InlineData("InvalidatedVersions", "DeprecatedVersionsDebug", "Close")]
    [InlineData("Packages", "PackageDebug", "Close")]
    [InlineData("Plugins", "Debug-Plugins", "ButtonClose")]
    [InlineData("Social", "Debug-Social", "ButtonClose")]
    [InlineData("UnbiasedTime", "UnbiasedTimeDebug", "Close")]
    [InlineData("Inspector", DebugToolScreen.EmptyBlackScreen, "ButtonClose")]
    [InlineData("ScriptExec", DebugToolScreen.EmptyBlackScreen, "ButtonClose")]
    public void EachDoorOpensItsPanelOverTheHubAndClosingItShowsTheHubAgain(string door, string panel, string close)
    {
        DebugPanelRig rig = Rig();
        QRWContainer hub = rig.OpenHub();

        // The two tool doors, Inspector and ScriptExec, open the same empty black screen, so their
        // rows expect the same panel name.
        rig.Tap(Find(hub, "ScrollArea/" + door));

        QRWContainer opened = UIManager.Get(panel) ?? throw new InvalidOperationException(panel + " is not open");
        Assert.Equal(DebugPanels.Layer, UIManager.GetScreenLayer(opened));
        Assert.Equal(panel, UIManager.TopScreenName);
        Assert.True(UIManager.IsOpened(DebugPanels.Hub));

        rig.Tap(Find(opened, close));

        Assert.False(UIManager.IsOpened(panel));
        Assert.Equal(DebugPanels.Hub, UIManager.TopScreenName);
    }

    [Fact]
    public void TheToolsAreMadeOnFirstUseOnceEachAndMarkedVisible()
    {
        DebugPanelRig rig = Rig();
        QRWContainer hub = rig.OpenHub();
        rig.Tap(Find(hub, "ScrollArea/Inspector"));
        GlobalInspectorGUI inspector = GlobalInspectorGUI.Instance;

        Assert.True(inspector.visible);
        Assert.Same(UIManager.Get(DebugToolScreen.EmptyBlackScreen), inspector.currentScreen);
        // Opening the inspector must not mark the other tool visible.
        Assert.False(ScriptExecGUI.Instance.visible);
        rig.Tap(Find(hub, "ScrollArea/ScriptExec"));
        // Opening the second tool keeps the first one's instance, and the search below finds no
        // second inspector in the scene.
        Assert.Same(inspector, GlobalInspectorGUI.Instance);
        Assert.True(ScriptExecGUI.Instance.visible);
        Assert.Single(EngineObject.FindObjectsOfType<GlobalInspectorGUI>());
    }

    [Fact]
    public void TheFrameworkMenuReplacesTheGamesWhileTheHubIsOpenAndClosingTheHubBringsTheGamesBack()
    {
        DebugPanelRig rig = Rig();
        QRWWindowManager windows = QRWWindowManager.Instance!;
        // The hub opens from the game's debug menu, whose layout the options screen's debug row registered.
        DebugScreens.RegisterLayout();
        // Read before the hub opens, because opening it puts the framework's layout behind the
        // same menu name; this value is what closing must bring back.
        string? gameOrigin = windows.GetModel(DebugPanels.Menu)!.LayoutName;
        QRWContainer hub = rig.OpenHub();

        Assert.StartsWith(DebugPanels.Layout, windows.GetModel(DebugPanels.Menu)!.LayoutName);
        // Single also requires that the menu's model has exactly one root container.
        var root = (Framework.QuorWin.QRWContainerModel)windows.GetModel(DebugPanels.Menu)!.Children.Single();
        Assert.Contains(root.Children, c => c.Id == "Button5");

        rig.Tap(Find(hub, "Close"));

        Assert.False(UIManager.IsOpened(DebugPanels.Hub));
        Assert.Equal(gameOrigin, windows.GetModel(DebugPanels.Menu)!.LayoutName);
    }

    [Fact]
    public void WithoutCheatsTheDoorOpensNothingAndNoDoorOrCloseActs()
    {
        // This has to be the first Rig call of the test, or the cheats would be on.
        DebugPanelRig rig = Rig(cheats: false);
        Assert.Null(DebugPanels.OpenHub());
        // The rig still gives an open hub although the game's own door returned null, so the
        // checks behind each button can be tried as well.
        QRWContainer hub = rig.OpenHub();

        rig.Tap(Find(hub, "ScrollArea/Packages"));
        rig.Tap(Find(hub, "ScrollArea/Inspector"));
        rig.Tap(Find(hub, "Close"));

        // The hub is still on top after its Close was tapped, so closing is gated like the doors.
        Assert.Equal(DebugPanels.Hub, UIManager.TopScreenName);
        Assert.False(UIManager.IsOpened("PackageDebug"));
        Assert.Empty(EngineObject.FindObjectsOfType<GlobalInspectorGUI>());
    }
}
