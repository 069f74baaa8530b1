/*
 * Opens the fan-base menu and the flag picker from shipped content and drives them by taps. The
 * menu tests read three things after each tap: the colour drawn on each tab, the category
 * variables kept on the window's first child, and the page inside Holder. These can differ, as
 * when comments are shown while a tab stays white. The flag tests check the ordering rule on short
 * lists first, then the real picker, its single profile upload and its closing.
 */
using Framework.UI;
using QuorWin;
using Zarn.Screens;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.club;

namespace Zarn.Tests.ui.screens.social;

/// <summary>The fan-base menu's tabs and page host, and the flag picker with its flags.</summary>
public sealed class FanBaseMenuTests(ShippedContent content) : ProfileScreenRig(content)
{
    /// <summary>
    /// White returns ids in this order, and the cue test taps in it.
    /// </summary>
    private static readonly string[] Tabs = ["FeedButton", "FriendButton", "TopStoriesButton", "NewsButton"];

    /// <summary>
    /// Two frames pass before the menu is handed over, so tests read it after it has settled on its
    /// first tab.
    /// </summary>
    private QRWContainer OpenMenu()
    {
        QRWContainer menu = UIManager.SwitchScreen("FanBaseMenu", 0)!;
        Rig.Frames(2);
        return menu;
    }

    /// <summary>The tabs drawn white, by id.</summary>
    private static string[] White(QRWElement menu) =>
        Tabs.Where(id => ClubRig.Drawn(Part(menu, id)) == "FFFFFF").ToArray();

    /// <summary>
    /// The category variables sit on the window's first child, not on the window itself.
    /// </summary>
    private static QRWElement Menu(QRWElement window) => window.FindChild(0)!;

    [Fact]
    public void OpeningTheMenuSelectsTheFeedTab()
    {
        QRWContainer menu = OpenMenu();

        Assert.Equal(["FeedButton"], White(menu));
        Assert.Equal("FriendNewsFeed", Menu(menu).Get("currentCategory"));
        // With one tab white, the other three of the four must have the idle colour, not just some
        // other one.
        Assert.Equal(3, Tabs.Count(id => ClubRig.Drawn(Part(menu, id)) == "9AA8BA"));
    }

    [Theory]
    [InlineData("FriendButton", "FriendButton", "FriendsList")]
    [InlineData("TopStoriesButton", "TopStoriesButton", "NewsFeedTopStories")]
    // The fourth tab asks for a display the menu lacks: the feed stays selected.
    [InlineData("NewsButton", "FeedButton", "FriendNewsFeed")]
    public void ATabTapLeavesExactlyItsOwnTabWhite(string tab, string white, string category)
    {
        QRWContainer menu = OpenMenu();

        Rig.Tap(Part(menu, tab));

        // For NewsButton the tap changes nothing: the feed tab stays white and the category stays
        // FriendNewsFeed.
        Assert.Equal([white], White(menu));
        Assert.Equal(category, Menu(menu).Get("category"));
        Rig.Tap(Part(menu, "FeedButton"));
        Assert.Equal(["FeedButton"], White(menu));
    }

    [Fact]
    public void TappingTheShownTabKeepsItsPage()
    {
        QRWContainer menu = OpenMenu();
        Rig.Tap(Part(menu, "FriendButton"));
        QRWElement page = Assert.Single(ClubRig.Children(Part(menu, "Holder")));
        Assert.Equal("FriendsList", page.Id);

        Rig.Tap(Part(menu, "FriendButton"));

        // Compares the instance, as a rebuilt page would have the same id. Destroyed children are
        // filtered out because a replaced page may still be listed in the holder.
        Assert.Same(page, Assert.Single(ClubRig.Children(Part(menu, "Holder")), c => !c.IsDestroyed));
        Assert.False(page.IsDestroyed);
    }

    [Fact]
    public void CommentsKeepTheTabColoursAndTheFeedTabThenShowsTheFeedAgain()
    {
        QRWContainer menu = OpenMenu();
        Rig.Tap(Part(menu, "FriendButton"));

        // Comments have no tab of their own, so the call is made directly. The category becomes
        // "comments" while the friend tab stays white; a tap on that white tab must therefore
        // bring its page back, though a tap on a page already shown keeps it.
        UI_Main_FanBaseMenu_Container1.DisplayComments(Menu(menu), null);
        Rig.Frames(1);

        Assert.Equal("comments", Menu(menu).Get("currentCategory"));
        Assert.Equal(["FriendButton"], White(menu));
        Rig.Tap(Part(menu, "FriendButton"));
        Assert.Equal("FriendsList", Menu(menu).Get("currentCategory"));
        Assert.Contains(ClubRig.Children(Part(menu, "Holder")), c => c.Id == "FriendsList" && !c.IsDestroyed);
    }

    [Fact]
    public void TheTabsPlayTheSelectCueButTopStories()
    {
        QRWContainer menu = OpenMenu();
        // Drops the cues of opening the menu, leaving only those of the taps.
        Rig.Shell.Cues.Clear();

        foreach (string tab in Tabs) Rig.Tap(Part(menu, tab));

        // Four taps give three cues. The feed tab sounds although it is already selected, and so
        // does the news tab, which has no page to show.
        Assert.Equal(["UI_GenSelect@0", "UI_GenSelect@0", "UI_GenSelect@0"], Rig.Shell.Cues);
    }

    [Theory]
    [InlineData("zw,us,ad", "us,ca,gb,fr,br,de,ru,cn,jp,zw,ad")]
    // The content's upper-case codes and other sprites are no player's flag.
    [InlineData("FR,es,fr,atlas", "us,ca,gb,fr,br,de,ru,cn,jp,es")]
    public void TheFlagOrderPutsTheNineFirstThenTheAtlasOrder(string atlas, string order)
    {
        // The nine fixed codes lead even when the atlas lacks them, and aren't repeated. From
        // "zw,us,ad" only zw and ad are left to append, in that order; from "FR,es,fr,atlas" only
        // es is.
        Assert.Equal(order.Split(','), UI_Main_FlagMenu_Root1_Reward_ScrollArea.Order(atlas.Split(',')));
    }

    [Fact]
    public void TheFlagPickerListsTheAtlasFlagsAndATapChangesTheFlagWithOneUpload()
    {
        QRWContainer picker = UIManager.SwitchScreen("FlagMenu", 101)!;
        // The list fills three frames after the picker opens; the recycling area then shows its flags one by one.
        Rig.Frames(120);
        QRWElement area = Part(picker, "ScrollArea");
        // The bound list holds all the codes at once, whereas the area's children appear
        // gradually, so the order is read from the list.
        var flags = ((System.Collections.IEnumerable)area.DataContext!).Cast<string>().ToList();
        Assert.Equal(["us", "ca", "gb", "fr", "br", "de", "ru", "cn", "jp"], flags.Take(9));
        Assert.Contains("es", flags);
        Assert.DoesNotContain("FR", flags);
        // Earlier uploads may already be in the log, so the check is for exactly one more line
        // than before the tap.
        int uploads = Rig.Lines.Count(l => l.Contains("Storing Profile", StringComparison.Ordinal));
        QRWElement britain = ClubRig.Descendants(area).First(e => e.DataContext as string == "gb");

        Rig.Tap(britain);

        Assert.Equal("gb", Player.customFlag);
        Assert.Equal(uploads + 1, Rig.Lines.Count(l => l.Contains("Storing Profile", StringComparison.Ordinal)));
        Assert.False(UIManager.IsOpened("FlagMenu"));
    }
}
