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
                ? "Waiting for an opponent..."
                : "Waiting for " + target + "'s response";
        }
        return string.IsNullOrEmpty(target)
            ? message.senderId + " is looking for battle."
            : message.senderId + " challenge you 1v1 !";
    }
}
