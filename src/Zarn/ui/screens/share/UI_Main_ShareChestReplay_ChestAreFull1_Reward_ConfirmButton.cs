/*
 * Builds a chest share on a tap from three places: the review field's text, the chest bound to the
 * root window, and the loot list that SetLoot bound to this button.
 */
using Framework.QuorScript;
using Framework.Core;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Posts the chest opening to the news feed with whatever the review says; the window closes first.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ShareChestReplay_ChestAreFull1_Reward_ConfirmButton
{
    public const string Review = "Review";

    public static void SetActive(QRWElement? sender, bool isActive) => ShareScreens.SetActive(sender, isActive);

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender?.RootWindow is not { } root) return;
        string review = (root.FindChild(Review, true) as QRWEditText)?.Text ?? string.Empty;
        var chest = root.DataContext as ChestModel;
        var loots = sender.DataContext as ObservableList<LootData>;
        // The review, chest and loot are all read before this, so the post needs nothing from the
        // closed window.
        UIManager.CloseScreen(root);
        // With no chest bound, the share still goes out with a null id and arena 0.
        SocialManager.Instance.ShareChestReplay(review, chest?.chestID, loots, chest?.arena ?? 0);
    }
}
