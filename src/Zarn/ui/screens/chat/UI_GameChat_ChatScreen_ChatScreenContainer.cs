using Framework.Core;
using Framework.QuorScript;
using Framework.QuorWin;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>
/// The live chat screen: a tab per channel in "ChannelSelection", a view per channel in "ChannelArea", and the
/// duel and send buttons acting on the manager's current channel. Tabs and views are kept on the screen by
/// channel name; one channel is shown at a time.
/// </summary>
[QuorScriptClass]
public static partial class UI_GameChat_ChatScreen_ChatScreenContainer
{
    public const string ChannelArea = "ChannelArea";
    public const string ChannelSelection = "ChannelSelection";
    public const string PendingDuelBox = "PendingDuelBox";
    public const string DuelButton = "DuelButton";
    public const string TabWindow = "ChannelTab";
    public const string ViewWindow = "ChatChannel";
    public const string TabSuffix = "_channelTab";
    public const string ViewSuffix = "_channelObject";
    public const string CurrentChannel = "currentChannel";
    public const string CurrentChannelTab = "currentChannelTab";
    public const float TabSpacing = 10f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        foreach (string part in (string[])[ChannelArea, PendingDuelBox, DuelButton])
            element.Set(part, element.FindChild(part, true));
        if (ChatManager.Instance is { } manager) manager.RegisterChatWindow(element);
        else Log.Trace("No chat manager to register the chat screen with");
        GetChannelTab(element, ChatManager.GlobalChannel);
    }

    /// <summary>Only the global channel is bound: its view follows it, shown when it is the current one.</summary>
    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not ChannelModel { channelName: ChatManager.GlobalChannel } channel) return;
        GetChannel(element, channel)?.BindData(channel);
        if (ReferenceEquals(ChatManager.Instance?.currentChannel, channel)) ShowChannel(element, channel);
    }

    public static void OnActivated(QRWElement? element, QRWContainer? window = null)
    {
        if (ChatManager.Instance is { isConnected: false } manager) manager.Connect();
    }

    public static void OnRefocus(QRWElement? element) { }

    /// <summary>The channel's tab, made and lined up with the others the first time.</summary>
    public static QRWElement? GetChannelTab(QRWElement? element, string? channelName)
    {
        if (element == null) return null;
        string key = channelName + TabSuffix;
        if (element.Get(key) is QRWElement kept) return kept;
        int index = NextIndex();
        QRWElement? selection = UIUtils.FindChild(element, ChannelSelection);
        QRWElement? tab = UIUtils.AppendNewElement(selection, TabWindow, index, QRWAnchorPoint.Left);
        if (tab == null) return null;
        if (selection is QRWContainer row)
            UIUtils.OrganizeContentHorizontally(row, 1, TabSpacing, QRWAnchorPoint.Left, true);
        tab.Set(UI_GameChat_ChannelTab_ChannelTab.ChatScreen, element);
        element.Set(key, tab);
        return tab;
    }

    /// <summary>The channel's view, made the first time, its tab bound to the channel then.</summary>
    public static QRWElement? GetChannel(QRWElement? element, ChannelModel? channel)
    {
        if (element == null || channel == null) return null;
        string key = channel.channelName + ViewSuffix;
        if (element.Get(key) is QRWElement kept) return kept;
        GetChannelTab(element, channel.channelName)?.BindData(channel);
        int index = NextIndex();
        QRWElement? view = UIUtils.AppendNewElement(UIUtils.FindChild(element, ChannelArea), ViewWindow, index,
            QRWAnchorPoint.Center);
        if (view != null) element.Set(key, view);
        return view;
    }

    /// <summary>
    /// Hides the channel shown, shows this one and makes it the manager's current channel, whose duel status the
    /// duel button and the pending box then follow. The show and hide calls run at the dispatcher's next pass.
    /// </summary>
    public static void ShowChannel(QRWElement? element, ChannelModel? channel)
    {
        if (element == null || channel == null) return;
        if (element.Get(CurrentChannel) is QRWElement shown)
        {
            ScriptUtils.Call(shown, "Hide", []);
            if (element.Get(CurrentChannelTab) is QRWElement shownTab) ScriptUtils.Call(shownTab, "Hide", []);
        }
        QRWElement? view = GetChannel(element, channel), tab = GetChannelTab(element, channel.channelName);
        ScriptUtils.Call(view, "Show", []);
        ScriptUtils.Call(tab, "Show", []);
        element.Set(CurrentChannel, view);
        element.Set(CurrentChannelTab, tab);
        if (ChatManager.Instance is { } manager)
        {
            manager.currentChannel?.ClearDuelStatusUpdateSubscriptions();
            manager.currentChannel = channel;
        }
        channel.SubscribeDuelStatusUpdate(pending => element.CallFunction(nameof(DuelIsPending), [pending]));
    }

    public static void DuelIsPending(QRWElement? element, bool pending)
    {
        if (element?.Get(PendingDuelBox) is QRWElement box) box.Visible = pending;
        if (element?.Get(DuelButton) is QRWElement button) button.Visible = !pending;
    }

    /// <summary>The channel the buttons act on; none while the chat shows none.</summary>
    internal static ChannelModel? Current => ChatManager.Instance?.currentChannel;
}
