using Framework.AssetManagement;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.toolkit.windows;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>The shipped main menu's chrome, as the chest opening hides and restores it by name.</summary>
public sealed class ShippedMenuTests : WindowTestBase, IClassFixture<ShippedContent>
{
    private readonly string _persistent = Path.Combine(Path.GetTempPath(), "zarn-menu-" + Guid.NewGuid().ToString("N"));
    private readonly QRWContainer _background;
    private readonly QRWContainer _menu;

    public ShippedMenuTests(ShippedContent content)
    {
        Assert.True(content.Result.Succeeded, string.Join("\n", content.Result.Errors));
        AssetManager.Configure(content.OutputRoot, _persistent);
        WebRequestSettings.For(Host.Engine).RunInline = true;
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        Windows.ProjectLayoutSize = new Vector2(1024f, 760f);
        bool loaded = false;
        UIManager.LoadQRWs(["UI/Main", "UI/Widgets", "UI/Resources"], () => loaded = true);
        for (int frame = 0; frame < 100 && !loaded; frame++) Frame();
        Assert.True(loaded, "the main layout files did not load within 100 frames");
        _background = UIManager.OpenScreen("MainMenuBG", -2)!;
        _menu = UIManager.OpenScreen("MainMenu")!;
    }

    private QRWElement Chrome(string id) =>
        (id == "WhiteHolder" ? _background : _menu).FindChild(id, true) ?? throw new KeyNotFoundException(id);

    [Fact]
    public void HideAllHidesTheBackgroundPagesAndTopLayerAndShowsThemAgain()
    {
        string[] chrome = ["WhiteHolder", "Holder", "TopLayer"];
        Assert.All(chrome, id => Assert.True(Chrome(id).Visible, id));

        _menu[0].CallFunction("HideAll", [true]);
        Assert.All(chrome, id => Assert.False(Chrome(id).Visible, id));

        _menu[0].CallFunction("HideAll", [false]);
        Assert.All(chrome, id => Assert.True(Chrome(id).Visible, id));
    }

    [Theory]
    [InlineData("Holder", "ChestLine")]
    [InlineData("Holder", "OnlineButton")]
    [InlineData("TopLayer", "Title")]
    [InlineData("TopLayer", "BarTrophies")]
    [InlineData("WhiteHolder", "Background")]
    public void EachPartOfTheMenuHidesWithItsHolder(string holder, string part)
    {
        Assert.NotNull(Chrome(holder).FindChild(part, true));
    }

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(_persistent)) Directory.Delete(_persistent, true);
    }
}
