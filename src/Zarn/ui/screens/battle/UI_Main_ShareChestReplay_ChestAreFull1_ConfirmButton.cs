using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The share pop-up's confirm: posts the opening once, then the pop-up closes.</summary>
[QuorScriptClass]
public static class UI_Main_ShareChestReplay_ChestAreFull1_ConfirmButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.RootWindow is not { } popUp) return;
        (popUp.Get(UI_Main_OpenChest_Container1.SequenceKey) as ChestOpeningSequence)?.Share();
        Framework.UI.UIManager.CloseScreen(popUp);
    }
}
