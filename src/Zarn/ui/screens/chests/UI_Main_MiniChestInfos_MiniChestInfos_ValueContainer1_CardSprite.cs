using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The card count's icon on a small chest card: a debug cheat opens a new chest of the card's record.
/// </summary>
[QuorScriptClass]
public static class UI_Main_MiniChestInfos_MiniChestInfos_ValueContainer1_CardSprite
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        // A debug cheat: the shipped build allows none, so there a tap opens nothing.
        if (!Zarn.Debug.Options.CheatsAllowed) return;
        if (element?.Parent?.Parent?.Get(UI_Main_MiniChestInfos_MiniChestInfos.ChestKey) is ChestData { ID: { } id })
        {
            ChestManager.Instance?.OpenChest(id);
        }
    }
}
