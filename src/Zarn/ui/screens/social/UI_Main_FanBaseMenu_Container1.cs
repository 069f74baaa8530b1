using Framework.QuorScript;
using Online;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// The page "FanBaseMenu": a tab bar over the page host "Holder", which shows the friends' feed, the friend list,
/// the top stories, or the comments of a post. The menu's element holds the shown page's window id as
/// "currentCategory" (reset at each open) and the selected tab's category as "category".
/// </summary>
[QuorScriptClass]
public static class UI_Main_FanBaseMenu_Container1
{
    public const string Window = "FanBaseMenu";
    public const string Holder = "Holder";
    public const string CurrentCategory = "currentCategory";
    public const string Category = "category";
    public const string FriendNewsFeed = "FriendNewsFeed";
    public const string FriendsList = "FriendsList";
    public const string TopStories = "NewsFeedTopStories";
    public const string Comments = "comments";
    public const string CommentsWindow = "NewsFeedComments";
    public const string OfficialNews = "officialNews";
    public const string MyPost = "myPost";
    public const string DevNews = "devnews";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        MenuPager.HideAll(true);
        element?.Set(CurrentCategory, null);
        MenuPager.ShowSponsorWall();
        element?.FindChild(UI_Main_FanBaseMenu_Container1_Window_FeedButton.Id, true)?.OnClick();
    }

    public static void OnActivated(QRWElement? element, QRWContainer? window = null) => MenuPager.HideAll(true);

    public static void OnDestroy(QRWElement? element, QRWContainer? window = null)
    {
        MenuPager.HideAll(false);
        MenuPager.RevertToPreviousBG();
    }

    /// <summary>Shows the category's page in the holder, unless it is shown already; the page made, or none.
    /// </summary>
    public static QRWElement? DisplayCategory(QRWElement? element, string? category)
    {
        if (element == null) return null;
        QRWElement? page = null;
        if (category != element.Get(CurrentCategory) as string) page = Show(element, category);
        element.Set(CurrentCategory, category);
        element.Set(Category, category);
        return page;
    }

    /// <summary>The comments of a post in the holder; the tabs keep their colours.</summary>
    public static void DisplayComments(QRWElement? element, object? model)
    {
        if (element == null) return;
        element.Set(CurrentCategory, Comments);
        Show(element, CommentsWindow)?.BindData(model);
    }

    /// <summary>The developer news in the holder.</summary>
    public static void DisplayOfficalNews(QRWElement? element)
    {
        if (element == null) return;
        Show(element, FriendNewsFeed)?.BindData(DevNews);
        element.Set(Category, OfficialNews);
        element.Set(CurrentCategory, OfficialNews);
    }

    /// <summary>The player's own posts in the holder.</summary>
    public static void DisplayMyPosts(QRWElement? element)
    {
        if (element == null) return;
        string? own = OnlineCore.IfAvailable(static () => OnlineCore.Instance!.ProfileId);
        Show(element, FriendNewsFeed)?.BindData(own);
        element.Set(Category, MyPost);
        element.Set(CurrentCategory, MyPost);
    }

    /// <summary>The menu's element of the window the element is in.</summary>
    public static QRWElement? Menu(QRWElement? element) => element?.RootWindow?.FindChild(0);

    private static QRWElement? Show(QRWElement element, string? window)
    {
        QRWElement? holder = element.FindChild(Holder, true);
        UIUtils.ClearContainer(holder);
        if (window == null) return null;
        QRWElement? page = UIUtils.CreateElement(window, holder, false, false);
        // Panels are numbered when a window opens: a page made later, with a scroll area's panel of its own,
        // would draw its rows under the menu until the next window opened.
        QRWWindowManager.Instance?.RefreshDepth();
        return page;
    }
}
