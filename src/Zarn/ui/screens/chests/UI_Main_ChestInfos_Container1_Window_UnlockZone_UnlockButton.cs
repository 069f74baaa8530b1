/*
 * Takes the chest from the clicked element's DataContext at the moment of the click, so the button
 * must be bound first; a null element or other data only logs a warning.
 */
using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>Starts the pop-up's chest's unlock timer from the current game time.</summary>
[QuorScriptClass]
public static class UI_Main_ChestInfos_Container1_Window_UnlockZone_UnlockButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is not ChestModel chest)
        {
            Log.Warning("UnlockButton is bound to {0}, not to a chest; no timer starts",
                element?.DataContext ?? "nothing");
            return;
        }
        chest.StarTimer(User.Now());
    }
}
