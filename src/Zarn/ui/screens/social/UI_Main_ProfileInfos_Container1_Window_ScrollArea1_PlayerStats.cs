/*
 * Rebuilds the statistic bars from the profile at each bind. OnDataBind empties the container,
 * walks the label and value pairs from Rows, and creates one bar per pair, which its SetData call
 * fills. Rows sets the order, and its position gives each bar its index.
 */
using System.Globalization;
using Framework.Helpers;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The six statistic bars of another player's profile.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileInfos_Container1_Window_ScrollArea1_PlayerStats
{
    public const string InfoContainer = "infoContainer";
    public const string BarColor = "c0d3d9";
    public const string ArenaFilter = "arena";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not ProfileModel profile) return;
        QRWElement? container = element.FindChild(InfoContainer, true);
        // The page can bind the same profile twice, once partial and once complete; without
        // clearing, the bars would pile up.
        UIUtils.ClearContainer(container);
        int numberOfBar = 0;
        foreach ((string label, string value) in Rows(profile))
        {
            // Counted before the bar is created, so a failed creation leaves a gap instead of
            // shifting later bars: "Highest Trophies" is 2 either way.
            int index = numberOfBar++;
            if (UIUtils.CreateElement(UI_Main_PlayerInfoBar_Container1.Window, container, false, false)
                is not { } bar) continue;
            // The index suffix keeps the ids of bars made from one window distinct.
            bar.Id += index.ToString(CultureInfo.InvariantCulture);
            bar.CallFunction(UI_Main_PlayerInfoBar_Container1.SetDataCall, [label, value, BarColor, index]);
        }
    }

    /// <summary>The statistics in bar order; "Time Played " keeps its trailing blank.</summary>
    public static IEnumerable<(string Label, string Value)> Rows(ProfileModel profile)
    {
        CultureInfo culture = CultureInfo.InvariantCulture;
        yield return ("Victories", profile.totalVictories.ToString(culture));
        yield return ("Cards Found", profile.cardFound.ToString(culture) + "/" + AllCards().ToString(culture));
        yield return ("Highest Trophies", profile.highestTrophyPoints.ToString(culture));
        yield return ("Time Played ", SocialScreenConventions.PlayTime(profile.playTime));
        yield return ("Chest Opened", profile.totalChestOpen.ToString(culture));
        yield return ("Donations", profile.clubDonation.ToString(culture));
    }

    /// <summary>
    /// Adds the counts for both values of the first argument: 30 and 8 with 12 found give "12/38".
    /// Without a user the total is 0.
    /// </summary>
    private static int AllCards() => User.Instance is { } user
        ? user.GetAllUnits(true, ArenaFilter).Count + user.GetAllUnits(false, ArenaFilter).Count
        : 0;
}
