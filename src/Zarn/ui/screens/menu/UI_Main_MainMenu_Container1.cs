using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The main menu's first element.</summary>
[QuorScriptClass]
public static class UI_Main_MainMenu_Container1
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
}
