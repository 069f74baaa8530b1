/*
 * Opens the menu on the rig's fixed clock and drives its pager by script calls, then checks where
 * the five pages stand and which are visible. The pages form one vertical column, 760 units apart;
 * the focused one rests at Y = 0 and the others keep their distance from it. Selecting a page
 * slides the column, dragging shifts it directly, and the release settles on the nearest page.
 * Most tests wait half a second after opening and after each selection, so that a slide has ended
 * before positions are read.
 */
using Framework.QuorWin;
using Framework.UI;
using QuorData;
using QuorData.Scripts;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.Screens;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>The main menu's pager on a driven clock: focus, slides, drags, the flash and the background's look.</summary>
public sealed class PagerTests : MenuRig
{
    private const float PageHeight = 760f;

    private (float X, float Y, bool Visible) At(string page) => (Page(page).X, Page(page).Y, Page(page).Visible);

    private void Select(string page) => Pager.CallFunction("SelectCategory", [page, 0, 0]);

    [Fact]
    public void AfterStartUpTheHomePageIsInViewAndTheCuesAndTabBarFollowOneFrameLater()
    {
        OpenMenu();
        // Opening alone plays nothing; the cues and the probe's calls come with the first frame.
        Assert.Empty(Shell.Cues);

        Frame();
        Assert.Equal(["OPENINGJINGLE@0", "BGM_LoopMenu@0"], Shell.Cues);
        Assert.Equal(["OnRefocus:BattleScreen", "RefreshNotifications:TopLayer"], Probed);
        Seconds(0.5f);

        Assert.Equal((0f, 0f, true), At("BattleScreen"));
        Assert.All(PageOrder.Skip(1), page => Assert.False(Page(page).Visible, page));
        // Each page keeps its row, its column and its y as created: row × the pager's height.
        Assert.Equal([2, 1, 0, 3, 4], PageOrder.Select(p => (int)Page(p).Get("row")!));
        Assert.All(PageOrder, p => Assert.Equal(0, Page(p).Get("column")));
        Assert.Equal([1520f, 760f, 0f, 2280f, 3040f], PageOrder.Select(p => (float)Page(p).Get("y")!));
        // On screen a page stands at its created y less that of the focused page. The home page is
        // row 2, 2 × 760 = 1520, so the shop in row 0 stands at -1520 and row 4 at 3040 - 1520 =
        // 1520.
        Assert.Equal([0f, -760f, -1520f, 760f, 1520f], PageOrder.Select(p => Page(p).Y));
    }

    [Fact]
    public void TheSamePageAgainIsRefocusedWithoutMotion()
    {
        OpenMenu();
        Seconds(0.5f);
        // Opening has already noted a refocus of the home page; clearing the list leaves only what
        // the new selection causes.
        Probed.Clear();
        float[] before = PageOrder.Select(p => Page(p).Y).ToArray();

        Select("BattleScreen");
        Seconds(0.1f);

        Assert.Equal(["OnRefocus:BattleScreen"], Probed);
        Assert.Equal(before, PageOrder.Select(p => Page(p).Y));
        Seconds(0.5f);
        Assert.Equal((0f, 0f, true), At("BattleScreen"));
    }

    [Theory]
    [InlineData("BattleScreen", "ShopScreen")]
    [InlineData("BattleScreen", "PlayerInfos")]
    [InlineData("SelectDeck", "SocialScreen")]
    public void FromOnePageToAnotherTheRestHideAtOnceAndBothSlideForTheSlideTime(string from, string to)
    {
        OpenMenu();
        Seconds(0.5f);
        Select(from);
        Seconds(0.5f);
        // The target page moves from here to 0, so the page being left ends at the opposite value.
        // From SelectDeck (row 1) to SocialScreen (row 3) this is 1520, and SelectDeck ends at
        // -1520.
        float distance = Page(to).Y;

        Select(to);
        Assert.Equal(PageOrder.Where(p => p == from || p == to), PageOrder.Where(p => Page(p).Visible));
        Assert.True(Page(from).Visible && Page(to).Visible);
        // Ten frames in, the target must be between its start and rest; eleven more, 0.42 s in
        // all, must have ended the slide and hidden the page left behind.
        Seconds(0.2f);
        Assert.InRange(Math.Abs(Page(to).Y), 1f, Math.Abs(distance) - 1f);
        Assert.True(Page(from).Visible);

        Seconds(0.22f);
        Assert.Equal((0f, 0f, true), At(to));
        Assert.Equal(-distance, Page(from).Y, 0.01f);
        Assert.False(Page(from).Visible);
    }

    [Fact]
    public void APageFocusedAgainDuringTheSlideStaysInView()
    {
        OpenMenu();
        Seconds(0.5f);

        Select("ShopScreen");
        // The second selection comes while the first slide is still running. The first slide would
        // end by hiding the home page, and that must not happen once the page is the target again.
        Seconds(0.2f);
        Select("BattleScreen");
        Seconds(0.5f);

        Assert.Equal((0f, 0f, true), At("BattleScreen"));
        Assert.False(Page("ShopScreen").Visible);
    }

