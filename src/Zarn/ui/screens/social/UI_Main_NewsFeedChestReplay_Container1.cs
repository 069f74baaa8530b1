using Framework.Localization;
using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>A chest opening: the chest, its arena and its name, which a tap opens again as a replay.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedChestReplay_Container1
{
    public const string ChestContainer = "ChestContainer";
    public const string ArenaFormat = ScreenTexts.Arena;
    public const string TitleFormat = "Unboxing {0}";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ChatMessageModel post) return;
        QRWElement? holder = FeedCards.Find(sender, ChestContainer);
        UIUtils.ClearContainer(holder);
        if (post.variables is { Count: > 0 }) ShowChest(sender, holder, post);
        FeedCards.BindParts(sender, post, FeedCards.LeftPart, FeedCards.RightPart);
        FeedCards.RegisterText(sender, post);
    }

    private static void ShowChest(QRWElement card, QRWElement? holder, ChatMessageModel post)
    {
        ChestData? chest = ChestDataManager.Instance?.Get(FeedCards.Variable(post, "id"));
        if (FeedCards.Number(post, "arena") is { } arena)
        {
            UIUtils.SetTextSimple(FeedCards.Find(card, "ArenaLevel"),
                ScreenTexts.Format(ArenaFormat, arena + 1));
        }
        // Only a chest of the game's own table is named and drawn: the post's id is another player's text.
        if (chest == null) return;
        UIUtils.SetTextSimple(FeedCards.Find(card, FeedCards.Title), ScreenTexts.Format(TitleFormat,
            LocalizationManager.Instance.Get(chest.name ?? string.Empty)));
        if (!string.IsNullOrEmpty(chest.UIReference)) UIUtils.CreateElement(holder, chest.UIReference);
    }
}
