/*
 * Drives the menu's side bar through its drag functions and checks what comes out: cues recorded
 * by the shell, refocus calls recorded by the page probes, and each tab's colour, width and
 * position. The constructor registers a small layout, opens the menu with it, lets half a second
 * pass and empties both records, so a test starts from a settled home page. The tests mostly call
 * Drag, advance time with Seconds or Frame, then compare Shell.Cues, Refocused and LookOf with
 * expected values. The Tabs table supplies both the layout's positions and the expected order, so
 * a change there moves both sides.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Zarn.UI;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// The tab bar worked by a finger sliding along its side bar, on the pager's pages: each tab's cue, page and look,
/// the inert dimmed bar, the tutorial's focus and the badges.
/// </summary>
public sealed class TabBarTests : MenuRig
{
    // Top to bottom, in layout order, with the page and the cue of each.
    private static readonly (string Tab, float Y, string Page, string Cue)[] Tabs =
    [
        ("ProfileButton", 240f, "PlayerInfos", "UI_SelectMenuEvent"),
        ("SocialButton", 120f, "SocialScreen", "UI_SelectMenuClub"),
        ("BattleButton", 0f, "BattleScreen", "UI_SelectMenuZarn"),
        ("DeckButton", -120f, "SelectDeck", "UI_SelectMenuDeck"),
        ("ShopButton", -240f, "ShopScreen", "UI_SelectMenuShop"),
    ];

    public TabBarTests()
    {
        // Registered before OpenMenu, so the badge's layout is already known when the tab bar is
        // created.
        Windows.RegisterWindow([Window("LittleNotification",
            Model<QRWContainerModel>("Container1", children: Model<QRWLabelModel>("NotificationLabel")))], "badges");
        OpenMenu(TabBar());
        Seconds(0.5f);
        // Drops what opening the menu itself recorded; the tests compare whole lists, so a
        // leftover entry would break them.
        Shell.Cues.Clear();
        Probed.Clear();
    }

    private static QRWContainerModel TabBar()
    {
        // The script name is the shared prefix plus the tab's id, so an id in the table must match
        // a script.
        var tabs = Tabs.Select(t => (QRWElementModel)Sprite(t.Tab, 117f, t.Y, 220f, 120f,
            "@UI_Main_TopLayer_Container1_SiderBar_" + t.Tab,
            Sprite("ButtonIcon", width: 56f, height: 56f), Model<QRWLabelModel>("ButtonName"))).ToList();
        // The marker is a sibling of the tabs, which is why Tab("Selector") finds it too.
        tabs.Add(Sprite("Selector", 292f, 0f, 14f, 100f));
        return Window("TopLayer", Model<QRWContainerModel>("Container1", script: "@UI_Main_TopLayer_Container1",
            children:
            [
                Model<QRWContainerModel>("SiderBar", -512f, 0f, 600f, 760f, "@UI_Main_TopLayer_Container1_SiderBar",
                    [.. tabs]),
                Model<QRWContainerModel>("ResourcesBar"),
            ]));
    }

    private QRWElement Bar => Pager.FindChild("SiderBar", true)!;

    private QRWElement Tab(string id) => Bar.FindChild(id, true)!;

    /// <summary>
    /// Only the height matters to the tests. The bar is at x -512 and its tabs at 117 inside it,
    /// which gives -395, so -400 falls on their column.
    /// </summary>
    private static Vector2 Finger(float y) => UIUtils.ConvertUIToScreen(new Vector2(-400f, y));

    /// <summary>
    /// The first value starts the drag, each further one is a move, and the last is also the
    /// release point. A single value makes a tap with no move in between; at least one is needed.
    /// </summary>
    private void Drag(params float[] ys)
    {
        Bar.CallFunction("OnDragStart", [Finger(ys[0]), null]);
        foreach (float y in ys.Skip(1)) Bar.CallFunction("OnDragMove", [Finger(y), Vector2.zero]);
        Bar.CallFunction("OnDragEnd", [Finger(ys[^1]), null]);
    }

    /// <summary>
    /// Both ends are included when the step divides the distance: Slide(250, 235, 5) has count 3
    /// and gives 250, 245, 240, 235. Otherwise the last value stops short of the end.
    /// </summary>
    private static float[] Slide(float from, float to, float step)
    {
        int count = (int)(Math.Abs(to - from) / step);
        return Enumerable.Range(0, count + 1).Select(i => from + Math.Sign(to - from) * step * i).ToArray();
    }

    private (string? Color, float Width, float X) LookOf(string tab) =>
        (PagerLookTests.Hex(Tab(tab)), Tab(tab).Width, Tab(tab).X);

    /// <summary>
    /// Keeps the order of the calls and ignores other probe entries, so a page that is refocused
    /// twice appears twice.
    /// </summary>
    private string[] Refocused => Probed.Where(c => c.StartsWith("OnRefocus:", StringComparison.Ordinal))
        .Select(c => c["OnRefocus:".Length..]).ToArray();

    // The menu stays open through a battle and shows the home page again after it: the tab the player left for
    // the battle must page again at the next touch.
    [Fact]
    public void AfterTheMenusRefocusTheHomeTabIsSelectedAndTheTabLeftBeforePagesAgain()
    {
        Drag(120f);
        Seconds(0.5f);
        Pager.CallFunction("OnRefocus", []);
        Seconds(0.5f);
        Assert.Equal(("FAD605", 300f, 133f), LookOf("BattleButton"));
        Assert.Equal(0f, Bar.FindChild("Selector", true)!.Y);
        // Forgets the refocus from the first drag, so the single SocialScreen below can only come
        // from the second one.
        Probed.Clear();

        Drag(120f);
        Seconds(0.5f);

        Assert.Equal(["SocialScreen"], Refocused);
    }

    [Fact]
    public void AtCreationTheHomeTabHasTheSelectedLook()
    {
        Assert.Equal(("FAD605", 300f, 133f), LookOf("BattleButton"));
        Assert.All(Tabs.Where(t => t.Tab != "BattleButton"),
            t => Assert.Equal(("2D6B96", 220f, 117f), LookOf(t.Tab)));
        Assert.True(Tab("BattleButton").FindChild("ButtonName", true)!.Visible);
        Assert.False(Tab("ShopButton").FindChild("ButtonName", true)!.Visible);
    }

    [Fact]
    public void ASlowDragFromTheTopTabToTheBottomSelectsEachOnceInOrderWithItsCueAndPage()
    {
        // The finger first wavers between 250 and 235, which stays nearest the top tab at 240,
        // before going down. The wavering and the repeated points at the joins must not sound the
        // first cue again.
        Drag([.. Slide(250f, 235f, 5f), .. Slide(235f, 250f, 5f), .. Slide(250f, -250f, 5f)]);
        Seconds(0.5f);

        Assert.Equal(Tabs.Select(t => t.Cue + "@0"), Shell.Cues);
        Assert.Equal(Tabs.Select(t => t.Page), Refocused);
        Assert.Equal(("FAD605", 300f, 133f), LookOf("ShopButton"));
        Assert.Equal(("2D6B96", 220f, 117f), LookOf("BattleButton"));
        Assert.Equal((0f, true), (Page("ShopScreen").Y, Page("ShopScreen").Visible));
    }

    [Theory]
    [InlineData(180f, "ProfileButton")]
    [InlineData(60f, "SocialButton")]
    [InlineData(-60f, "BattleButton")]
    [InlineData(-61f, "DeckButton")]
    public void AFingerHalfwayBetweenTwoTabsSelectsTheEarlierAndTheMarkerSnapsToItOnRelease(float y, string tab)
    {
        // Tabs are 120 apart, so the borders lie at 180, 60 and -60. A tie goes to the upper tab,
        // and one unit further, at -61, the next one wins.
        Drag(y);

        // On release the marker is still under the finger. It is on its way at 0.1 s and has
        // arrived by 0.22 s.
        Assert.Equal(y, Tab("Selector").Y, 0.01f);
        Seconds(0.1f);
        Assert.NotEqual(Tab(tab).Y, Tab("Selector").Y);
        Seconds(0.12f);
        Assert.Equal(Tab(tab).Y, Tab("Selector").Y, 0.01f);
        Assert.Equal("FAD605", LookOf(tab).Color);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.999f)]
    public void ABarNotFullyOpaqueIsInertButATabSelectedFromOutsideStillPlaysAndPages(float opacity)
    {
        // The 0.999 case shows that anything short of full opacity blocks the finger, not only a
        // clearly dimmed bar.
        Bar.Opacity = opacity;

        Drag(Slide(240f, -240f, 10f));
        Assert.Empty(Shell.Cues);
        Assert.Equal(0f, Tab("Selector").Y);

        // Calling Select on the tab goes round the bar's drag handling: cue and page follow, but
        // the selected look stays on the home tab.
        Tab("ShopButton").CallFunction("Select", [true]);
        Seconds(0.5f);
        Assert.Equal(["UI_SelectMenuShop@0"], Shell.Cues);
        Assert.Equal(["ShopScreen"], Refocused);
        Assert.Equal(("FAD605", 300f, 133f), LookOf("BattleButton"));
        Assert.Equal(("2D6B96", 220f, 117f), LookOf("ShopButton"));
    }

    [Fact]
    public void HidingTheDuelButtonDimsTheBarAndShowingItBringsItBack()
    {
        Zarn.Social.Clubs.ClubManager.Instance.ActivateDuelButton(false);
        Assert.Equal(0.2f, Bar.Opacity);
        Zarn.Social.Clubs.ClubManager.Instance.ActivateDuelButton(true);
        Assert.Equal(1f, Bar.Opacity);
    }

    [Fact]
    public void ATutorialFocusingOneTabAllowsOnlyThatTabAndSelectingItEndsTheFocus()
    {
        GameInterface.Instance.elementSelectedByTutorial = Tab("SocialButton");

        // Ends at 190, above the border at 180, so the finger only touches the top tab, which the
        // focus shuts out.
        Drag(Slide(240f, 190f, 10f));
        Assert.Empty(Shell.Cues);
        Assert.Same(Tab("SocialButton"), GameInterface.Instance.elementSelectedByTutorial);
        // This time the finger crosses into the focused tab. The top tab it starts on must still
        // stay silent, hence a single cue.
        Drag(Slide(240f, 120f, 10f));

        Assert.Equal(["UI_SelectMenuClub@0"], Shell.Cues);
        Assert.Equal(["SocialScreen"], Refocused);
        Assert.Null(GameInterface.Instance.elementSelectedByTutorial);
        Assert.Equal("FAD605", LookOf("SocialButton").Color);
    }

    [Fact]
    public void TheShopBadgeGoesForGoodWithTheFirstSelect()
    {
        // Searches again at each call, so the last check sees the tree as it is then and not an
        // element kept from before.
        QRWElement? Badge() => Tab("ShopButton").FindChild("ButtonIcon", true)!.FindChild("LittleNotification", true);
        Assert.Equal("1", ((QRWLabel)Badge()!.FindChild("NotificationLabel", true)!).Text);

        Drag(-240f);
        Frame();
        // Leaves for the home tab and comes back, so the shop is selected a second time and would
        // show a badge that returns.
        Drag(0f, -240f);
        Frame();

        Assert.True(Badge() is null or { IsDestroyed: true });
    }

    [Fact]
    public void ToggleBarVisibleShowsAndHidesTheSideBarAndTheResourceBar()
    {
        QRWElement bar = Pager.FindChild("TopLayer", true)!;

        bar.CallFunction("ToggleBarVisible", [false]);
        // The negated "or" demands that both bars are hidden; one still visible fails the test.
        Assert.False(Bar.Visible || bar.FindChild("ResourcesBar", true)!.Visible);
        bar.CallFunction("ToggleBarVisible", [true]);
        Assert.True(Bar.Visible && bar.FindChild("ResourcesBar", true)!.Visible);
    }
}
