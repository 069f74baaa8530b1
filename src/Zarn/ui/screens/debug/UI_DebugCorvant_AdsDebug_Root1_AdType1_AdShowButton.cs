/*
 * A click requests a rewarded video only when cheats are allowed and an AdvertisementManager
 * instance exists; otherwise nothing happens.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Platform;

namespace Zarn.Screens;

/// <summary>Asks the advertising manager for a rewarded video.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_AdsDebug_Root1_AdType1_AdShowButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (DebugPanels.Allowed) AdvertisementManager.Instance?.ShowRewardedVideo(null, null, 0f);
    }
}
