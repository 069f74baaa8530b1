using Framework.Core;
using QuorWin;

namespace Zarn.Screens;

// The pager's static fields, per world: one pager per engine, reset when the menu's first element initialises.
public static partial class UI_Main_MainMenu_Container1
{
    private static readonly WorldLocal<PagerState> _state = new(static () => new PagerState());

    private static PagerState State => _state.Value;

    /// <summary>The page in view: during a page's refocus, still the page the focus leaves.</summary>
    internal static QRWContainer? OpenedPage => State.openedMenu;

    private sealed class PagerState
    {
        /// <summary>The page the last <c>SelectCategory</c> focused.</summary>
        public QRWContainer? openedMenu;
        /// <summary>The page being focused; kept when a category names no page.</summary>
        public QRWElement? menuToFocus;
        /// <summary>The preloaded pages, in preload order.</summary>
        public List<QRWElement> allOpenedMenus = [];
        public int activeX;
        public int activeY;
        /// <summary>The tab bar.</summary>
        public QRWElement? topLayer;
    }
}
