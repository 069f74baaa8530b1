/*
 * Climbs from the button to the page's scripted element and calls SelectCategory there by name;
 * outside a profile page Root gives null and nothing happens.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The profile page's "Profile" tab button.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfos_Container8_Window_ProfileButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        UI_Main_PlayerInfos_Container8.Root(element)?.CallFunction(
            nameof(UI_Main_PlayerInfos_Container8.SelectCategory), [UI_Main_PlayerInfos_Container8.Profile]);
}
