using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>
/// A friend's message or a comment: the text on the card in the colours its author chose. Without a background
/// colour the card takes the default look whatever else the post holds.
/// </summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedFriendMessage_Container2
{
    public const string Gradient = "MessageGradient";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ChatMessageModel post) return;
        FeedCards.BindParts(sender, post, FeedCards.LeftPart, FeedCards.RightPart);
        FeedCards.RegisterText(sender, post);
        var (background, text, gradient) = Colors(post);
        UIUtils.SetColor(sender, background);
        if (FeedCards.Find(sender, FeedCards.TextLabel) is { } label) UIUtils.SetTextColor(label, text);
        UIUtils.SetColor(FeedCards.Find(sender, Gradient), gradient);
    }

    /// <summary>The card's background, text and gradient colours for the post; a malformed colour takes the
    /// default in its place.</summary>
    public static (string Background, string Text, string Gradient) Colors(ChatMessageModel post)
    {
        if (FeedCards.Variable(post, "bgColor") is not { } chosen)
        {
            return (FeedCards.DefaultBackground, FeedCards.DefaultTextColor, FeedCards.DefaultGradient);
        }
        return (FeedCards.Hex(chosen) ?? FeedCards.DefaultBackground,
            FeedCards.Hex(FeedCards.Variable(post, "txtColor")) ?? FeedCards.DefaultTextColor,
            FeedCards.Hex(FeedCards.Variable(post, "gradient")) ?? FeedCards.DefaultGradient);
    }
}
