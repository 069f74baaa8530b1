using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The main menu's first element: the pager of its pages and the menu's chrome.</summary>
[QuorScriptClass]
public static partial class UI_Main_MainMenu_Container1
{
    /// <summary>Takes the colour for the duration in game seconds, then its own colour again.</summary>
    public static void Blink(QRWElement? element, string color, float duration)
    {
        if (element == null) return;
        // A blink over a running one must not restore the running blink's colour.
        if (element.Get("blinkColor") is not string own) element.Set("blinkColor", own = element.Color ?? "FFFFFF");
        element.Color = color;
        ScriptUtils.CallDelayed(duration, () =>
        {
            if (element.IsDestroyed || !Equals(element.Color, color)) return;
            element.Color = own;
            element.Remove("blinkColor");
        });
    }

    /// <summary>Hides (true) or shows again (false) the menu chrome: the background's "WhiteHolder", the pages'
    /// "Holder" and the tab bar "TopLayer".</summary>
    public static void HideAll(QRWElement? element, bool hide)
    {
        if (element == null) return;
        Show(UIManager.Get("MainMenuBG")?.FindChild("WhiteHolder", true), !hide);
        Show(element.FindChild("Holder", true), !hide);
        Show(element.FindChild("TopLayer", true), !hide);
        Log.Trace("HideAll " + hide);
    }

    private static void Show(QRWElement? element, bool shown)
    {
        if (element != null) element.Visible = shown;
    }
}
