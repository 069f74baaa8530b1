/*
 * Tests how the main menu's pager places, shows and hides the chat screen as one of its pages.
 * OpenMenuWithChat registers a chat window and opens the menu; the tests then call the pager's
 * SelectCategory and read page positions, visibility and the recorded script calls.
 */
using Framework.QuorWin;
using QuorWin;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>The live chat screen as a page of the main menu, beside the club page.</summary>
public sealed class ChatPageTests : MenuRig
{
    private void OpenMenuWithChat()
    {
        // Registration comes before OpenMenu so that the chat window is known when the menu makes
        // its pages.
        Windows.RegisterWindow([Window("ChatScreen", Model<QRWContainerModel>("Container1", width: 1024, height: 760,
            script: Probe))], "chat");
        OpenMenu();
        Seconds(0.5f);
    }

    [Fact]
    public void TheChatPageIsMadeBesideTheClubPageAndHidden()
    {
        OpenMenuWithChat();

        QRWElement chat = Page("ChatScreen");
        Assert.Equal((3, 1), ((int)chat.Get("row")!, (int)chat.Get("column")!));
        Assert.Equal(Page("SocialScreen").Y, chat.Y);
        Assert.Equal(1024f, chat.X);
        Assert.False(chat.Visible);
    }

    [Fact]
    public void TheClubPagesOptionButtonLandsOnTheChatPageAtOnceAndTheTabsComeBack()
    {
        OpenMenuWithChat();
        Pager.CallFunction("SelectCategory", ["SocialScreen", 0, 0]);
        Seconds(0.5f);
        // Drops the calls recorded so far, leaving only what selecting the chat page causes.
        Probed.Clear();

        Pager.CallFunction("SelectCategory", ["ChatScreen", 3, 1]);
        // A single frame is enough for the chat page to be in place, whereas the club page is
        // checked as hidden only after a further half second.
        Frame();

        Assert.Equal(["OnRefocus:ChatScreen"], Probed);
        Assert.Equal((0f, 0f, true), (Page("ChatScreen").X, Page("ChatScreen").Y, Page("ChatScreen").Visible));
        Seconds(0.5f);
        Assert.False(Page("SocialScreen").Visible);

        Pager.CallFunction("SelectCategory", ["BattleScreen", 0, 0]);
        Seconds(0.5f);
        Assert.Equal((0f, 0f, true), (Page("BattleScreen").X, Page("BattleScreen").Y, Page("BattleScreen").Visible));
        Assert.False(Page("ChatScreen").Visible);
    }
}
