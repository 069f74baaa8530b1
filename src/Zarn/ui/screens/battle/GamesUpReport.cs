using System.Globalization;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// What the open results screen announced and what it booked, for the report line of scripted runs and their
/// tests: the outcome once "EndLabel" shows it, the trophy change of a ranked battle (negative for a defeat), and
/// the pending coins and chest the reward step shows unless the battle was lost.
/// </summary>
public static class GamesUpReport
{
    /// <summary>"Victory", "Defeat" or "Draw" and "+15 trophies   +5 coins   +1 chest"; none before the outcome
    /// shows.</summary>
    public static (string Result, string Rewards)? Read()
    {
        if (UIManager.Get(UI_Main_GamesUp_Container1.Window)?.FindChild(UI_Main_GamesUp_Container1.EndLabel, true)
            is not QRWLabel { Visible: true, Text: { } shown } || Outcome(shown) is not { } result)
        {
            return null;
        }
        User? player = User.Instance;
        BattleModel? battle = player?.activeBattle;
        var parts = new List<string>(3);
        if (battle?.data?.type is BattleType.NORMAL or BattleType.NORMAL_OFFLINE)
        {
            int gain = result == "Draw" ? 0 : battle.localPlayerOpponentModel?.trophiesGain ?? 0;
            parts.Add(Signed(result == "Defeat" ? -gain : gain) + " trophies");
        }
        if (result != "Defeat" && player != null && battle?.ShallDisplayRewardContainer() == true)
        {
            if (player.pendingCoins > 0) parts.Add(Signed(player.pendingCoins) + " coins");
            if (player.pendingChest) parts.Add("+1 chest");
        }
        return (result, string.Join("   ", parts));
    }

    private static string? Outcome(string shown) => shown switch
    {
        "VICTORY" => "Victory",
        "DEFEAT" => "Defeat",
        "DRAW" => "Draw",
        _ => null,
    };

    private static string Signed(int value) =>
        (value >= 1 ? "+" : string.Empty) + value.ToString(CultureInfo.InvariantCulture);
}
