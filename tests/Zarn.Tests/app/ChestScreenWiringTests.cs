using Framework.QuorWin;
using QuorData;
using QuorWin;
using Xunit;
using Zarn.App;
using Zarn.Game;
using Zarn.Tests.data.rules;

namespace Zarn.Tests.app;

public sealed class ChestScreenWiringTests : IDisposable
{
    private readonly ModelWorld _world = new();

    public ChestScreenWiringTests()
    {
        var windows = QRWWindowManager.Instantiate();
        windows.RegisterWindow([Window("MainMenu"), Window("OpenChest"), Window("ChestInfos")], "t");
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
        Assert.Equal(("HideAll", true), (UIManager.Get("MainMenu")!.Calls[0].Name,
            UIManager.Get("MainMenu")!.Calls[0].Args[0]));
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
