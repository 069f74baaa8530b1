/*
 * Keeps one label filled with the advertising log through a call that queues its own successor:
 * OnInit makes the first pass, and UpdateAdsInfo then asks ScriptUtils to run it again by name on
 * the same element. ShowAdInfo stands apart from that loop and writes one ad's name and its YES or
 * NO into a named container.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Platform;

namespace Zarn.Screens;

/// <summary>The advertising panel: the advertising log, read again every second while the panel lives.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_AdsDebug_Root1
{
    public const float RefreshSeconds = 1f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null) => UpdateAdsInfo(element);

    public static void UpdateAdsInfo(QRWElement? element)
    {
        // This return also ends the refresh, because the next pass is queued only further down; a
        // destroyed element therefore stops the loop.
        if (!DebugPanels.Allowed || element == null || element.IsDestroyed) return;
        UIUtils.SetTextSimple(element.FindChild("AdsLogLabel", true), AdvertisementManager.adsLogDebug);
        ScriptUtils.CallDelayed(RefreshSeconds, element, nameof(UpdateAdsInfo), []);
    }

    public static void ShowAdInfo(QRWElement? element, string containerName, string adName, bool canShow)
    {
        if (!DebugPanels.Allowed || element?.FindChild(containerName, true) is not { } container) return;
        UIUtils.SetTextSimple(container.FindChild("MethodName", true), adName);
        UIUtils.SetTextSimple(container.FindChild("CanShow", true), GetBoolString(element, canShow));
    }

    public static string GetBoolString(QRWElement? element, bool b) => b ? "YES" : "NO";
}
