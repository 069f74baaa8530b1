using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The rewards' chest grid, bound to an arena number: the seven chest kinds as small chest cards, four
/// in a top row and three below, each row centred.</summary>
[QuorScriptClass]
public static class UI_Main_ArenaRewards_Container1_Reward_ZarnChest
{
    public const float RowGap = 10f;

    /// <summary>The chest kinds in display order.</summary>
    public static readonly string[] Chests = ["FreeChest", "Silver", "Gold", "Magic", "Giant", "Rainbow", "CrownChest"];

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (data is int arenaLevel) FillCard(sender, arenaLevel);
    }

    public static void FillCard(QRWElement? sender, int arenaLevel)
    {
        if (sender == null) return;
        float w = sender.Width / 4f;
        for (int i = 0; i < Chests.Length; i++)
        {
            QRWElement? card = UIUtils.CreateElement(sender, UI_Main_MiniChestInfos_MiniChestInfos.Window, Chests[i], i);
            if (card == null) continue;
            card.CallFunction(nameof(UI_Main_MiniChestInfos_MiniChestInfos.SetData), [Chests[i], arenaLevel]);
            (int row, int column, int count) = i < 4 ? (0, i + 1, 4) : (1, i - 3, 3);
            float x = w * (column - 0.5f) - w * count / 2f;
            float y = sender.Height / 2f - row * (card.Height + RowGap) - card.Height / 2f;
            UIUtils.SetPos(card, x, y);
        }
    }
}
