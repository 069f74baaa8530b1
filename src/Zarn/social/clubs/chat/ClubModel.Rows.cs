using Framework.UI;
using QuorWin;

namespace Zarn.Social.Clubs;

// The rows the chat screen shows: the messages that have a row, runs of one author's messages under a header,
// and the message bar last.
public sealed partial class ClubModel
{
    public const string LoadingSpriteElement = "LoadingSprite";
    public const string ChallengeBarElement = "ChallengeBar";
    public const string ClubChatElement = "ClubChat";
    public const string AssignChallengeBarFunction = "AssignChallengeBar";

    /// <summary>Sets the rows' filter and draws the chat again.</summary>
    public void ChangeChatFilter(ChatFilter newFilter)
    {
        currentChatFilter = newFilter;
        RefreshChatZone();
    }

    /// <summary>Draws the chat into its area when one is registered, and the challenge bar when it is empty.</summary>
    public void RefreshChatZone()
    {
        if (chatArea is { IsDestroyed: false } area)
        {
            // A recycling area takes the new list in place and keeps its pooled rows; clearing it would destroy
            // them, and rows still waiting for their destruction would count in the next layout.
            if (!area.UseOptimisation) UIUtils.ClearContainer(area);
            if (allChatMessages.Count > 0 && area.Parent?.FindChild(LoadingSpriteElement, false) is { } loading)
            {
                loading.Visible = false;
            }
            BuildRows();
            var info = new ScrollElementInfo(
                item => (item as ChatMessageModel)?.GetUIReference(currentChatFilter), static item => item);
            area.BindData(visibleMessages, info);
            area.ScrollToBottom();
            area.Update();
        }
        if (activeChallengeModel != null
            && UIManager.Get(ClubWindow)?.FindChild(ClubChatElement, true) is { } chat
            && chat.FindChild(ChallengeBarElement, true) is { ChildrenCount: 0 })
        {
            chat.CallFunction(AssignChallengeBarFunction, []);
        }
    }

    /// <summary>
    /// Fills <see cref="visibleMessages"/>: every shown message in time order, a header before each run of another
    /// player's messages (not at the first rows), and the message bar last.
    /// </summary>
    public void BuildRows()
    {
        allChatMessages.Sort(ByTime);
        chatMessageOrdered = new List<object>(allChatMessages);
        visibleMessages = new List<ChatMessageModel>(allChatMessages.Count + 1);
        foreach (ChatMessageModel message in allChatMessages)
        {
            if (!message.isHidden && message.GetUIReference(ChatFilter.ALL) != null) visibleMessages.Add(message);
        }
        string? me = ClubManager.OwnProfileId();
        for (int i = 1; i < visibleMessages.Count; i++)
        {
            ChatMessageModel previous = visibleMessages[i - 1];
            ChatMessageModel current = visibleMessages[i];
            if (previous.profileID != current.profileID || previous.type != current.type) continue;
            previous.isLastOfSeries = false;
            previous.overrideType = ChatMessageType.UI_USER_TALKING_SIMPLE;
            current.isLastOfSeries = true;
            if (i < 2 || previous.profileID == me) continue;
            ChatMessageModel before = visibleMessages[i - 2];
            if (before.profileID == previous.profileID && before.type == previous.type) continue;
            previous.isFirstOfSeries = true;
            visibleMessages.Insert(i - 1, new ChatMessageModel
            {
                type = ChatMessageType.UI_START_CONVERSATION_BLOCK,
                originDate = previous.originDate,
                profileID = previous.profileID,
                userName = previous.userName,
                lg = null,
            });
            i++;
        }
        messageBar ??= new ChatMessageModel { type = ChatMessageType.UI_MESSAGE_BAR, lg = null };
        visibleMessages.Add(messageBar);
    }
}