    [Fact]
    public void ACategoryNamingNoPageRefocusesThePageInPlaceAndTellsTheTutorialLater()
    {
        var windows = new List<string>();
        RecordScriptBridge.Runner = (script, args) =>
        {
            // Notes the id of the window handed to the tutorial's script as its second argument.
            windows.Add(((IScriptWindowElement)args[1]!).Id!);
            return null;
        };
        OpenMenu();
        Seconds(0.5f);
        // The tutorial is set only after the menu has settled, so the opening itself does not add
        // to the list.
        TutorialManager.Instance.currentTutorial = new TutorialModel(
            new TutorialData { ID = "t", onWindowChangedScript = "changed" }, TutorialManager.Instance);
        Probed.Clear();
        float[] before = PageOrder.Select(p => Page(p).Y).ToArray();

        Pager.CallFunction("SelectCategory", ["ChatScreen", 3, 1]);
        Assert.Equal(["OnRefocus:BattleScreen"], Probed);
        // The page is refocused within the call, but the tutorial hears of it only between 0.3 s
        // and 0.5 s later, and is given the page in view, not the unknown name.
        Seconds(0.3f);
        Assert.Empty(windows);
        Seconds(0.2f);

        Assert.Equal(["BattleScreen"], windows);
        Assert.Equal(before, PageOrder.Select(p => Page(p).Y));
        Assert.True(Page("BattleScreen").Visible);
    }

    [Theory]
    [InlineData(10f, 40f)]
    [InlineData(-2.5f, -10f)]
    public void ADragMovesEveryPageByFourTimesItsTravel(float travel, float moved)
    {
        OpenMenu();
        Seconds(0.5f);
        float[] before = PageOrder.Select(p => Page(p).Y).ToArray();

        // The pointer position and the sideways travel of 3 must not affect the pages' Y; only the
        // vertical travel counts, so 10 gives 40.
        Pager.CallFunction("OnDragMove", [new Vector2(500f, 300f), new Vector2(3f, travel)]);

        Assert.Equal(before.Select(y => y + moved), PageOrder.Select(p => Page(p).Y));
    }

    [Theory]
    // Half a page up leaves the home page and the social page as far from rest: the home page is earlier.
    [InlineData(-95f, "BattleScreen")]
    [InlineData(-96f, "SocialScreen")]
    // Half a page down: the home page again before the deck page.
    [InlineData(95f, "BattleScreen")]
    [InlineData(100f, "SelectDeck")]
    public void TheReleaseFocusesTheNearestPageAndATieGoesToTheEarlierOne(float travel, string focused)
    {
        OpenMenu();
        Seconds(0.5f);

        // Travel counts fourfold: -95 moves the column by -380, leaving the home page at -380 and
        // the social page at 760 - 380 = 380, a tie. At -96 they stand at -384 and 376, so the
        // social page is nearer.
        Pager.CallFunction("OnDragMove", [Vector2.zero, new Vector2(0f, travel)]);
        Pager.CallFunction("OnDragEnd", [Vector2.zero, null]);
        Seconds(0.5f);

        Assert.Equal((0f, 0f, true), At(focused));
    }

    [Fact]
    public void APageWhoseWindowIsMissingIsLeftOutAndTheMenuStillOpens()
    {
        OpenMenu(null, "PlayerInfos");
        Seconds(0.5f);

        // The page without a registered window gets no element, and the remaining pages still open
        // and slide without an error.
        Assert.Null(Pager.FindChild("PlayerInfos", true));
        Assert.Equal((0f, 0f, true), At("BattleScreen"));
        Select("SocialScreen");
        Seconds(0.5f);
        Assert.Equal((0f, 0f, true), At("SocialScreen"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TwoEnginesPageIndependently()
    {
        OpenMenu();
        Seconds(0.5f);
        // Creating the second menu starts another engine and leaves it current, so each engine has
        // to be made current again before its own menu is driven or read.
        using var other = new OtherMenu();
        other.Open("ShopScreen");

        Host.Engine.MakeCurrent();
        Select("SocialScreen");
        Seconds(0.5f);

        Assert.Equal((0f, 0f, true), At("SocialScreen"));
        Assert.False(Page("ShopScreen").Visible);
        other.Enter();
        Assert.Equal((0f, 0f, true), other.At("ShopScreen"));
        Assert.False(other.At("SocialScreen").Visible);
        // The first engine is made current again before the second menu is disposed at the end of
        // the method.
        Host.Engine.MakeCurrent();
    }

    // A second menu on an engine of its own.
    private sealed class OtherMenu : MenuRig
    {
        public void Open(string page)
        {
            OpenMenu();
            Seconds(0.5f);
            Pager.CallFunction("SelectCategory", [page, 0, 0]);
            Seconds(0.5f);
        }

        public void Enter() => Host.Engine.MakeCurrent();

        public (float X, float Y, bool Visible) At(string page) => (Page(page).X, Page(page).Y, Page(page).Visible);
    }
}
