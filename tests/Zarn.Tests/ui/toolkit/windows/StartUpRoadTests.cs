/*
 * Walks through the start-up with the shipped layouts: the splash opens, the main layout files
 * load, then the menu opens over its background. The fixture supplies the built content, and the
 * constructor points the asset manager at it before any layout is requested. The test then opens
 * screens through UIManager and advances frames until the load callback arrives. Finally it
 * compares the screen stack, depths and reported errors.
 */
using Framework.AssetManagement;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.toolkit.windows;

/// <summary>The shipped layouts along the start-up's screens: splash, the main layout files, then the menu.</summary>
public sealed class StartUpRoadTests : WindowTestBase, IClassFixture<ShippedContent>
{
    /// <summary>
    /// A folder of its own for each test instance, so runs side by side do not share stored files.
    /// </summary>
    private readonly string _persistent = Path.Combine(Path.GetTempPath(), "zarn-road-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _changed = new();

    public StartUpRoadTests(ShippedContent content)
    {
        // Stops with the build's own errors, which say more than the missing layouts that would
        // follow.
        Assert.True(content.Result.Succeeded, string.Join("\n", content.Result.Errors));
        // The paths are configured before the manager is created, and requests run inline.
        AssetManager.Configure(content.OutputRoot, _persistent);
        WebRequestSettings.For(Host.Engine).RunInline = true;
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        Windows.ProjectLayoutSize = new Vector2(1024f, 760f);
        UIManager.OnWindowChanged += window => _changed.Add(window.Id!);
    }

    [Fact]
    public void TheSplashGivesWayToTheMenuOverItsBackgroundOnceTheMainLayoutsAreIn()
    {
        UIManager.LoadQRW("UI/StartScreen", null);
        // No frame runs after the load call, so the splash layout must be in by the time it
        // returns.
        QRWContainer splash = UIManager.OpenScreen("InitialSplash")!;
        // The home page lays out its chest line and the tab bar its badges as the menu opens.
        string[] files = ["UI/Main", "UI/GameChat", "UI/Widgets", "UI/Resources", "UI/Chests", "UI/MenuServices"];
        bool loaded = false;

        UIManager.LoadQRWs(files, () => loaded = true);
        // LoadQRWs writes the full file names back into the caller's array.
        Assert.Equal("UI/Main.protqrw", files[0]);
        // Ends as soon as the callback has run; the limit of 100 frames turns a stalled load into
        // a failure rather than an endless loop.
        for (int frame = 0; frame < 100 && !loaded; frame++) Frame();
        Assert.True(loaded, "the main layout files did not load within 100 frames");
        Assert.True(UIManager.IsOpened("InitialSplash"));
        UIManager.CloseAll();
        // Layer -2 puts the background under the menu, which gives the depths 0 and 1000 below.
        QRWContainer background = UIManager.OpenScreen("MainMenuBG", -2)!;
        QRWContainer menu = UIManager.OpenScreen("MainMenu")!;

        Assert.Equal(["InitialSplash", "MainMenuBG", "MainMenu"], _changed);
        Assert.True(splash.IsDestroyed);
        Assert.Equal([background, menu], UIManager.AllScreens);
        Assert.Equal([background, menu], Windows.WindowsStack);
        Assert.Equal((0, 1000), (PanelDepth(background), PanelDepth(menu)));
        Assert.Same(menu, Windows.CurrentWindow);
        Assert.Equal("Zarn", ((QRWLabel)menu.FindChild("Title", true)!).Text);
        Assert.True(Windows.HasModel("DynamicUIRoot"));
        // The menu's own screen scripts need game services this world lacks; the managers report nothing.
        Assert.DoesNotContain(Errors, e => !e.StartsWith("Screen script ") && !e.StartsWith("Calling "));
    }

    public override void Dispose()
    {
        base.Dispose();
        // The folder may not have been created, and deleting a missing one would throw.
        if (Directory.Exists(_persistent)) Directory.Delete(_persistent, true);
    }
}
