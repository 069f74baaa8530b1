using Framework.Core;
using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.Debug;
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>
/// Posts a friendly-duel result between the two test players in the club chat, both with the active deck.
/// </summary>
[QuorScriptClass]
public static class UI_Debug_DebugClub_Root1_Button10
{
    public const int WinnerPoints = 50;

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        if (User.Instance is not { } player || ClubManager.Instance.clubModel is not { } club) return;
        var cards = new ObservableList<CardData>();
        foreach (CardData card in player.GetActiveDeckCardData()) cards.Add(card);
        DebugScreenSettings names = DebugScreenSettings.Current;
        club.PostDuelResult(names.DuelWinnerName, names.DuelLoserName, WinnerPoints, 0, cards,
            cards);
    }
}
