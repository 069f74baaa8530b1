using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

// The five pages stacked in one column, and the focus that slides the column to one of them.
public static partial class UI_Main_MainMenu_Container1
{
    public const string HomePage = "BattleScreen";
    public const string DeckPage = "SelectDeck";
    public const string ShopPage = "ShopScreen";
    public const string SocialPage = "SocialScreen";
    public const string ProfilePage = "PlayerInfos";
    public const string ChatPage = "ChatScreen";
    public const string TabBarWindow = "TopLayer";
    public const string RowKey = "row";
    public const string ColumnKey = "column";
    public const string RestYKey = "y";
    public const float SlideSeconds = 0.4f;
    private const string PagesHolder = "Holder";
    private const string TabBarHolder = "TopLayerHolder";
    private const string OpeningJingle = "OPENINGJINGLE";
    private const string MenuMusic = "BGM_LoopMenu";

    // In preload order, which is also the order ties go by; the row is the page's place in the column.
    private static readonly (string Window, int Row)[] Pages =
        [(HomePage, 2), (DeckPage, 1), (ShopPage, 0), (SocialPage, 3), (ProfilePage, 4)];

    /// <summary>Creates the pages and the tab bar once; the first focus waits a frame for them to initialise.</summary>
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        PagerState state = _state.Current = new PagerState();
        foreach ((string page, int row) in Pages) PreloadMenu(element, page, row, 0);
        // The club page's option button asks for the live chat screen as a page: beside the club page, last, so a
        // drag's tie between the two goes to the club page.
        PreloadMenu(element, ChatPage, 3, 1);
        state.topLayer = UIUtils.CreateElement(UIUtils.FindChild(element, TabBarHolder), TabBarWindow);
        ScriptUtils.CallNextFrame(() => element.CallFunction(nameof(NextFrame), []));
    }

    /// <summary>Creates one page at its place in the column; a page whose window no layout holds is left out.</summary>
    public static void PreloadMenu(QRWElement? element, string windowName, int row, int column)
    {
        if (element == null) return;
        if (QRWWindowManager.Instance?.GetModel(windowName) == null)
        {
            Log.Trace("No page " + windowName);
            return;
        }
        if (UIUtils.CreateElement(UIUtils.FindChild(element, PagesHolder), windowName) is not { } page) return;
        page.Set(RowKey, row);
        page.Set(ColumnKey, column);
        UIUtils.SetX(page, column * element.Width);
        UIUtils.SetY(page, row * element.Height);
        page.Set(RestYKey, page.Y);
        State.allOpenedMenus.Add(page);
    }

    public static void NextFrame(QRWElement? element)
    {
        OnRefocus(element);
        ScreenShell.Play(OpeningJingle);
        ScreenShell.Play(MenuMusic);
    }

    /// <summary>Back on the home page, after start-up and after every battle.</summary>
    public static void OnRefocus(QRWElement? element)
    {
        if (element == null) return;
        ReturnToNormalColor(element);
        SelectCategory(element, HomePage, 0, 0);
        // The menu stays open through a battle: without this the bar would still show the tab left for it, and
        // a touch on that tab would change nothing.
        UI_Main_TopLayer_Container1_SiderBar.SelectHome(
            TabBar(element)?.FindChild(UI_Main_BattleScreen_CanvasTest.TabBar, true));
        State.topLayer?.CallFunction("RefreshNotifications", []);
    }

    /// <summary>
    /// Focuses the page of that id: the others hide at once except the page left, which slides out with it and
    /// hides at the end unless focused again meanwhile. An id naming no page refocuses the page in view, in place.
    /// x and y are not used.
    /// </summary>
    public static void SelectCategory(QRWElement? element, string category, int x, int y)
    {
        if (element == null) return;
        PagerState state = State;
        state.menuToFocus = state.allOpenedMenus.FirstOrDefault(page => page.Id == category) ?? state.menuToFocus;
        if (state.menuToFocus is not { IsDestroyed: false } focused) return;
        float dx = focused.X, dy = focused.Y;
        focused.Visible = true;
        // As the game has it: a page off the column's x lands at once.
        float slide = dx == 0f ? SlideSeconds : 0f;
        ScriptUtils.CallDelayed(slide, () => element.CallFunction(nameof(UpdateTutorial), [focused]));
        focused.CallFunction("OnRefocus", []);
        foreach (QRWElement page in state.allOpenedMenus) Slide(element, page, focused, dx, dy, slide);
        state.openedMenu = focused as QRWContainer;
    }

    private static void Slide(QRWElement pager, QRWElement page, QRWElement focused, float dx, float dy, float slide)
    {
        QRWContainer? left = State.openedMenu;
        if (!ReferenceEquals(page, left) && !ReferenceEquals(page, focused) && page.Visible) page.Visible = false;
        if (dx != 0f) UIUtils.SetX(page, page.X - dx);
        if (dy != 0f) UIAnimation.TweenY(page, page.Y - dy, slide);
        if (ReferenceEquals(page, left))
            ScriptUtils.CallDelayed(slide, () => pager.CallFunction(nameof(DisableMenu), [page, false]));
    }

    /// <summary>Shows or hides a page, unless it is the page being focused.</summary>
    public static void DisableMenu(QRWElement? element, QRWElement? page, bool isActive)
    {
        if (page != null && !ReferenceEquals(page, State.menuToFocus)) page.Visible = isActive;
    }

    /// <summary>Tells the running tutorial which page came into view.</summary>
    public static void UpdateTutorial(QRWElement? element, QRWElement? page)
    {
        if (page != null && TutorialManager.Instance.currentTutorial is { } tutorial)
            tutorial.OnWindowChanged(new ScriptWindowElement(page));
    }

    /// <summary>Closes the focused page's window and forgets it.</summary>
    public static void ReplaceAndClose(QRWElement? element, int x, int y)
    {
        PagerState state = State;
        if (state.openedMenu != null) Framework.UI.UIManager.CloseScreen(state.openedMenu.Id ?? "");
        state.openedMenu = null;
        (state.activeX, state.activeY) = (x, y);
    }
}
