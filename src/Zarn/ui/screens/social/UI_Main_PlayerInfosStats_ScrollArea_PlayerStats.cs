/*
 * Builds the statistics bars from the player record and the club manager. OnInit resets a
 * world-local index, counts the units, then calls AddBar once per statistic; AddBar creates the
 * bar, hands it its data through a script call and moves the index on. The bars share that index,
 * so the reset must come before the first of them.
 */
using System.Globalization;
using Framework.Core;
using Framework.Helpers;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The own statistics, six bars read afresh from the player record each time the page is made.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosStats_ScrollArea_PlayerStats
{
    public const string InfoContainer = "infoContainer";
    public const string BarColor = "c0d3d9";
    public const string ArenaMode = "arena";

    private static readonly WorldLocal<Counter> _bars = new(static () => new Counter());

    /// <summary>The index of the next bar.</summary>
    public static int numberOfBar => _bars.Value.numberOfBar;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null || User.Instance is not { } player) return;
        // Without this, a page made again would number its first bar 6 instead of 0.
        _bars.Value.numberOfBar = 0;
        // The second call reuses the list the first returned: count it first.
        int unlocked = player.GetAllUnits(true, ArenaMode).Count;
        int locked = player.GetAllUnits(false, ArenaMode).Count;
        AddBar(element, "Victories", Number(player.totalVictories));
        // With 30 units unlocked and 12 locked, this shows "30/42".
        AddBar(element, "Cards Found", Number(unlocked) + "/" + Number(unlocked + locked));
        AddBar(element, "Highest Trophies", Number(player.highestTrophiesPoint));
        AddBar(element, "Time Played", SocialScreenConventions.PlayTime(player.playTime));
        AddBar(element, "Chest Opened", Number(player.totalChestOpen));
        AddBar(element, "Donations", Number(ClubManager.Instance.clubDonation));
    }

    /// <summary>
    /// Numbers the bar from the shared index, so a further call after OnInit's six would take index
    /// 6.
    /// </summary>
    public static void AddBar(QRWElement? element, string? name, string? value)
    {
        if (element == null) return;
        Counter bars = _bars.Value;
        QRWElement? bar = UIUtils.CreateElement(element.FindChild(InfoContainer, true),
            UI_Main_PlayerInfoBar_Container1.Window, null, bars.numberOfBar);
        bar?.CallFunction(UI_Main_PlayerInfoBar_Container1.SetDataCall, [name, value, BarColor, bars.numberOfBar]);
        // The index moves on even if no bar was created, leaving a gap in the numbering.
        bars.numberOfBar++;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A class, so the index can be changed in place through the world-local value.
    /// </summary>
    private sealed class Counter
    {
        public int numberOfBar;
    }
}
