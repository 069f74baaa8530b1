/*
 * Drives resource bars built from small element models and reads back the text, progress and
 * positions that the services give them. Bar builds and registers a bar, a refresh call sets its
 * target, and Walk steps frames while collecting the texts shown on the way. Bars that take their
 * value from the player are fed through the fake player, which must be set before the refresh. The
 * last tests add a camera to turn a bar's icon into a world position.
 */
using Framework.QuorWin;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>Resource bars walk their shown number toward the player's value in power-of-ten steps.</summary>
public sealed class ResourceBarTests : ServicesTestBase
{
    /// <summary>
    /// Builds a bar whose id is the kind, since the refresh calls find bars by that name, and
    /// registers it at once. Tests that need a bar without a label, or at a set position, build
    /// their own and register it themselves.
    /// </summary>
    private QRWElement Bar(string kind, string text, bool progress = false)
    {
        var children = new List<QRWElementModel> { Model<QRWSpriteModel>("Icon"), LabelModel("Label", text) };
        if (progress) children.Add(Model<QRWProgressBarModel>("ProgressBar", width: 200f, height: 10f));
        QRWElement bar = Window(Model<QRWContainerModel>(kind, children: children.ToArray())).FindChild(0)!;
        Services.RegisterNewResourcesBar(bar);
        return bar;
    }

    private static string Shown(QRWElement bar) => ((QRWLabel)bar.FindChild("Label", true)!).Text ?? "";

    /// <summary>
    /// Starts with the text already shown and adds a text when it differs from the last one, so
    /// idle frames leave no trace. The default 60 frames cover 1.2 s, well beyond the longest walk
    /// of 15 values.
    /// </summary>
    private List<string> Walk(QRWElement bar, int frames = 60)
    {
        var shown = new List<string> { Shown(bar) };
        for (int i = 0; i < frames; i++)
        {
            Frame();
            if (Shown(bar) != shown[^1]) shown.Add(Shown(bar));
        }
        return shown;
    }

