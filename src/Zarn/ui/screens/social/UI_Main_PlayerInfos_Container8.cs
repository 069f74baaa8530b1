using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel.Tweening;

namespace Zarn.Screens;

/// <summary>
/// The player's own profile page "PlayerInfos": the tabs "Profile" (the statistics page) and "MailBox" (the
/// mailbox page) shown one at a time in "Holder". Bound profiles are not read: the page always shows the local
/// player. One page is live at a time; the selected tab is kept per world.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfos_Container8
{
    public const string Window = "PlayerInfos";
    public const string Holder = "Holder";
    public const string ProfileButton = "ProfileButton";
    public const string MailButton = "MailButton";
    public const string Profile = "Profile";
    public const string MailBox = "MailBox";
    public const string StatsPage = "PlayerInfosStats";
    public const string MailBoxPage = "PlayerInfosMailBox";

    /// <summary>The scripted element's own id, which the pager's copy takes the window's name in place of.</summary>
    public const string ScriptedElement = "Container8";

    private static readonly WorldLocal<State> _state = new(static () => new State());

    /// <summary>The tab shown: "Profile", "MailBox", or none before the first selection.</summary>
    public static string? currentCategory => _state.Value.currentCategory;

    /// <summary>The tab buttons, "ProfileButton" first; rebuilt at every open.</summary>
    public static IReadOnlyList<QRWElement?> selectButton => _state.Value.selectButton;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        State state = _state.Current = new State();
        state.selectButton.Add(element.FindChild(ProfileButton, true));
        state.selectButton.Add(element.FindChild(MailButton, true));
        if (element.FindChild(DesignPopUp.Panel, true) is { UIGameObject: not null } frame)
        {
            UIAnimation.TweenScale(frame, DesignPopUp.FromScale, 1f, DesignPopUp.ScaleSeconds).SetEase(Ease.OutSine);
            UIAnimation.TweenY(frame, DesignPopUp.FromY, DesignPopUp.ToY, DesignPopUp.SlideSeconds);
        }
        // Only the page opened as a screen of its own is the menu's pop-up: inside the pager its root is the menu.
        if (element.RootWindow is { Id: Window } screen)
        {
            MenuPager.Call(nameof(UI_Main_MainMenu_Container1.RegisterPopUp), screen);
        }
        element.CallFunction(nameof(SelectCategory), [Profile]);
    }

    /// <summary>The menu brought the page into view: the social look, and always the Profile tab afresh.</summary>
    public static void OnRefocus(QRWElement? element)
    {
        if (element == null) return;
        MenuPager.ShowSponsorWall();
        SelectCategory(element, Profile);
    }

    /// <summary>Rebuilds the category's page in the holder (the shown one too) and tints the tab buttons.</summary>
    public static void SelectCategory(QRWElement? element, string? category)
    {
        if (element == null) return;
        State state = _state.Value;
        state.currentCategory = category;
        (string Page, string Button)? tab = category switch
        {
            Profile => (StatsPage, ProfileButton),
            MailBox => (MailBoxPage, MailButton),
            _ => null,
        };
        QRWElement? selected = null;
        if (tab is { } shown)
        {
            // Cleared first: the shown page is made again rather than kept.
            QRWElement? holder = element.FindChild(Holder, true);
            UIUtils.ClearContainer(holder);
            UIUtils.CreateElement(shown.Page, holder, false, false);
            selected = element.FindChild(shown.Button, true);
        }
        element.CallFunction(nameof(UpdateSelectButton), [selected]);
    }

    public static void UpdateSelectButton(QRWElement? element, QRWElement? selectedButton)
    {
        foreach (QRWElement? button in _state.Value.selectButton.ToArray())
        {
            IsSelected(element, button, button != null && button == selectedButton);
        }
    }

    public static void IsSelected(QRWElement? element, QRWElement? button, bool isSelected)
    {
        if (button == null) return;
        Log.Trace("Button " + button.Id + " " + isSelected);
        SocialScreenConventions.TintTab(button, isSelected);
    }

    /// <summary>
    /// The page's scripted element, where the tab buttons send their selection: the pager's copy of the page, or the
    /// first child of the page opened as a screen of its own.
    /// </summary>
    public static QRWElement? Root(QRWElement? element)
    {
        for (QRWElement? at = element; at != null; at = at.Parent)
        {
            if (at.Id != Window) continue;
            return at.FindChild(ScriptedElement, false) ?? at;
        }
        return null;
    }

    private sealed class State
    {
        public string? currentCategory;
        public readonly List<QRWElement?> selectButton = new();
    }
}
