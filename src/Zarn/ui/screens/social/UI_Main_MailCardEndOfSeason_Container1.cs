/*
 * Fills the rank and player count of an end-of-season card by parsing the mail's body.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>The season's end: the rank and the number of players, from the mail's body ("rank,players").</summary>
[QuorScriptClass]
public static class UI_Main_MailCardEndOfSeason_Container1
{
    public const string Rank = "Rank";
    public const string Players = "Players";
    public const string PlayersText = "of {0} players";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not MailModel { body: { } body }) return;
        string[] parts = body.Split(',', 2, StringSplitOptions.TrimEntries);
        // Both numbers must parse before either label is written, so a bad body changes nothing.
        // "12, 340" gives "#12" and fills the players text with 340; "12,340,5" splits into "12"
        // and "340,5", which int.TryParse refuses.
        if (parts.Length < 2 || !int.TryParse(parts[0], out int rank) || !int.TryParse(parts[1], out int players))
        {
            return;
        }
        UIUtils.SetTextSimple(sender.FindChild(Rank, true), "#" + rank);
        UIUtils.SetTextSimple(sender.FindChild(Players, true), ScreenTexts.Format(PlayersText, players));
    }
}
