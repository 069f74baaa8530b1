/*
 * Passes the activated element and the network name "Facebook" to SocialStatus.ShowId, and holds
 * no state itself.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The Facebook user id.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_Debug_Social_Root_Status_Facebook_ID
{
    public static void OnActivated(QRWElement? element, QRWContainer? window = null) =>
        SocialStatus.ShowId(element, "Facebook");
}
