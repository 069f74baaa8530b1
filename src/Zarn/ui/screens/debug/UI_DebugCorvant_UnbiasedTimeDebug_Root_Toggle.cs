/*
 * Colours the button from UnbiasedTime.DebugOnlineDisabled on activation and after each tap.
 * OnClick flips that flag on the shared clock and then calls UpdateColor, which reads it back, so
 * the colour follows the clock and no copy of the flag is kept here.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>Switches the clock's online check off (red) and on (green).</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_UnbiasedTimeDebug_Root_Toggle
{
    public const string Off = "FF0000";
    public const string On = "00FF00";

    public static void OnActivated(QRWElement? element, QRWContainer? window = null) => UpdateColor(element);

    public static void UpdateColor(QRWElement? element)
    {
        if (DebugPanels.Allowed) UIUtils.SetColor(element, UnbiasedTime.Instance.DebugOnlineDisabled ? Off : On);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugPanels.Allowed) return;
        UnbiasedTime clock = UnbiasedTime.Instance;
        clock.DebugOnlineDisabled = !clock.DebugOnlineDisabled;
        UpdateColor(element);
    }
}
