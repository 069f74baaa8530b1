using System.Globalization;
using System.Text.RegularExpressions;
using Framework.Save;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Tests.app;

namespace Zarn.Tests.integration;

/// <summary>What a results screen said a battle gave, as its rewards line reads.</summary>
internal readonly partial record struct ShownRewards(string Result, int Trophies, int Coins, int Chests)
{
    /// <summary>Reads "+15 trophies   +5 coins   +1 chest" (any part may be missing) with the result text.</summary>
    public static ShownRewards Parse(string result, string rewards)
    {
        int Amount(string unit) => Part().Matches(rewards).Where(m => m.Groups["unit"].Value == unit)
            .Select(m => int.Parse(m.Groups["amount"].Value, CultureInfo.InvariantCulture)).SingleOrDefault();
        return new ShownRewards(result, Amount("trophies"), Amount("coins"), Amount("chest"));
    }

    /// <summary>The "Results: Victory; +15 trophies …" line a scripted run prints.</summary>
    public static ShownRewards FromRunOutput(string output)
    {
        Match line = ResultsLine().Match(output);
        Assert.True(line.Success, "the run printed no results line:\n" + output);
        return Parse(line.Groups["result"].Value, line.Groups["rewards"].Value);
    }

    [GeneratedRegex(@"(?<amount>[+-]?\d+) (?<unit>trophies|coins|chest)")]
    private static partial Regex Part();

    [GeneratedRegex(@"Results: (?<result>\w+); (?<rewards>[^\r\n]*)")]
    private static partial Regex ResultsLine();
}

/// <summary>The part of a saved player record a battle's rewards change, read back by a headless boot.</summary>
internal readonly record struct RewardRecord(int Trophies, int Coins, int Chests, bool NothingPending)
{
    public static RewardRecord Of(User player) => new(player.trophies, player.coins,
        ChestManager.Instance!.GetNumberOfChest(),
        player is { pendingTrophies: 0, pendingCoins: 0, pendingZarn: 0, pendingChest: false });

    /// <summary>The record a shown battle leaves behind: trophies never fall below 0.</summary>
    public RewardRecord After(ShownRewards shown) =>
        new(Math.Max(0, Trophies + shown.Trophies), Coins + shown.Coins, Chests + shown.Chests, true);

    /// <summary>Boots the saved data folder headless to the menu and reads its record; with
    /// <paramref name="trophies"/>, sets them (and their arena, and a chest opened before) first and saves.</summary>
    public static RewardRecord Boot(string contentRoot, string dataFolder, int? trophies = null)
    {
        using var game = new BootedGame(contentRoot, dataFolder);
        game.Boot(untilMenu: true);
        User player = User.Instance!;
        if (trophies is { } set)
        {
            player.trophies = set;
            player.arenaLevel = QuorData.ArenaDataManager.Instance!.GetArenaLevel(set);
            // A player with trophies has opened a chest before: a first won chest would start the chest tutorial,
            // which holds the rest of the battle's rewards until the player follows it.
            player.totalChestOpen = Math.Max(player.totalChestOpen, 1);
            SaveManager.Instance.SaveAll();
        }
        game.Host.Step(0.05f, 3);
        return Of(player);
    }

    /// <summary>The trophy count the open main menu shows.</summary>
    public static string? MenuTrophies() =>
        (UIManager.Get("MainMenu")?.FindChild("BarTrophies", true)?.FindChild("Label", true) as QRWLabel)?.Text;
}
