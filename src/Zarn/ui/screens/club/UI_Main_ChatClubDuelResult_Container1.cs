using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>A friendly duel's result: the winner's and the loser's names and decks.</summary>
[QuorScriptClass]
public static class UI_Main_ChatClubDuelResult_Container1
{
    public const string WinnerName = "WinnerName";
    public const string LoserName = "LoserName";
    public const string WinnerDeck = "MiniDeckPreview1";
    public const string LoserDeck = "MiniDeckPreview2";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ChatMessageModel message) return;
        UIUtils.SetForeignText(ClubChatRows.Find(sender, WinnerName), Variable(message, ClubModel.WinnerNameVariable));
        UIUtils.SetForeignText(ClubChatRows.Find(sender, LoserName), Variable(message, ClubModel.LoserNameVariable));
        ClubChatRows.ShowTimeAgo(sender, message);
        ClubChatRows.Find(sender, WinnerDeck)?.BindData(Cards(message, ClubModel.WinnerCardsVariable));
        ClubChatRows.Find(sender, LoserDeck)?.BindData(Cards(message, ClubModel.LoserCardsVariable));
    }

    private static string? Variable(ChatMessageModel message, string name) =>
        message.variables?.GetValueOrDefault(name) as string;

    // The chat model turned both lists into card records when it read the message; anything else is no deck.
    private static IEnumerable<QuorData.CardData> Cards(ChatMessageModel message, string name) =>
        message.variables?.GetValueOrDefault(name) as IEnumerable<QuorData.CardData> ?? [];
}
