/*
 * Finds the tapped button's post and passes it to the DisplayComments function of the button's
 * host; without a post or a host, nothing happens.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Shows the post's comments in the fan-base menu.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedRightPart_Container1_CommentsButton
{
    public const string DisplayComments = "DisplayComments";

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (FeedCards.PostOf(sender) is { } post) FeedCards.Host(sender)?.CallFunction(DisplayComments, [post]);
    }
}
