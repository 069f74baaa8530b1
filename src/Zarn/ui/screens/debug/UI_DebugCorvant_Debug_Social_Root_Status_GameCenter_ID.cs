/*
 * Passes the activated element and the network name "GameCenter" to SocialStatus.ShowId, and holds
 * no state itself.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The GameCenter user id.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_Debug_Social_Root_Status_GameCenter_ID
{
    public static void OnActivated(QRWElement? element, QRWContainer? window = null) =>
        SocialStatus.ShowId(element, "GameCenter");
}
