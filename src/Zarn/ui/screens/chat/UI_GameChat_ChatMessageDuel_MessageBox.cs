using Framework.Localization;
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>A duel request's bubble, centred: the player's own waits, another's can be tapped to accept.</summary>
[QuorScriptClass]
public static class UI_GameChat_ChatMessageDuel_MessageBox
{
    public const string SenderName = "SenderName";
    public const string MessageContainer = "MessageContainer";
    // Text keys whose English rows are the keys themselves, "{0}" standing for a chat id.
    public const string WaitingKey = "Waiting for an opponent...";
    public const string WaitingForResponseKey = "Waiting for {0}'s response";
    public const string LookingForBattleKey = "{0} is looking for battle.";
    public const string ChallengesYouKey = "{0} challenges you 1v1!";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not LiveChatMessageModel message) return;
        // Ids are other players' chat ids, shown as they come.
        UIUtils.SetForeignText(element.FindChild(SenderName, true), TextOf(message));
        UIUtils.SetX(element, 0f);
        if (!message.isMine) element.FindChild(MessageContainer, true)?.BindData(message);
    }

    /// <summary>What the bubble says, by whose request it is and whom it names.</summary>
    public static string TextOf(LiveChatMessageModel message)
    {
        string? target = message.data.DuelTarget;
        if (message.isMine)
        {
            return string.IsNullOrEmpty(target)
                ? LocalizationManager.Instance.Get(WaitingKey)
                : Fill(WaitingForResponseKey, target);
        }
        return Fill(string.IsNullOrEmpty(target) ? LookingForBattleKey : ChallengesYouKey, message.senderId);
    }

    // The row is taken before the id goes in: a filled-in text is no key, and an id may hold braces.
    private static string Fill(string key, string? id) =>
        LocalizationManager.Instance.Get(key).Replace("{0}", id, StringComparison.Ordinal);
}
