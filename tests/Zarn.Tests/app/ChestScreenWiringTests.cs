using Framework.QuorScript;
using Framework.QuorWin;
using Framework.UI;
using QuorData;
using QuorWin;
using Xunit;
using Zarn.App;
using Zarn.Game;
using Zarn.Tests.data.rules;

namespace Zarn.Tests.app;

[Collection(ConsoleCollection.Name)]
public sealed class ChestScreenWiringTests : IDisposable
{
    private readonly ModelWorld _world = new();

    public ChestScreenWiringTests()
    {
        ChestMenuScript.Calls.Clear();
        QRWTemplates.RegisterDefaults(Vexel.ResourceStore.For(Vexel.Engine.Current!));
        var windows = QRWWindowManager.Instantiate();
        var menu = Window("MainMenu");
        menu.Script = "@" + typeof(ChestMenuScript).FullName;
        windows.RegisterWindow([menu, Window("OpenChest"), Window("ChestInfos")], "t");
        ChestScreenWiring.Install();
        UIManager.OpenScreen("MainMenu", 0);
    }

    public void Dispose()
    {
        QRWWindowManager.Release();
        _world.Dispose();
    }

    private static QRWContainerModel Window(string id) => new() { Id = id };

    [Fact]
    public void AnOpeningHidesTheMenuAndShowsTheOpeningWindowBoundToTheChest()
    {
        var chest = new ChestModel(new ChestData { ID = "silver" }, 1);

        chest.OpenChest(true);

        Assert.Same(chest, UIManager.Get("OpenChest")!.DataContext);
        Assert.Equal(["HideAll True"], ChestMenuScript.Calls);
    }

    [Fact]
    public void TheInformationWindowCountsOnlyForTheChestItShows()
    {
        var shown = new ChestModel(new ChestData { ID = "silver" }, 1);
        UIManager.OpenScreen("ChestInfos", 502)!.BindData(shown);

        Assert.True(ChestScreens.IsInfosShowing(shown));
        Assert.False(ChestScreens.IsInfosShowing(new ChestModel(new ChestData { ID = "gold" }, 1)));
    }
}

/// <summary>The main menu's screen function that an opening calls, recorded.</summary>
[QuorScriptClass]
public static class ChestMenuScript
{
    public static readonly List<string> Calls = new();

    public static void HideAll(QRWElement sender, bool hide) => Calls.Add("HideAll " + hide);
}
