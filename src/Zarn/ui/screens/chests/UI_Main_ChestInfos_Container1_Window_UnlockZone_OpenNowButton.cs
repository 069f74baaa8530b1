using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// Opens the pop-up's chest now for a price: a shop chest or a chest without a timer is paid for and opened at
/// once; the unlocking chest's timer is finished early for the price of the time left, without confirmation.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ChestInfos_Container1_Window_UnlockZone_OpenNowButton
{
    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data) { }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is not ChestModel chest)
        {
            Log.Warning("OpenNowButton is bound to {0}, not to a chest; nothing opens",
                element?.DataContext ?? "nothing");
            return;
        }
        if (chest.packPrice != null || chest.timerOpening is not { } timer) chest.TryToDirectOpen(element);
        else timer.TryToSpeedUp(null, false);
    }
}