    /// <summary>
    /// A step is the largest power of ten strictly below the remaining difference, and at least 1.
    /// From 0 to 12345 that gives one step of 10,000, two of 1,000, three of 100, four of 10 and
    /// five of 1. A difference of exactly 10 therefore goes by ones, as in the walk from 10 to 20.
    /// Text that is no number counts as 0, and a lower target walks downward.
    /// </summary>
    public static TheoryData<string, int, string[]> Walks => new()
    {
        { "0", 12345, ["10,000", "11,000", "12,000", "12,100", "12,200", "12,300", "12,310", "12,320", "12,330",
            "12,340", "12,341", "12,342", "12,343", "12,344", "12,345"] },
        { "10", 20, ["11", "12", "13", "14", "15", "16", "17", "18", "19", "20"] },
        { "0", 101, ["100", "101"] },
        { "500", 499, ["499"] },
        { "not a number", 3, ["1", "2", "3"] },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void ABarWalksOneStepEveryTwoHundredthsOfASecond(string from, int to, string[] expected)
    {
        QRWElement bar = Bar("BarCoins", from);

        Services.RefreshResourceBar("BarCoins", to, false, false);
        // The first step is taken inside the refresh call, before a frame has passed.
        Assert.Equal(expected[0], Shown(bar));
        List<string> walk = Walk(bar);

        Assert.Equal(expected, walk);
        // The refresh mark has to be gone once the target is reached.
        Assert.Null(bar.Get(GameInterface.NeedRefreshKey));
    }

    [Fact]
    public void TheKillPointBarReadsTheCountBeforeTheSlashAndFillsItsProgressBar()
    {
        // The 7 before the slash is where the walk starts. With 9 as the target, the call itself
        // shows 8 and fills the bar to 8/30, and the following frames bring 9.
        QRWElement bar = Bar("ZarnBar", "7/30", progress: true);
        Player.zarn = 9;

        Services.RefreshZarnBar();

        Assert.Equal("8/30", Shown(bar));
        Assert.Equal(8f / 30f, ((QRWProgressBar)bar.FindChild("ProgressBar", true)!).Value, 4);
        Frame(3);
        Assert.Equal("9/30", Shown(bar));
    }

    [Fact]
    public void TheMedalBarJumpsAndAsksTheChestBarToUpdate()
    {
        var chest = new Zarn.Tests.data.rules.FakeElement("Chest");
        QRWElement bar = Bar("BarMissionMedals", "0/10", progress: true);
        Player.missionMedals = 7;
        Player.missionChestBar = chest;

        Services.RefreshMissionMedalsBar();

        // Unlike the other bars, this one goes from 0 to 7 within the call, so no refresh mark is
        // left behind.
        Assert.Equal("7/10", Shown(bar));
        Assert.Null(bar.Get(GameInterface.NeedRefreshKey));
        Assert.Contains(chest.Calls, call => call.StartsWith("UpdateState", StringComparison.Ordinal));
    }

    [Fact]
    public void AGainThenASpendWithinTheWalkEndsOnTheBalance()
    {
        QRWElement bar = Bar("BarCoins", "0");

        Services.RefreshResourceBar("BarCoins", 300, false, false);
        Frame();
        // After one frame the bar is still short of 300, so the second call replaces the target of
        // a running walk. Finishing the old walk, or adding the two together, would not end on
        // 120.
        Services.RefreshResourceBar("BarCoins", 120, false, false);
        Walk(bar);

        Assert.Equal("120", Shown(bar));
    }

    [Fact]
    public void OnlyLiveActiveBarsAnswerAndDestroyedOnesAreDropped()
    {
        QRWElement hidden = Bar("BarCoins", "0");
        QRWElement gone = Bar("BarDiamonds", "0");
        // The bar itself stays active; switching off its window is enough to keep it from being
        // found.
        hidden.RootWindow!.UIGameObject!.SetActive(false);

        Assert.Null(Services.GetResourceBar(CurrencyType.COINS));
        Assert.Same(gone, Services.GetResourceBar(CurrencyType.DIAMOND));
        gone.Destroy();
        Services.RefreshResourceBar("BarDiamonds", 5, false, false);

        // The hidden bar stays registered although it is not returned, while the destroyed one has
        // left the list after the refresh.
        Assert.Equal([hidden], Services.allResourcesBar!);
        Assert.Null(Services.GetBarNameForCurrency(CurrencyType.NONE));
    }

    [Fact]
    public void RegisteringKeepsTheBarOnceWithItsPosition()
    {
        QRWElement bar = Bar("BarCoins", "0");
        Vector3 registeredAt = bar.UIGameObject!.transform.localPosition;
        // Moving the bar before registering it again shows that the second call neither adds an
        // entry nor overwrites the stored rest position.
        bar.UIGameObject.transform.localPosition = registeredAt + new Vector3(5f, 6f, 0f);

        Services.RegisterNewResourcesBar(bar);

        Assert.Single(Services.allResourcesBar!);
        Assert.Equal(registeredAt, bar.Get(GameInterface.OldPositionKey));
    }

    [Fact]
    public void ABarWithoutALabelOnlyHasItsIconScaleReset()
    {
        QRWElement bar = Window(Model<QRWContainerModel>("BarCoins", children: [Model<QRWSpriteModel>("Icon")]))
            .FindChild(0)!;
        Services.RegisterNewResourcesBar(bar);
        Transform icon = bar.FindChild("Icon", true)!.UIGameObject!.transform;
        icon.localScale = new Vector3(2f, 2f, 2f);

        Services.RefreshResourceBar("BarCoins", 50, false, false);

        Assert.Equal(Vector3.one, icon.localScale);
        Assert.Null(bar.Get(GameInterface.NeedRefreshKey));
    }

    [Fact]
    public void TwoBarsOfOneKindBothReachTheValue()
    {
        QRWElement first = Bar("BarDiamonds", "0");
        QRWElement second = Bar("BarDiamonds", "5");

        Services.RefreshResourceBar("BarDiamonds", 40, false, false);
        // Frames advance both bars, so walking the first also finishes the second. They take
        // different routes: 0 goes by tens to 30 and then by ones, 5 goes by tens to 35 and then
        // by ones.
        Walk(first);

        Assert.Equal(("40", "40"), (Shown(first), Shown(second)));
    }

    // An interface camera one world unit per pixel, looking down +z from the origin: a screen point (x, y) lies
    // at (x - width / 2, y - height / 2) on every depth.
    private static Camera InterfaceCamera()
    {
        var main = new GameObject("Main") { tag = "MainCamera" };
        main.AddComponent<Camera>();
        var child = new GameObject("Interface");
        // The camera sits under the main one without an offset, so it stays at the origin, as the
        // expected positions require.
        child.transform.SetParent(main.transform, false);
        Camera camera = child.AddComponent<Camera>();
        (camera.orthographic, camera.orthographicSize) = (true, Screen.height / 2f);
        return camera;
    }

    [Fact]
    public void TheUIPositionOfABarIsFiftyUnitsDeepUnderItsIconFromTheTopRight()
    {
        InterfaceCamera();
        var children = new QRWElementModel[] { Model<QRWSpriteModel>("Icon", x: 30f, y: 4f) };
        QRWElement bar = Window(Model<QRWContainerModel>("BarCoins", x: 100f, y: 60f, children: children))
            .FindChild(0)!;
        Services.RegisterNewResourcesBar(bar);

        Vector3 point = Services.GetUIPositionForResourceBar(CurrencyType.COINS);

        // Offsets count from the top right corner, half a screen from the centre: x is 30 - 100 =
        // -70 and y is 4 - 60 = -56.
        var expected = new Vector3(Screen.width / 2f - 70f, Screen.height / 2f - 56f, 50f);
        Assert.True(Vector3.Distance(expected, point) < 1e-3f, $"{point} is not {expected}");
    }

    [Fact]
    public void WithoutALiveBarOrAnInterfaceCameraTheUIPositionIsZero()
    {
        // A live bar without a camera comes first, then a camera without a diamond bar. The final
        // non-zero result proves that the two together are what is needed.
        Bar("BarCoins", "0");
        Assert.Equal(Vector3.zero, Services.GetUIPositionForResourceBar(CurrencyType.COINS));

        InterfaceCamera();
        Assert.Equal(Vector3.zero, Services.GetUIPositionForResourceBar(CurrencyType.DIAMOND));
        Assert.NotEqual(Vector3.zero, Services.GetUIPositionForResourceBar(CurrencyType.COINS));
    }
}
