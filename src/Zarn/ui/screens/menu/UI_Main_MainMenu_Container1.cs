using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The main menu's first element: the pager of its five pages, and the functions other screens call on it by
/// name to hide the chrome, flash the screen and change the background's look.
/// </summary>
[QuorScriptClass]
public static partial class UI_Main_MainMenu_Container1
{
    public const string MenuWindow = "MainMenu";
    public const string BackgroundWindow = "MainMenuBG";
    public const string PopUpKey = "PopUp";
    public const float FlashRiseSeconds = 0.3f;
    public const float FlashFadeSeconds = 0.6f;
    private const string ChromeHolder = "WhiteHolder";
    private const string FlashElement = "Flash";

    /// <summary>
    /// A full-screen flash in the colour (a colour with channels 0 to 1, or a six-digit text): it rises in 0.3 s
    /// and fades in 0.6 s. The duration is not used, as the game has it.
    /// </summary>
    public static void Blink(QRWElement? element, object? color, float duration)
    {
        if (element == null || Flash() is not { } flash) return;
        Color c = color switch
        {
            Color given => given,
            Color32 given => given,
            string text => ColorHelper.ToColor(text),
            _ => Color.white,
        };
        GameInterface.Instance.FadeToColor(flash.UIGameObject, 0f, Channel(c.r), Channel(c.g), Channel(c.b),
            FlashRiseSeconds);
        ScriptUtils.CallDelayed(FlashRiseSeconds, () => element.CallFunction(nameof(ReturnToNormalColor), []));
    }

    // Halves go to the even integer, as every fraction the screens turn into an integer.
    private static int Channel(float value) => (int)Math.Round(Math.Clamp(value, 0f, 1f) * 255f);

    /// <summary>The flash, set fully opaque, fades out.</summary>
    public static void ReturnToNormalColor(QRWElement? element) =>
        GameInterface.Instance.FadeOut(Flash(), 0f, FlashFadeSeconds, 1f);

    private static QRWElement? Flash() =>
        UIManager.Get(BackgroundWindow) is { } background ? UIUtils.FindChild(background, FlashElement) : null;

    /// <summary>Hides (true) or shows again (false) the menu chrome: the background's "WhiteHolder", the pages'
    /// "Holder" and the tab bar.</summary>
    public static void HideAll(QRWElement? element, bool hide)
    {
        if (element == null) return;
        Show(UIManager.Get(BackgroundWindow)?.FindChild(ChromeHolder, true), !hide);
        Show(element.FindChild(PagesHolder, true), !hide);
        Show(TabBar(element), !hide);
        Log.Trace("HideAll " + hide);
    }

    /// <summary>Hides (true) or shows (false) the tab bar only.</summary>
    public static void HideTopBar(QRWElement? element, bool hide) => Show(TabBar(element), !hide);

    private static QRWElement? TabBar(QRWElement? element) =>
        State.topLayer is { IsDestroyed: false } bar ? bar : element?.FindChild(TabBarWindow, true);

    private static void Show(QRWElement? element, bool shown)
    {
        if (element != null) element.Visible = shown;
    }

    /// <summary>The pager of the open main menu: its window's first element.</summary>
    internal static QRWElement? Pager() => UIManager.Get(MenuWindow) is { ChildrenCount: > 0 } menu ? menu[0] : null;

    /// <summary>Keeps the pop-up opened over the menu, for <see cref="KillPopUp"/>.</summary>
    public static void RegisterPopUp(QRWElement? element, QRWContainer? pop) => element?.Set(PopUpKey, pop);

    /// <summary>Closes the registered pop-up while it lives.</summary>
    public static void KillPopUp(QRWElement? element)
    {
        if (element?.Get(PopUpKey) is QRWContainer { IsDestroyed: false } pop) UIManager.CloseScreen(pop.Id ?? "");
    }
}
