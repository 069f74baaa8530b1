using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>
/// The club page of the main menu and the hub of every club screen: its "TopBar" holds the join or in-club bar,
/// its "Holder" the sub-screen of the current category. Other screens reach a sub-screen only through
/// <see cref="DisplayCategory"/>, called by name; the club manager calls <see cref="RefreshData"/> after every
/// club change.
/// </summary>
[QuorScriptClass]
public static class UI_Main_SocialScreen_Container10
{
    public const string TopBar = "TopBar";
    public const string Holder = "Holder";
    public const string JoinBar = "JoinClubBar";
    public const string InClubBar = "InDaClubBar";
    public const string DetailBar = "DetailClubBar";
    public const string JoinButton = "JoinButton";

    private static readonly WorldLocal<HubState> _state = new(static () => new HubState());

    /// <summary>The category shown; none after the hub is made and each time it comes into view.</summary>
    public static string? currentCategory
    {
        get => _state.Value.currentCategory;
        set => _state.Value.currentCategory = value;
    }

    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null) return;
        currentCategory = null;
        UIUtils.SetHeight(sender, PageHeight(sender, sender.YScale));
        ClubManager.Instance.RegisterClubWindow(sender);
    }

    /// <summary>The layout's height in units of the element's scale, so the page fills the screen's height.</summary>
    public static float PageHeight(QRWElement element, float scale)
    {
        float height = QRWWindowManager.Instance?.LayoutSize.y ?? element.Height;
        return scale != 0f ? height / scale : height;
    }

    /// <summary>The pager brought the page into view: the sub-screen is always rebuilt.</summary>
    public static void OnRefocus(QRWElement? sender)
    {
        if (sender == null) return;
        currentCategory = null;
        RefreshData(sender);
        UI_Main_MainMenu_Container1.Pager()?.CallFunction(nameof(UI_Main_MainMenu_Container1.CustomizeBG),
            ["FFFFFF", 0f, "FFFFFF", 0.8f, "SponsorWall"]);
    }

    /// <summary>The category the club manager's state asks for, and the top bar again.</summary>
    public static void RefreshData(QRWElement? sender)
    {
        if (sender == null) return;
        ClubManager clubs = ClubManager.Instance;
        if (!clubs.HasClub) DisplayCategory(sender, ClubScreens.Join, null);
        else if (clubs.clubModel != null) DisplayCategory(sender, ClubScreens.Chat, clubs.clubModel);
        else if (clubs.startedToDownloadClub) DisplayCategory(sender, ClubScreens.WaitingForData, null);
        DisplayTopBar(sender);
    }

    public static void DisplayTopBar(QRWElement? sender)
    {
        if (sender?.FindChild(TopBar, true) is not { } bar) return;
        UIUtils.ClearContainer(bar);
        ClubManager clubs = ClubManager.Instance;
        if (!clubs.HasClub) UIUtils.CreateElement(bar, JoinBar);
        else if (clubs.clubModel != null) UIUtils.CreateElement(bar, InClubBar);
    }

    /// <summary>
    /// Replaces the sub-screen by the category's window (see <see cref="ClubCategories"/>); asking for the
    /// category already shown rebuilds nothing. An unknown category changes nothing but is still recorded.
    /// </summary>
    public static void DisplayCategory(QRWElement? sender, string? category, ClubModel? model)
    {
        if (sender == null) return;
        Log.Trace("SocialCategory " + category);
        if (category == currentCategory) return;
        currentCategory = category;
        if (category != null && ClubCategories.Find(category) is { } row) Apply(sender, row, model);
        sender.Set(ClubScreens.CategoryKey, category);
        Log.Trace("category;" + category);
    }

    private static void Apply(QRWElement hub, ClubCategories.Row row, ClubModel? model)
    {
        if (row.EditsOwnClub) ClubManager.Instance.clubInCreation = ClubManager.Instance.clubModel;
        if (row.Category == ClubScreens.LeaderboardDetails && hub.FindChild(TopBar, true) is { } bar)
        {
            UIUtils.ClearContainer(bar);
            UIUtils.CreateElement(bar, DetailBar);
        }
        QRWElement? holder = hub.FindChild(Holder, true);
        UIUtils.ClearContainer(holder);
        QRWElement? shown = row.BindsClub
            ? UIUtils.CreateElement(holder, row.Window, model, -1)
            : UIUtils.CreateElement(holder, row.Window);
        // A sub-screen's scroll area brings a clipping panel of its own, numbered only with the open windows'
        // panels: until then it sits under the menu, and nothing in it (the chat's bar and rows) takes a tap.
        QRWWindowManager.Instance?.RefreshDepth();
        if (row.Category == ClubScreens.LeaderboardDetails && shown?.FindChild(JoinButton, true) is { } join)
        {
            join.Visible = false;
        }
        if (row.Category == ClubScreens.Details && model is { isPreviewClub: true })
        {
            QRWElement? topBar = hub.RootWindow?.FindChild(TopBar, true);
            if (topBar?.FindChild(InClubBar, true) is { } inClub) inClub.Visible = false;
        }
    }

    private sealed class HubState
    {
        public string? currentCategory;
    }
}
