using System.Globalization;
using Framework.QuorScript;
using Framework.QuorWin;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>
/// One channel's messages as bubbles in a scroll area, oldest at the top. Each bubble is kept on the view under
/// its message's hash code, so a removed duel request takes its bubble with it.
/// </summary>
[QuorScriptClass]
public static class UI_GameChat_ChatChannel_Channel
{
    public const string ScrollArea = "ScrollArea";
    public const string Subscribed = "Subscribed";
    public const string BubbleWindowPrefix = "ChatMessage";
    public const float BubbleSpacing = 10f;

    /// <summary>Attaches the view to its channel once: the bubbles it holds, then each one that comes or goes.
    /// </summary>
    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null) return;
        element.Set(ScrollArea, element.FindChild(ScrollArea, true));
        if (data is not ChannelModel channel || element.Has(Subscribed)) return;
        channel.SubscribeMessageReceived(m => element.CallFunction(nameof(OnMessageReceived), [m]));
        channel.SubscribeMessageRemoved(m => element.CallFunction(nameof(OnMessageRemoved), [m]));
        element.Set(Subscribed, true);
        foreach (LiveChatMessageModel message in channel.messageList.ToList())
            AddMessage(element, element.Get(ScrollArea) as QRWElement, message);
        UpdateScrollArea(element);
        if (!ReferenceEquals(ChatManager.Instance?.currentChannel, channel)) Hide(element);
    }

    /// <summary>Appends the message's bubble, of the window named after its type, and keeps it.</summary>
    public static void AddMessage(QRWElement? element, QRWElement? scrollArea, LiveChatMessageModel? message)
    {
        if (element == null || message == null) return;
        QRWElement? bubble = UIUtils.AppendNewElement(scrollArea, BubbleWindowPrefix + message.type, 0,
            QRWAnchorPoint.Bottom, message);
        if (bubble != null) element.Set(KeyOf(message), bubble);
    }

    public static void OnMessageReceived(QRWElement? element, LiveChatMessageModel? message)
    {
        AddMessage(element, element?.Get(ScrollArea) as QRWElement, message);
        UpdateScrollArea(element);
    }

    public static void OnMessageRemoved(QRWElement? element, LiveChatMessageModel? message)
    {
        if (element == null || message == null) return;
        if (element.Get(KeyOf(message)) is QRWElement bubble) bubble.Destroy();
        element.Set(KeyOf(message), null);
        UpdateScrollArea(element);
    }

    /// <summary>Stacks the bubbles from the area's centre down, in order, then scrolls to the newest.</summary>
    public static void UpdateScrollArea(QRWElement? element)
    {
        if (element?.Get(ScrollArea) is not QRWScrollArea area) return;
        UIUtils.OrganizeContentVertically(area.Content, -1, BubbleSpacing, QRWAnchorPoint.Center, true);
        area.UpdateScrollContent();
        area.ScrollToBottom();
    }

    public static void Show(QRWElement? element)
    {
        if (element != null) element.Visible = true;
    }

    public static void Hide(QRWElement? element)
    {
        if (element != null) element.Visible = false;
    }

    public static void OnActivated(QRWElement? element, QRWContainer? window = null) => UpdateScrollArea(element);

    private static string KeyOf(LiveChatMessageModel message) =>
        message.GetHashCode().ToString(CultureInfo.InvariantCulture);
}
