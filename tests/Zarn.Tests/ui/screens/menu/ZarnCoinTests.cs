/*
 * Checks the kill coin by creating it from a small window set registered in the constructor, not
 * from the shipped content. xUnit builds the class anew for each test, so the registered windows
 * and the open Host screen are set up again every time. The tests create their coins under the
 * host's first child, then read the model, the transform or, frame by frame, the scale of the pop.
 */
using Framework.AssetManagement;
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Screens;
using Zarn.Tests.ui.toolkit.windows;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>The score card's kill coin: its model in front of the interface, and its pop in after a delay.</summary>
public sealed class ZarnCoinTests : WindowTestBase
{
    private readonly QRWContainer _host;

    public ZarnCoinTests()
    {
        Framework.Core.SystemUpdater.Initialize(null);
        Zarn.App.GameWorld.For(Host.Engine);
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        Windows.RegisterWindow(
        [
            new QRWContainerModel { Id = "Host", Children = [Model<QRWContainerModel>("Holder", width: 400f)] },
            new QRWContainerModel
            {
                Id = "ZarnCoin",
                Children =
                [
                    Model<QRWContainerModel>("Container1", 0f, 0f, 36f, 36f, "@UI_Widgets_ZarnCoin_Container1"),
                ],
            },
        ], "test");
        _host = UIManager.OpenScreen("Host", 0)!;
    }

    private QRWElement Coin(int index) => UIUtils.CreateElement(_host[0], "ZarnCoin", null, index)!;

    private static Transform Model(QRWElement coin) => coin.UIGameObject!.transform.GetChild(0);

    [Fact]
    public void TheCoinModelStandsInFrontOfTheInterfaceTurnedHalfRoundEachWay()
    {
        // Must run before the coin is created: the next test leaves it out and gets the hidden
        // placeholder instead.
        KillCoinTemplate.Register(ResourceStore.For(Host.Engine));

        QRWElement coin = Coin(0);

        Transform model = Model(coin);
        Assert.True(model.gameObject.activeSelf);
        Assert.Equal(Vector3.one * 100f, model.localScale);
        Assert.Equal(Vector3.zero, model.localPosition);
        Assert.Equal(Quaternion.Euler(180f, 180f, 180f).eulerAngles, model.localRotation.eulerAngles);
        Assert.Equal(new Vector3(coin.X, coin.Y, -20f), coin.UIGameObject!.transform.localPosition);
    }

    [Fact]
    public void AMissingCoinModelLeavesAHiddenPlaceholder()
    {
        QRWElement coin = Coin(0);

        Assert.Equal("MissingReference from AddPrefabToContainer", Model(coin).name);
        Assert.False(Model(coin).gameObject.activeSelf);
    }

    [Fact]
    public void CoinsPopInToFullSizeThreeTenthsAfterTheirDelays()
    {
        float[] delays = [0f, 0.1f, 0.2f];
        QRWElement[] coins = delays.Select((d, i) =>
        {
            QRWElement coin = Coin(i);
            coin.CallFunction("Appear", [d]);
            return coin;
        }).ToArray();
        float Scale(int i) => coins[i].UIGameObject!.transform.localScale.x;
        // Holds a coin's scale at the first frame that reaches its delay plus 0.3 s, and null
        // until then. With frames counted as 0.02 s, the delays 0, 0.1 and 0.2 are sampled at
        // frames 15, 20 and 25.
        var grown = new float?[3];

        for (int frame = 1; frame <= 40; frame++)
        {
            Frame();
            for (int i = 0; i < 3; i++)
            {
                // The 0.001 margin keeps float rounding from moving a boundary to the neighbouring
                // frame.
                if (frame * 0.02f < delays[i] - 0.001f) Assert.Equal(0f, Scale(i));
                if (grown[i] == null && frame * 0.02f >= delays[i] + 0.3f - 0.001f) grown[i] = Scale(i);
            }
        }

        Assert.All(grown, g => Assert.Equal(1f, g!.Value, 2));
        Assert.All(coins, c => Assert.Equal(1f, c.UIGameObject!.transform.localScale.x, 3));
    }
}
