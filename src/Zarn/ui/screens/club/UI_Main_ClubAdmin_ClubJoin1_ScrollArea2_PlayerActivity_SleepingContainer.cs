/*
 * Binding writes the size of the bound group through ClubActivityGroups, and a tap lists its
 * members there. Without a club the tap does nothing.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The admin screen's group of the sleeping members.</summary>
[QuorScriptClass]
public static class UI_Main_ClubAdmin_ClubJoin1_ScrollArea2_PlayerActivity_SleepingContainer
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) =>
        ClubActivityGroups.Count(sender, data, "SleepingCount");

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (ClubActivityGroups.Club is not { } club) return;
        // The sleeping group lies between the two thresholds, so the active one goes first as the
        // near bound and the inactive one second.
        ClubActivityGroups.List(sender, "MainMenu.SleepingPlayers", "MainMenu.SleepingPlayersDescription",
            club.activeTreshold, club.inactiveTreshold);
    }
}
